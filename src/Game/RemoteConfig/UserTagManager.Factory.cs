/*
 * Builds the tag controls by matching each row's tag name in a switch; level numbers, steps and
 * thresholds are fixed there, while the row supplies the buckets. CreateTagLogic walks the loaded
 * rows and calls Create, which finds input tags through Input in the same UserTagControls
 * dictionary that is being filled. The rows and the save data must therefore be in place first,
 * and an input's row must precede the rows that depend on it. DynamicStepTime also subscribes the
 * new control to its input, so a later change of the speed tag reaches it without the manager's
 * help.
 */
using Game.Core.Log;
using Game.RemoteConfig.UserTags;
using Game.State;
using N = Game.RemoteConfig.UserTagName;

namespace Game.RemoteConfig;

/// <summary>The factory: one control per known tag name, in row order; input tags are taken from those made already.</summary>
public partial class UserTagManager
{
    /// <summary>
    /// Passed as the end level to mean no upper limit; DynamicErrorRateTagControl excludes the end
    /// level itself, so with this value it accepts levels up to int.MaxValue - 1.
    /// </summary>
    private const int Max = int.MaxValue;

    /// <summary>
    /// Init calls this after _storeData is set and UserTagDatas is filled. The row order comes from
    /// dictionary enumeration, which follows insertion only while nothing is removed, so taking
    /// rows out of UserTagDatas could upset both the input lookups here and the event order later.
    /// </summary>
    public void CreateTagLogic()
    {
        // Null when there is no save data or no tag section; the controls are still made and
        // receive the null.
        var section = _storeData?.UserTagData;
        foreach (var data in UserTagDatas.Values)
        {
            var control = Create(data, section);
            if (control is null) continue;
            // Two rows with different ids may carry the same name: the later control then takes
            // over the entry, while a dependent tag made in between keeps the earlier control as
            // its input.
            UserTagControls[data.TagName] = control;
            // This happens at once, before the controls of later rows are constructed, and not in
            // response to a game event.
            if (control is PlayerLivingDaysControl living) living.UpdateLivingState();
        }
    }

