namespace Game.Levels.Authoring;

/// <summary>An older match-mode level: its layer items and group data as text.</summary>
public sealed class MatchConvertLevel
{
    public string? LayerItems;
    public string? GroupData;
}
