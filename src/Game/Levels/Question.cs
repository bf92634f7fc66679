namespace Game.Levels;

/// <summary>One level of a question bank file; member names are the bank file's keys.</summary>
public sealed class Question
{
    public string? question { get; set; }
    public string? id { get; set; }
    public int level { get; set; }
    public int specialLevelType { get; set; }
    public int specialQuestionType { get; set; }
    public bool hasQuestionMark { get; set; }
    public bool isPuzzle { get; set; }
    public bool isDynamic { get; set; }
    public int difficult { get; set; }
    public string? layerInfo { get; set; }
    public bool isGuideQuestion { get; set; }
    public string? LayerStr { get; set; }
    public int index { get; set; }
    public bool isNotAllowSpecialCard { get; set; }
    public bool isOldVersion { get; set; }
    public bool isIgnoreLayerUpdate { get; set; }
    public int isStaticCard { get; set; }
    public string? path { get; set; }
}