    /// <summary>
    /// Returns null in two cases: an unknown name, or an input tag that could not be found. The
    /// caller skips both, but the row stays in UserTagDatas, so GetTagName and GetTagConfigValues
    /// still answer for its id.
    /// </summary>
    private BaseUserTagControl? Create(UserTagData d, UserTagStoreData? s)
    {
        // The whole save data, for controls that need more than the tag section s;
        // FirstDayLevelProgressTagControl, for one, reads the live days and the level from it.
        var root = _storeData;
        switch (d.TagName)
        {
            case N.Level1Complete: return new LevelCompleteTagControl(1, d, s);
            case N.Level6Complete: return new LevelCompleteTagControl(6, d, s);
            case N.Level7Complete: return new LevelCompleteTagControl(7, d, s);
            case N.Level10Complete: return new LevelCompleteTagControl(10, d, s);
            case N.Level20Complete: return new LevelCompleteTagControl(20, d, s);
            case N.Level25Complete: return new LevelCompleteTagControl(25, d, s);
            case N.Level30Complete: return new LevelCompleteTagControl(30, d, s);
            // Names that share a case follow the same rule but do not share a control: each row
            // gives its own object with its own buckets, stored under its own tag name.
            case N.Level50Complete or N.Level50CompleteV2: return new LevelCompleteTagControl(50, d, s);
            case N.Level60Complete: return new LevelCompleteTagControl(60, d, s);
            case N.Level100Complete: return new LevelCompleteTagControl(100, d, s);
            case N.Level200Complete: return new LevelCompleteTagControl(200, d, s);
            case N.Level300Complete: return new LevelCompleteTagControl(300, d, s);
            case N.JourneyLevel6Complete: return new TravelLevelCompleteTagControl(6, d, s);
            case N.NormalModeL6Complete: return new NormalModeWinCountTagControl(6, root, d, s);
            case N.NormalLevelProgress or N.NormalLevelProgress_V2 or N.NormalLevelProgress_V3 or N.NormalLevelProgress_V4:
                return new NormalLevelProgressTagControl(d, s);
            case N.LevelProgressMod10: return new LevelIntervalTagLogic(10, d, s);
            case N.FullCombo3_2: return new RecentFullComboTagControl(3, 2, root, d, s);
            case N.FullCombo1_1: return new RecentFullComboTagControl(1, 1, root, d, s);
            case N.RecentL8PerfectCount: return new RecentPerfectGameTagControl(8, 8, root, d, s);
            case N.Recent8RestartCount: return new RecentRestartGameTagControl(8, 8, root, d, s);
            case N.L10AverageLayer1: return new LevelAverageLayer1TagControl(10, root, d, s);
            case N.L3ErrorCount or N.L3ErrorCount_V2: return new LevelClickLockTagControl(3, d, s);
            case N.L10ErrorCount: return new LevelClickLockTagControl(10, d, s);
            case N.Level1Clamped or N.Level1ClampedNew or N.Level1ClampedV2: return new NormalLevelClickLockTagControl(1, d, s);
            // The numbers are start level 10, no end, step 1: wins of levels 10, 11, 12 and so on
            // are measured. The last argument, the learned bucket's index, stops nothing when the
            // tag is persistent.
            case N.Step1DynamicErrorRate_Persistant: return new DynamicErrorRateTagControl(d, s, 10, Max, 1, true, 0);
            // With step 10 the measured levels are 10, 20, 30 and so on.
            case N.Step10DynamicErrorRate_Persistant: return new DynamicErrorRateTagControl(d, s, 10, Max, 10, true, 0);
            // Not persistent: measuring ends for good once the rate falls in bucket 0, the row's
            // first.
            case N.L10DynamicErrorRate: return new DynamicErrorRateTagControl(d, s, 10, Max, 10, false, 0);
            // Levels 10 and 50 are both measured by the input (0 and 40 are multiples of its step
            // 10). As the input's row comes first, it has handled the same win before this tag
            // copies it, unless it has already learned and keeps its older value.
            case N.L10ErrorRate: return Input(d, N.L10DynamicErrorRate) is { } rate10 ? new DynamicErrorRateInLevelTagControl(10, d, s, rate10) : null;
            case N.L50ErrorRate: return Input(d, N.L10DynamicErrorRate) is { } rate50 ? new DynamicErrorRateInLevelTagControl(50, d, s, rate50) : null;
            // 3.0, not 0.3: the shipped rule, kept.
            case N.LevelNClampedLearned: return new LevelErrorRateLearnedTagContorl(3, 3.0f, root, d, s);
            case N.LevelNClampedLearnedNew: return new LevelErrorRateLearnedTagContorl(3, 0.4f, root, d, s);
            case N.LevelNClampedLearnedV2: return new LevelErrorRateLearnedTagContorl(3, 0.1f, root, d, s);
            case N.RecentNormalLockClickStepRate: return new RecentNormalLockClickTagControl(10, 3, 0.2f, root, d, s);
            case N.LevelAverageTime1_5 or N.LevelAverageTime1_5_V2 or N.LevelAverageTime1_5_V3 or N.LevelAverageTime1_5_V4:
                return new LevelAverageTimeTagControl(root, 5, d, s);
            case N.LevelAverageTime1_9: return new LevelAverageTimeTagControl(root, 9, d, s);
            case N.FinishLevel10Time or N.FinishLevel10Time_V2: return new LevelTimeTagControl(10, d, s);
            case N.StepTime1_3: return new MultiLevelStepTimeTagControl(3, 3, root, d, s);
            case N.Step1DynamicStepTime_Persistant: return DynamicStepTime(d, s, 1, true);
            case N.Step10DynamicStepTime_Persistant: return DynamicStepTime(d, s, 10, true);
            case N.Step10DynamicStepTime_V1: return DynamicStepTime(d, s, 10, false);
            // This is a chain of three rows: the speed tag, then Step10DynamicStepTime_V1, then
            // this one. If the speed tag is missing, the middle tag is not made, so this one is
            // skipped too and a second error is logged.
            case N.L10StepTimeV1: return Input(d, N.Step10DynamicStepTime_V1) is { } v1at10 ? new StaticStepTimeTagControl(10, d, s, v1at10) : null;
            case N.L50StepTimeV1: return Input(d, N.Step10DynamicStepTime_V1) is { } v1at50 ? new StaticStepTimeTagControl(50, d, s, v1at50) : null;
            // The V2 pair reads the persistent step 1 tag, which goes on changing; the input of
            // the V1 pair stops once it is learned.
            case N.L10StepTimeV2: return Input(d, N.Step1DynamicStepTime_Persistant) is { } v2at10 ? new StaticStepTimeTagControl(10, d, s, v2at10) : null;
            case N.L50StepTimeV2: return Input(d, N.Step1DynamicStepTime_Persistant) is { } v2at50 ? new StaticStepTimeTagControl(50, d, s, v2at50) : null;
            case N.RecentNormalLevelStepTime: return new RecentNormalLevelStepTimeTagControl(10, 3, 5.3f, root, d, s);
            case N.PlayerLivingDays or N.PlayerLivingDays_V2: return new PlayerLivingDaysControl(root, d, s);
            case N.FirstDayLevelProgress: return new FirstDayLevelProgressTagControl(root, d, s);
            case N.PlayLogDay7_5: return new RecentLogTimeTagControl(7, 5, root, d, s);
            case N.PlayerFirstLogDelay: return new FirstLogDelayTagControl(root, d, s);
            case N.StaticNetworkStatus_10: return new NetworkStatusTagControl(root, false, d, s);
            case N.DynamicNetworkStatus_30: return new NetworkStatusTagControl(root, true, d, s);
            case N.PropsRewardAD: return new RewardAdTagControl(root, "props_", 30, d, s);
            case N.NomatchRewardAD: return new RewardAdTagControl(root, "nomatch_", 30, d, s);
            case N.DoubleRewardAD: return new RewardAdTagControl(root, "double_", 60, d, s);
            case N.UserAge: return new UserAgeTagControl(d, s);
            // An unknown name is passed over without a log entry here; GetTagControl logs an error
            // if someone asks for it later.
            default: return null;
        }
    }

