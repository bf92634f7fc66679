namespace Game.State;

/// <summary>One title level: experience from the level before, and none, one, or a man's and a woman's title.</summary>
public sealed class PlayerTitleInfo
{
    public int level;
    public int needExps;
    public List<PlayerTitleItemInfo> TitleItemInfos = new();
}
