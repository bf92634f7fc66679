/*
 * Loads the shipped tag rows through the real manager and checks the load, the description lines
 * in the log and the effect of tag 3 on the layer strategy. StartTags drives the manager's Init
 * routine to its end, and the tests then read its controls or the log that the content fixture
 * recorded. The last test joins the tag and strategy managers: wins move the tag, and the strategy
 * value must follow.
 */
using Game.Board.Model;
using Game.Core.Messaging;
using Game.Levels;
using Game.RemoteConfig;
using Game.State;
using Game.Tests.Content;

namespace Game.Tests.RemoteConfig;

/// <summary>The shipped "UserTag" rows, read by the real manager, under the shipped strategy tables.</summary>
public sealed class UserTagShippedTests : IDisposable
{
    private readonly ShippedStrategyContent _c = new();
    private readonly StoreDataControl _store = new();

    public UserTagShippedTests() => _store.Init();

    public void Dispose() => _c.Dispose();

    private UserTagManager StartTags()
    {
        var tags = new UserTagManager();
        // Init is a routine that advances with the host's frames. The loop stops after ten, so a
        // load that hangs fails at the assertion below instead of blocking the run.
        var routine = GameModuleManager.Create().StartRoutine(tags.Init(_store));
        for (var i = 0; i < 10 && !routine.IsDone; i++) _c.Store.Host.Step(1);
        Assert.True(routine.IsDone);
        return tags;
    }

    [Fact]
    public void TheShippedRows_LoadWithNoErrorLine_AndEveryKnownNameHasItsControl()
    {
        var tags = StartTags();

        Assert.Empty(_c.Errors);
        // Reflection collects the name constants, so a constant without a control, or a control
        // without a constant, fails the comparison. GetRawConstantValue throws on a field that is
        // not a const. Both sides are sorted because key order does not matter here.
        var known = typeof(UserTagName).GetFields().Select(f => (string)f.GetRawConstantValue()!).ToList();
        Assert.Equal(known.Order(), tags.UserTagControls.Keys.Order());
        Assert.Equal(UserTagName.LevelAverageTime1_5_V2, tags.GetTagName(3));
        Assert.Equal(4, tags.GetTagConfigValues(3)!.Count);
        foreach (var row in tags.UserTagDatas.Values)
        {
            // Every bucket reads in at least one form: a bad bound would log at this first use.
            row.GetConfigContainsValue(0f);
        }
        Assert.Empty(_c.Errors);
    }

    [Fact]
    public void EveryControlButTheLevelTapCounter_WritesOneDescriptionLine()
    {
        var tags = StartTags();
        var lines = _c.Log.Lines.Select(l => l.Message).ToList();

        foreach (var (name, control) in tags.UserTagControls)
        {
            // The ":" or "," after the name keeps a longer name out of the count:
            // "level_n_clamped_learned" is also the start of "level_n_clamped_learned_new".
            var count = lines.Count(l => l.Contains("Tag:" + name + ":", StringComparison.Ordinal) || l.Contains("Tag:" + name + ",", StringComparison.Ordinal));
            // A plain equality assertion would not say which tag failed, so the message carries
            // the name and the count.
            Assert.True(count == (control is Game.RemoteConfig.UserTags.LevelClickLockTagControl ? 0 : 1), name + ": " + count + " lines");
        }
    }

