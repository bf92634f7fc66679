namespace Game.RemoteConfig;

public static class UserTagDefine
{
    /// <summary>The combined value of a strategy without tags, as the strategy tag data writes it.</summary>
    public const string EmptyValue = "#";
}
