using System.Text.Json.Serialization;

namespace Game.Levels;

/// <summary>One level of a question bank file; member names are the bank file's keys.</summary>
public sealed class Question
{
    public string? id { get; set; }
    public string? question { get; set; }
    public int difficult { get; set; }
    public int isStaticCard { get; set; }
    public int encrypt { get; set; }
    public int type3 { get; set; }
    public int type4 { get; set; }
    public int type5 { get; set; }
    public int type6 { get; set; }
    public int level { get; set; }
    public bool isDynamic { get; set; }
    public bool isGuideQuestion { get; set; }
    public bool isDesignQuestion { get; set; }
    public bool isRewardQuestion { get; set; }
    public bool isNotAllowSpecialCard { get; set; }
    public int specialLevelType { get; set; }
    public int specialQuestionType { get; set; }
    public bool hasQuestionMark { get; set; }
    public bool isPuzzle { get; set; }
    public int index { get; set; }
    public bool isIgnoreLayerUpdate { get; set; }
    public bool isOldVersion { get; set; }
    public string? layerInfo { get; set; }
    public string? path { get; set; }
    public string? LayerStr { get; set; }

    [JsonIgnore]
    public bool IsStaticCard
    {
        get => isStaticCard == 1;
        set => isStaticCard = value ? 1 : 0;
    }

    // The file's own mark: the hard paths stamp difficult on this shared object, so each hand-out starts from it.
    internal int FileDifficult { get; set; }
}