    /// <summary>A dynamic step-time tag, fed every new value of the speed tag by a listener added to it directly.</summary>
    private DynamicStepTimeTagControl? DynamicStepTime(UserTagData d, UserTagStoreData? s, int step, bool isPersistent)
    {
        // Input has already logged the reason when this is null.
        if (Input(d, N.LevelAverageTime1_5_V2) is not { } speed) return null;
        // The speed tag's present value sets the first divisor, so a value restored from the save
        // counts at once. For example, with the speed tag in its second bucket the divisor is 2.9,
        // and 5.8 seconds per pair become 2. Max serves only the control's description, since its
        // OnGameWin does not test the end level.
        var control = new DynamicStepTimeTagControl(d, s, 10, Max, step, speed.TagConfigValueList, speed.TagValue, isPersistent, 0);
        // Not through AddTagChangeEvent: the strategy side's Clear must not take this one off.
        speed.AddTagValueChangeEvent(control.SetStepTimeLine);
        return control;
    }

    /// <summary>The input control made from an earlier row; a missing or later-listed input skips the dependent tag.</summary>
    private BaseUserTagControl? Input(UserTagData dependant, string inputName)
    {
        // During creation the dictionary holds only controls from earlier rows, which is why a row
        // listed too late looks the same as a missing one.
        if (UserTagControls.TryGetValue(inputName, out var input)) return input;
        UserTagLog.Error("Tag " + dependant.TagName + " skipped: its input tag " + inputName + " is missing or listed after it");
        return null;
    }
}
