using System.Globalization;
using Game.Board.Model;
using Game.Core.Log;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>
/// Seconds per pair of one game, divided by the player's early-level speed class (the bucket of
/// "first_5_level_time_r3"), every step levels from startLevel. A non-persistent tag stops once it reaches its
/// learned bucket, also across restarts, since that is read back from the stored value.
/// </summary>
public sealed class DynamicStepTimeTagControl : BaseUserTagControl
{
    /// <summary>The divisor of each of the speed tag's first four buckets, fastest first.</summary>
    private static readonly float[] _divisors = [2f, 2.9f, 3.5f, 4.4f];

    private readonly int _startLevel;
    private readonly int _endLevel;
    private readonly int _step;
    private readonly Dictionary<string, float> _stepTimeDict = new(StringComparer.Ordinal);
    private float _stepTimeLine = 1f;
    private readonly bool _isPersistent;
    private readonly string _learnedTagValue;
    private bool _isLearned;

    public DynamicStepTimeTagControl(UserTagData? tagData, UserTagStoreData? tagStoreData, int startLevel, int endLevel, int step,
        List<string>? stepTimeTagValue, string? stepTimeTag, bool isPersistent, int learnedIndex)
        : base(tagData, tagStoreData)
    {
        _startLevel = startLevel;
        _endLevel = endLevel;
        _step = step;
        var buckets = stepTimeTagValue ?? [];
        for (var i = 0; i < _divisors.Length && i < buckets.Count; i++) _stepTimeDict.TryAdd(buckets[i], _divisors[i]);
        if (buckets.Count < _divisors.Length)
            UserTagLog.Error(string.Format(CultureInfo.InvariantCulture,
                "{0}: the speed tag has {1} buckets, not {2}; the missing ones divide by 1", TagName, buckets.Count, _divisors.Length));
        SetStepTimeLine(stepTimeTag ?? string.Empty);
        _isPersistent = isPersistent;
        var own = TagConfigValueList;
        _learnedTagValue = learnedIndex >= 0 && learnedIndex < own.Count ? own[learnedIndex] : string.Empty;
        _isLearned = _learnedTagValue == TagValue;
        Describe("Tag:{0}: 普通模式关卡胜利后，从第{1}关开始，每隔{2}关, 检测单步合成的时间，时间根据之前的表现除以{3}(2f,2.9f, 3.5f, 4.4f), {4},配置:{5} , 当前:{6} , 上传:{7}",
            TagName, startLevel, step, UserTagLog.Float(_stepTimeLine), ModeText(), TagConfigValues, TagValue, IsUpload);
    }

    /// <summary>The divisor of a speed bucket; 1 for a text that is none of the first four (also the empty text).</summary>
    public void SetStepTimeLine(string tagValue) =>
        _stepTimeLine = _stepTimeDict.TryGetValue(tagValue ?? string.Empty, out var line) ? line : 1f;

    // The mode is not tested: travel wins of a matching level count too. endLevel is not tested either.
    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        var level = levelPlayData.Level;
        if (level < _startLevel || _step == 0 || (level - _startLevel) % _step != 0) return;
        var t = levelPlayData.GameTime / (levelPlayData.GetNormalCellCount() * 0.5f) / _stepTimeLine;
        if (!_isPersistent)
        {
            if (_isLearned) return;
            var bucket = GetTagConfigContainsValue(t);
            if (bucket.Length == 0) return;
            _isLearned = bucket == _learnedTagValue;
        }
        UpdateTagConfigValue(t);
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "单步合成的时间{0}(startLevel ={1}{2},step={3},isPersistent={4},learned={5},stepTimeLine={6})",
        TagName, _startLevel, _endLevel == int.MaxValue ? string.Empty : "," + _endLevel.ToString(CultureInfo.InvariantCulture),
        _step, _isPersistent, _isLearned, UserTagLog.Float(_stepTimeLine));

    private string ModeText() => _isPersistent ? "持续检测" : "非持续检测,检测到" + _learnedTagValue + "为止," + (_isLearned ? "已达成不再检测" : "还未达成");
}
