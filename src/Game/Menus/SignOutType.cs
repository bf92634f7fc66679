namespace Game.Menus;

/// <summary>Which channel the sign-out window signs out of.</summary>
public enum SignOutType
{
    eNone = 0,
    eSignOutFB = 1,
    eSignOutGoogle = 2,
}
