/*
 * Measures how often the player tapped locked tiles in a won game and passes the rate on to be
 * stored as a bucket. The constructor restores the learned state from the stored value, and
 * OnGameWin filters by mode, learned state and level before it computes anything. Other controls
 * copy the result, so this one must receive a win before they do.
 */
using System.Globalization;
using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>
/// The error rate (locked taps over hemmed-in tiles) of normal-mode wins every step levels from startLevel. A
/// non-persistent tag stops once it reaches its learned bucket, also across restarts.
/// </summary>
public sealed class DynamicErrorRateTagControl : BaseUserTagControl
{
    private readonly int _startLevel;
    private readonly int _endLevel;
    private readonly int _step;
    private readonly bool _isPersistent;
    private readonly string _learnedTagValue;
    private bool _isLearned;

    public DynamicErrorRateTagControl(UserTagData? tagData, UserTagStoreData? tagStoreData, int startLevel, int endLevel, int step,
        bool isPersistent, int learnedIndex) : base(tagData, tagStoreData)
    {
        _startLevel = startLevel;
        _endLevel = endLevel;
        _step = step;
        _isPersistent = isPersistent;
        var own = TagConfigValueList;
        _learnedTagValue = learnedIndex >= 0 && learnedIndex < own.Count ? own[learnedIndex] : string.Empty;
        // The learned state is not saved separately; it follows from the stored bucket.
        _isLearned = TagValue == _learnedTagValue;
        // ModeText reads the learned bucket and state, so this comes after both are set.
        Describe("Tag:{0}: 普通模式关卡胜利后，从{1}关开始到{2}关，每隔{3}关 检测错误点击的比率, {4}, 配置:{5} , 当前:{6} , 上传:{7}",
            TagName, startLevel, endLevel, step, ModeText(), TagConfigValues, TagValue, IsUpload);
    }

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        if (levelPlayData.GameMode != GameMode.Normal) return;
        if (!_isPersistent && _isLearned) return;
        var level = levelPlayData.Level;
        // The zero test must precede the remainder, which would otherwise divide by zero. With
        // start 10 and step 10, level 30 passes (20 % 10 = 0) and level 35 does not (25 % 10 = 5).
        if (level >= _endLevel || level < _startLevel || _step == 0 || (level - _startLevel) % _step != 0) return;
        // No hemmed-in tile gives a rate that is not finite: it matches no bucket.
        var x = (float)levelPlayData.ClickLockCount / levelPlayData.AllLockCount;
        if (!_isPersistent)
        {
            // A rate outside the buckets leaves both the value and the learned state as they were.
            var bucket = GetTagConfigContainsValue(x);
            if (bucket.Length == 0) return;
            _isLearned = bucket == _learnedTagValue;
        }
        // Also runs for the win that reaches the learned bucket, so that bucket is recorded; the
        // next win then stops at the check above.
        UpdateTagConfigValue(x);
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "错误点击率{0}(startLevel ={1},endLevel={2},step={3},isPersistent={4},learned={5})",
        TagName, _startLevel, _endLevel, _step, _isPersistent, _isLearned);

    private string ModeText() => _isPersistent ? "持续检测" : "非持续检测，检测到" + _learnedTagValue + "为止，" + (_isLearned ? "已达成不再检测" : "还未达成");
}
