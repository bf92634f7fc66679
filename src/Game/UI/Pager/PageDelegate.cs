using Engine;

namespace Game.UI.Pager;

/// <summary>A page entered or left: its index and object.</summary>
public delegate void PageDelegate(int index, SceneObject? page);
