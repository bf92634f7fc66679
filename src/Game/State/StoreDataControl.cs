using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>
/// The save document: one section per feature, written whole to the slot files by <see cref="StoreManager"/>.
/// A new instance is a fresh store with every section at its defaults; a store read from a slot gets only the
/// sections the file lacks created by <see cref="Init"/>.
/// </summary>
public sealed partial class StoreDataControl
{
    public const int CurrentVersion = 1;
    public const string SaveCounterKey = "SaveCounter";

    /// <summary>The loaded store; set by the module hub at start-up.</summary>
    public static StoreDataControl? Instance { get; set; }

    public StoreDataControl() : this(emptySections: false)
    {
    }

    private StoreDataControl(bool emptySections)
    {
        if (!emptySections) CreateMissingSections();
    }

    /// <summary>The root the reader fills: sections stay null unless the document holds them.</summary>
    internal static StoreDataControl CreateForRead() => new(emptySections: true);

    /// <summary>
    /// Raised by every save and written first, so a start can tell the newer slot by reading a few bytes of each even
    /// when the slot flag is stale (a failed flag write, lost preferences). 0 in saves from before it existed.
    /// </summary>
    [JsonPropertyName(SaveCounterKey), JsonPropertyOrder(-1)] public long SaveCounter { get; set; }
    [JsonPropertyName("Version"), JsonPropertyOrder(0)] public int Version { get; set; } = CurrentVersion;
    [JsonPropertyName("GamePlayData"), JsonPropertyOrder(1)] public GamePlayData GamePlayData { get; set; } = null!;
    [JsonPropertyName("UserTagData"), JsonPropertyOrder(2)] public UserTagStoreData UserTagData { get; set; } = null!;
    [JsonPropertyName("CommonStoreData"), JsonPropertyOrder(3)] public CommonStoreData CommonStoreData { get; set; } = null!;
    [JsonPropertyName("ProfileData"), JsonPropertyOrder(4)] public ProfileData ProfileData { get; set; } = null!;
    [JsonPropertyName("PropData"), JsonPropertyOrder(5)] public PropStoreData PropData { get; set; } = null!;
    [JsonPropertyName("LevelStoreData"), JsonPropertyOrder(6)] public LevelStoreData LevelStoreData { get; set; } = null!;
    [JsonPropertyName("TravelStoreData"), JsonPropertyOrder(7)] public TravelStoreData TravelStoreData { get; set; } = null!;
    [JsonPropertyName("DailyChallengeStoreData"), JsonPropertyOrder(8)] public DailyChallengeStoreData DailyChallengeStoreData { get; set; } = null!;
    [JsonPropertyName("ThemeData"), JsonPropertyOrder(9)] public ThemeStoreData ThemeData { get; set; } = null!;
    [JsonPropertyName("StrategyStoreData"), JsonPropertyOrder(10)] public StrategyStoreData StrategyStoreData { get; set; } = null!;
    [JsonPropertyName("DailyQuestStoreData"), JsonPropertyOrder(11)] public DailyQuestStoreData DailyQuestStoreData { get; set; } = null!;
    [JsonPropertyName("TagQuestionnaireData"), JsonPropertyOrder(12)] public TagQuestionnaireData TagQuestionnaireData { get; set; } = null!;
    [JsonPropertyName("SurpriseBoxStoreData"), JsonPropertyOrder(13)] public SurpriseBoxStoreData SurpriseBoxStoreData { get; set; } = null!;

    /// <summary>
    /// Creates the sections the document lacked, runs the one-time conversion of old saves, then clamps what is
    /// out of range.
    /// </summary>
    public void Init()
    {
        CreateMissingSections();
        ConvertOldVersionData();
        CheckRanges();
    }

    /// <summary>Clamps out-of-range counts, levels and times of every section; one logged line per section that had any.</summary>
    public void CheckRanges()
    {
        Check("GamePlayData", GamePlayData);
        Check("UserTagData", UserTagData);
        Check("CommonStoreData", CommonStoreData);
        Check("ProfileData", ProfileData);
        Check("PropData", PropData);
        Check("LevelStoreData", LevelStoreData);
        Check("TravelStoreData", TravelStoreData);
        Check("DailyChallengeStoreData", DailyChallengeStoreData);
        Check("ThemeData", ThemeData);
        Check("StrategyStoreData", StrategyStoreData);
        Check("DailyQuestStoreData", DailyQuestStoreData);
        Check("TagQuestionnaireData", TagQuestionnaireData);
        Check("SurpriseBoxStoreData", SurpriseBoxStoreData);
    }

    private static void Check(string name, BaseStoreData? section)
    {
        if (section is null) return;
        var check = new StoreRangeCheck(name);
        section.CheckRanges(check);
        check.Report();
    }

    private void CreateMissingSections()
    {
        // The order in which new sections are made and initialised is fixed.
        UserTagData ??= Create<UserTagStoreData>();
        GamePlayData ??= Create<GamePlayData>();
        ProfileData ??= Create<ProfileData>();
        CommonStoreData ??= Create<CommonStoreData>();
        LevelStoreData ??= Create<LevelStoreData>();
        TravelStoreData ??= Create<TravelStoreData>();
        DailyChallengeStoreData ??= Create<DailyChallengeStoreData>();
        ThemeData ??= Create<ThemeStoreData>();
        PropData ??= Create<PropStoreData>();
        StrategyStoreData ??= Create<StrategyStoreData>();
        DailyQuestStoreData ??= Create<DailyQuestStoreData>();
        TagQuestionnaireData ??= Create<TagQuestionnaireData>();
        SurpriseBoxStoreData ??= Create<SurpriseBoxStoreData>();
    }

    private static T Create<T>() where T : BaseStoreData, new()
    {
        var section = new T();
        section.Init();
        return section;
    }
}
