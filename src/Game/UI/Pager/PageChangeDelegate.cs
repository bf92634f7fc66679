using Engine.UI;

namespace Game.UI.Pager;

/// <summary>Declared for designers' hooks; the pager never raises it.</summary>
public delegate ScrollRect? PageChangeDelegate(int index, bool isLocked);
