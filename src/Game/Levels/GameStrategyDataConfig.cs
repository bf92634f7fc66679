using System.Globalization;
using System.Text.Json.Serialization;
using Game.Core.Log;

namespace Game.Levels;

/// <summary>
/// The strategy data asset "GameStrategyDataConfig" of the older strategy generation: user-tag entries, tag
/// definitions and the record lists. The game manager runs the four index builders once after loading it; the
/// older level path is its only reader.
/// </summary>
public class GameStrategyDataConfig
{
    public const string AssetName = "GameStrategyDataConfig";
    public const string LayerStrategyName = "LayerStrategy";
    public const string DesignQuestionStrategyName = "DesignQuestionStrategy";
    public const string QuestionStrategyName = "QuestionStrategy";
    public const string GuideStrategyName = "GuideStrategy";
    public const string ComboStrategyName = "ComboStrategy";
    public const string RemoveTypeStrategyName = "RemoveTypeStrategy";

    public List<UserTagConfig2002> mUserTagConfig2002s = new();
    public List<TagConfig> mTagConfigDatas_ = new();
    public List<Vonza.LayerStrategy> mLayerStrategy = new();
    public List<DesignQuestionStrategy> mDesignQuestionStrategy = new();
    public List<QuestionStrategy> mQuestionStrategy = new();
    public List<GuideStrategy> mGuideStrategy = new();
    public List<ComboStrategy> mComboStrategy = new();
    public List<RemoveTypeStrategy> mRemoveTypeStrategy = new();

    // Built at start-up from the lists, never read from the asset.
    [JsonIgnore] public Dictionary<int, UserTagConfig2002> mUserTagConfig2002 = new();
    [JsonIgnore] public Dictionary<int, StrategyParamsData> mStrategyParamsDataList = new();
    [JsonIgnore] public Dictionary<int, TagConfig> mTagConfigDic_ = new();
    [JsonIgnore] public Dictionary<string, TagConfig> mTagConfigNameDic_ = new();

    public virtual void InitUserTagConfig()
    {
        mUserTagConfig2002.Clear();
        foreach (var entry in mUserTagConfig2002s)
        {
            if (entry is null) continue;
            if (!mUserTagConfig2002.TryAdd(entry.mID, entry)) ILog.Error("重复的UserTagConfig2002配置");
        }
    }

    public virtual void InitStrategyDatas()
    {
        mStrategyParamsDataList.Clear();
        foreach (var (id, entry) in mUserTagConfig2002)
        {
            if (mStrategyParamsDataList.ContainsKey(id)) continue;
            var data = new StrategyParamsData { mID = id };
            Add(data, LayerStrategyName, entry.mLayerStrategy);
            Add(data, DesignQuestionStrategyName, entry.mDesignQuestionStrategy);
            Add(data, QuestionStrategyName, entry.mQuestionStrategy);
            Add(data, GuideStrategyName, entry.mGuideStrategy);
            Add(data, ComboStrategyName, entry.mComboStrategy);
            Add(data, RemoveTypeStrategyName, entry.mRemoveTypeStrategy);
            mStrategyParamsDataList[id] = data;
        }
    }

    public virtual void InitTagConfig()
    {
        mTagConfigDic_.Clear();
        foreach (var tag in mTagConfigDatas_)
            if (tag is not null && !mTagConfigDic_.TryAdd(tag.mID, tag)) ILog.Error("tagConfig配置重复");
    }

    public virtual void InitTagConfigName()
    {
        mTagConfigNameDic_.Clear();
        foreach (var tag in mTagConfigDatas_)
        {
            if (tag is null) continue;
            if (string.IsNullOrEmpty(tag.mTagName)) ILog.Error("GameStrategyDataConfig: tag " + tag.mID + " has no name; not found by name");
            else if (!mTagConfigNameDic_.TryAdd(tag.mTagName, tag)) ILog.Error("tagConfig配置重复");
        }
    }

