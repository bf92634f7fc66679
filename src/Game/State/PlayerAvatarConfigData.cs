namespace Game.State;

/// <summary>One avatar or frame picture, as a sprite reference ("atlas:sprite" or a sprite path).</summary>
public sealed class PlayerAvatarConfigData
{
    public string icon_ = "";
}
