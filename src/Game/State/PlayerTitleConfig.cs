namespace Game.State;

/// <summary>The title ladder, levels 1..n in order; only the asset supplies it.</summary>
public sealed class PlayerTitleConfig
{
    public List<PlayerTitleInfo> titleInfos = new();
}
