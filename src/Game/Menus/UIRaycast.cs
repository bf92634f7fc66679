using Engine.UI;

namespace Game.Menus;

/// <summary>An invisible touch area: it draws nothing and takes the pointer like any graphic.</summary>
public sealed class UIRaycast : RaycastArea
{
}