    /// <summary>
    /// The older reading of a tag-combination strategy string: "3*5?;1-2-3-4" gives tags 3, 5 and values 1 to 4,
    /// "2-6" values 2 and 6, "7" the value 7. A number that does not parse is logged and left out.
    /// </summary>
    public void ParseSingleData(string text, StrategySingleData data)
    {
        text ??= string.Empty;
        // A list the entry does not use is left empty by the designer.
        if (text.Trim().Length == 0) return;
        if (text.Contains(';'))
        {
            var parts = text.Split(';');
            var tags = parts[0].Contains('*') ? parts[0].Split('*') : [parts[0]];
            foreach (var tag in tags) AddNumber(data.mTagID, tag.Trim().TrimEnd('?'), text);
            var values = parts[1].Contains('-') ? parts[1].Split('-') : [parts[1]];
            foreach (var value in values) AddNumber(data.mStrategyID, value, text);
            return;
        }
        foreach (var value in text.Contains('-') ? text.Split('-') : [text]) AddNumber(data.mStrategyID, value, text);
    }

    public StrategyParamsData? GetStrategyParamsData(int id) => mStrategyParamsDataList.GetValueOrDefault(id);

    /// <summary>The first record of the list of that strategy name; nothing for another name or an empty list.</summary>
    public object? CreateDefault(string strategyName) => strategyName switch
    {
        LayerStrategyName => mLayerStrategy.FirstOrDefault(),
        DesignQuestionStrategyName => mDesignQuestionStrategy.FirstOrDefault(),
        QuestionStrategyName => mQuestionStrategy.FirstOrDefault(),
        GuideStrategyName => mGuideStrategy.FirstOrDefault(),
        ComboStrategyName => mComboStrategy.FirstOrDefault(),
        RemoveTypeStrategyName => mRemoveTypeStrategy.FirstOrDefault(),
        _ => null,
    };

    public Vonza.LayerStrategy? GetLayerStrategy(int id) => mLayerStrategy.Find(r => r?.mID == id);
    public DesignQuestionStrategy? GetDesignQuestionStrategy(int id) => mDesignQuestionStrategy.Find(r => r?.mID == id);
    public QuestionStrategy? GetQuestionStrategy(int id) => mQuestionStrategy.Find(r => r?.mID == id);
    public GuideStrategy? GetGuideStrategyData(int id) => mGuideStrategy.Find(r => r?.mID == id);
    public ComboStrategy? GetComboStrategyData(int id) => mComboStrategy.Find(r => r?.mID == id);
    public RemoveTypeStrategy? GetRemoveTypeStrategy(int id) => mRemoveTypeStrategy.Find(r => r?.mID == id);

    public int GetMaxTileLayer(Vonza.LayerStrategy layerStrategy) => layerStrategy?.mTileLayer?.mMaxValue ?? 0;

    public TagConfig? GetTagConfig(int id) => mTagConfigDic_.GetValueOrDefault(id);

    /// <summary>A pair of new empty buckets, then every bucket of the first tag with every bucket of the second, second fastest.</summary>
    public List<(TagValue, TagValue)> GetTagValueByDiffTagID(TagConfig tagConfigA, TagConfig tagConfigB)
    {
        var result = new List<(TagValue, TagValue)> { (new TagValue(), new TagValue()) };
        foreach (var a in tagConfigA.mTagValue)
            foreach (var b in tagConfigB.mTagValue)
                result.Add((a, b));
        return result;
    }

    /// <summary>Every non-empty subset of both tags' buckets, by increasing bit mask (first tag's buckets in the low bits).</summary>
    public List<List<TagValue>> GetAllCombinations(TagConfig a, TagConfig b)
    {
        var m = a.mTagValue.Count;
        var n = b.mTagValue.Count;
        var result = new List<List<TagValue>>();
        // 2^(m+n) selections; designer tags hold a handful of buckets.
        var total = 1L << Math.Min(m + n, 30);
        for (long i = 0; i < total; i++)
        {
            var pick = new List<TagValue>();
            for (var k = 0; k < m; k++)
                if ((i & (1L << k)) != 0) pick.Add(a.mTagValue[k]);
            for (var k = 0; k < n; k++)
                if ((i & (1L << (m + k))) != 0) pick.Add(b.mTagValue[k]);
            if (pick.Count > 0) result.Add(pick);
        }
        return result;
    }

    private void Add(StrategyParamsData data, string name, string? text)
    {
        var single = new StrategySingleData();
        ParseSingleData(text ?? string.Empty, single);
        data.mCurrentTagDatas[name] = single;
    }

    private static void AddNumber(List<int> into, string text, string whole)
    {
        if (int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) into.Add(value);
        else ILog.Error("strategy text has a part that is not a number: \"" + text + "\" in \"" + whole + "\"");
    }
}