    [Theory]
    [InlineData("level_n_clamped_learned", "_checkClampedRate=3:普通模式过关时,最近3次Play.RecentNormalClampedRate低于3，")]
    [InlineData("level_n_clamped_learned_new", "_checkClampedRate=0.4:")]
    [InlineData("level_n_turntime_learned_v1", "_targetValue=5.3: 在普通模式完成的关卡>10关")]
    [InlineData("level_n_clamped_learned_v3", "_targetValue=0.2:")]
    [InlineData("dynamic_step_time_v1", "时间根据之前的表现除以1(2f,2.9f, 3.5f, 4.4f), 非持续检测,检测到0,0.6为止,还未达成,")]
    [InlineData("level_10_step_time_v1", "更新逻辑：单步合成的时间dynamic_step_time_v1(startLevel =10,step=10,isPersistent=False,learned=False,stepTimeLine=1)")]
    [InlineData("level_50_clamped_v1", "更新逻辑：错误点击率dynamic_clamped_rate_v1(startLevel =10,endLevel=2147483647,step=10,isPersistent=False,learned=False)")]
    [InlineData("static_network_rate", "开局30次时，检测最近10次的网络联通率, 配置:0,0.5,0.5,0.9,0.9, , 当前: , 上传:False")]
    public void DescriptionLines_WriteNumbersInTheirShortInvariantForm(string name, string words)
    {
        StartTags();

        // The name is matched without a delimiter here, so the words have to tell tags with a
        // common prefix apart. Both matches are ordinal, so punctuation and spaces in the expected
        // words count, as does the number form: 3 without decimals, 0.4 with a point.
        Assert.Contains(_c.Log.Lines, l => l.Message.Contains("Tag:" + name, StringComparison.Ordinal) && l.Message.Contains(words, StringComparison.Ordinal));
    }

    /// <summary>
    /// Gives eight cases per strategy group: four averages, each on the default row and on the row
    /// after it. The arguments are the group, the offset from the default row, the average seconds
    /// and the expected layer.
    /// </summary>
    public static TheoryData<string, int, int, int> Buckets()
    {
        var data = new TheoryData<string, int, int, int>();
        // Average seconds of the first five levels, one per bucket of tag 3, and the layer row that bucket gives on
        // the group's default row; a player on the other row keeps that row's untagged layer 2.
        int[] seconds = [20, 55, 90, 150];
        int[] defaultRow = [2, 2, 1, 1];
        foreach (var group in ShippedStrategyContent.Groups)
            for (var b = 0; b < seconds.Length; b++)
            {
                data.Add(group, 0, seconds[b], defaultRow[b]);
                data.Add(group, 1, seconds[b], 2);
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(Buckets))]
    public void FiveNormalWins_MoveTagThree_AndTheLayerRowFollowsItsBucket_AtTheFifth(string group, int rowAfterDefault, int averageSeconds, int layer)
    {
        _c.Group(group, StrategyManager.DefaultRowId(group) + rowAfterDefault);
        var tags = StartTags();
        var manager = StrategyManager.Create(_store, tags);
        _c.Store.GameHost.UseHub(new GameModuleManager { StrategyManager = manager, UserTagManager = tags });
        manager.Init();
        // The default row starts at layer 1, so averages of 20 and 55 must change it to 2, while
        // 90 and 150 end at the same 1. For those, the message count and the stored tag value show
        // that the tag moved.
        Assert.Equal(rowAfterDefault == 0 ? 1 : 2, manager.GetStrategyValue(StrategyName.LayerStrategy)); // tag 3 unset
        // One tagged cell listens to tag 3, also when the default row is the player's own row too.
        var rebuilds = 0;
        MessageHandler.Add(MessageType.OnTagValueUpdate, (string _) => rebuilds++);

        for (var level = 1; level <= 5; level++)
        {
            // The total and the win count are raised before the win is reported, because the tag
            // reads the stored total: at 55 seconds a level it is 275 after five wins, and 275 / 5
            // = 55.
            _store.GamePlayData.NormalModeTotalTime += averageSeconds;
            _store.GamePlayData.NormalModeWinCount++;
            tags.OnGameWin(new LevelPlayData { Level = level, GameMode = GameMode.Normal, GameTime = averageSeconds });
            Assert.Equal(level < 5 ? 0 : 1, rebuilds);
        }

        // The position in this array picks the expected bucket, so its values and order must match
        // the seconds in Buckets; a value missing here gives index -1 and throws.
        Assert.Equal(tags.GetTagConfigValues(3)![Array.IndexOf([20, 55, 90, 150], averageSeconds)], tags.GetTagStoreValue(UserTagName.LevelAverageTime1_5_V2));
        Assert.Equal(layer, manager.GetStrategyValue(StrategyName.LayerStrategy));
        Assert.Empty(_c.Errors);
        manager.Clear();
    }
}
