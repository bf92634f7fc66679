namespace Game.Levels;

/// <summary>One level of an older JSON level list.</summary>
public sealed class LELevelConfig
{
    public string? id { get; set; }
    public string? question { get; set; }
    public int difficult { get; set; }
    /// <summary>1: the tiles keep the table's fixed faces.</summary>
    public int isStaticCard { get; set; }
    public int ignoreUpgrade { get; set; }
    public int ignoreAutoMerge { get; set; }
    public string? path { get; set; }
    public int index { get; set; }

    public bool IsStaticCard => isStaticCard == 1;
}
