/*
 * Fills the result window for a won travel level and runs the reward step after the bar.
 * InitTourActivityLevelUI reads the progress to the next target once into _tourProgress and
 * _hasTourTarget, which TrySKip later consults through IsTourRewardDue, so it has to run first.
 * With a target the bar plays and ends in TryShowTourReward, which opens a reward box, leaves for
 * the travel map or just shows the way on. Without one, ShowLevelClearedOnly takes over and no bar
 * runs. A claimed box leads to ResetTourRewardBoxOrCollectionUI, which sets the row up for the
 * following target.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tweening;
using Game.Board.Model;
using Game.Menus;
using Game.RemoteConfig;
using Game.State;
using Game.Travel;

namespace Game.BoardView;

// Travel levels: the level's target, the next collection item or reward box and the bar towards it.
public partial class UI_GameComplete
{
    public const float CollectMarkerScale = 0.625f;
    public const string TourVictoryTerm = "Complete_TourVictory", TourClearedTerm = "Complete_TourCleared";
    public const int GroupCardCount = 9;
    public const float GroupCardScale = 0.8f, GroupRowWidth = 600f;

    /// <summary>
    /// Snapshot taken when the window fills; TryShowTourReward and the reset after a claim ask the
    /// travel manager again instead of reading it.
    /// </summary>
    private TravelTargetProgress _tourProgress;
    private bool _hasTourTarget;

    // The reward step is due when the stretch to a real target is done; with no season there is none.
    private bool IsTourRewardDue => _hasTourTarget && _tourProgress.IsReached;

    private void InitTourActivityLevelUI()
    {
        var travel = Travel;
        Result_Tour?.SetActive(true);
        // On the last level there is no next one to offer, so this row stays hidden; later steps
        // read its active state to decide whether the back button is needed.
        Result_Level?.SetActive(!travel.IsMaxLv);
        Result_Back?.SetActive(false);
        SetText(Text_Victory, Translate(TourVictoryTerm));
        SetText(Text_Level, Format(Translate(LevelTerm), (_mGameData?.Level ?? 0) + 1));
        // The box-of-ten line belongs to normal levels.
        Show(Text_ReachLevel, false);
        var group = ShowTargetGroup();
        Show(Text_Next, true);
        var hard = GameManager.Instance.TravelIsHardLevel(travel.MaxUnlockLvIndex);
        level_Hard?.SetActive(hard);
        Show(Text_levelHard, hard);

        // Read once: without a season every read logs that there is no target.
        var levelIndex = travel.CurLvIndex;
        var progress = _tourProgress = travel.GetNextTargetProgress(levelIndex);
        // A needed count of zero is how a missing target shows. Without this flag a reached state
        // in such a progress could hold the lock with no bar to release it.
        _hasTourTarget = progress.Needed > 0f;
        if (!_hasTourTarget)
        {
            ShowLevelClearedOnly(levelIndex);
            return;
        }

        Result_Reward?.SetActive(true);
        // All three reward pictures go off first, then one comes on: the box, the next collection
        // icon for continuity travel, or the popping marker.
        Show(Reward_TourItem, false);
        Show(Reward_TourCollect, false);
        Show(Reward_TourCollect_Sp, false);
        if (!progress.IsCollection) Show(Reward_TourItem, true);
        else if (LocalAbManager.Instance.IsContinuityTravel()) ShowNextCollectionIcon(levelIndex);
        else PopCollectMarker();
        if (progress.IsCollection && progress.IsReached)
        {
            // The collection item is handed over on the travel map, where the window leads by itself.
            Result_Level?.SetActive(false);
            Result_Back?.SetActive(false);
        }

        var target = progress.IsCollection ? travel.GetNextUnlockCollectionLevelIndex(levelIndex) : travel.GetNextUnlockRewardBoxLevelIndex(levelIndex);
        Show(Text_TourLevel_1, !progress.IsReached);
        Show(Text_TourLevel_2, progress.IsReached);
        SetText(Text_TourLevel_1, Format(Translate(TourLevel1Term), levelIndex, target));
        SetText(Text_TourLevel_2, Format(Translate(TourLevel2Term), levelIndex, target));
        // The target right after this level uses the other caption set: level 4 with target 5
        // shows the reward text, with target 7 the plain one. A group of -1 matches no index and
        // leaves both sets hidden.
        var isNext = target == levelIndex + 1;
        for (var i = 0; i < Text_TagetEvaluate.Length; i++)
        {
            Show(Text_TagetEvaluate[i], i == group && !isNext);
            Show(Text_TagetEvaluate_Reward[i], i == group && isNext);
        }

        Show(Reward_Slider, false);
        Show(Reward_Slider_1, true);
        // The bar covers the level just won: 3 done of 5 needed runs from 2 to 3.
        PlayBar(Reward_Slider_1, progress.Needed, progress.Done - 1f, progress.Done, TryShowTourReward);
    }

    // No target ahead (no season, or its last target handed out): the cleared level and the way on, no reward row.
    private void ShowLevelClearedOnly(int levelIndex)
    {
        Result_Reward?.SetActive(false);
        Show(Text_TourLevel_2, false);
        Show(Text_TourLevel_1, true);
        SetText(Text_TourLevel_1, Format(Translate(TourClearedTerm), levelIndex));
        for (var i = 0; i < Text_TagetEvaluate.Length; i++)
        {
            Show(Text_TagetEvaluate[i], false);
            Show(Text_TagetEvaluate_Reward[i], false);
        }
        // Only when the next-level row is hidden, as on the last level, does the back button
        // appear; otherwise the window would offer no way on.
        if (Result_Level is { ActiveSelf: false }) Result_Back?.SetActive(true);
    }

    // The group that shows the level's target; its index (0..2), or -1 when none fits.
    private int ShowTargetGroup()
    {
        var info = _mjourneyInfo;
        var grouped = info?.IsUseGroup() ?? false;
        var task = _mGameData!.LevelTaskType;
        // A group of pictures takes precedence over the task type, so a grouped level lands in the
        // third block whatever its task is.
        var index = grouped ? 2
            : task == LevelTaskType.MatchBackBlock ? 1
            : task is LevelTaskType.MatchTargetBlock or LevelTaskType.UnlockTargetBlock ? 0
            : -1;
        Zo_TourTaget_1?.SetActive(index == 0);
        Zo_TourTaget_2?.SetActive(index == 1);
        Zo_TourTaget_3?.SetActive(index == 2);
        // Without journey data the block is still chosen by the task type, but its cards keep what
        // they had.
        if (info is null) return index;
        var picture = LevelTargetInfoView.CardPicture(info);
        ShowCard(Zo_TagetItem, picture);
        ShowCard(Zo_TagetItem_2, picture);
        if (grouped) LayOutGroupCards(info.GroupImgList);
        return index;
    }

    // As on the play screen's task panel: no picture at all draws nothing rather than a blank plate.
    private static void ShowCard(CardView? card, (Sprite? Face, Sprite? Background) picture)
    {
        if (card == null) return;
        card.UpdateCard(picture);
        card.bgImage?.SceneObject.SetActive(picture.Background is not null);
    }

    private void LayOutGroupCards(List<(Sprite?, Sprite?)> pictures)
    {
        var cards = Zo_TagetGroupItems;
        // Pictures beyond the card slots are left out.
        var shown = Math.Min(pictures.Count, cards.Length);
        // A few faces get big cards; nine still fit the row.
        var width = (cards[0]?.SceneObject.RectTransform?.SizeDelta.X ?? 136.8f) + 8f;
        // With the fallback width, 136.8 + 8 = 144.8 per card, three cards could grow to 1.38 and
        // are held at 0.8, while nine shrink to 600 / 1303.2, about 0.46. The lower bound of one
        // keeps an empty list from dividing by zero.
        var scale = Math.Min(GroupCardScale, GroupRowWidth / (Math.Max(shown, 1) * width));
        for (var i = 0; i < cards.Length; i++)
        {
            if (cards[i] is not { } card) continue;
            card.SceneObject.SetActive(i < shown);
            if (i >= shown) continue;
            ShowCard(card, pictures[i]);
            card.Transform.LocalScale = new Vector3(scale);
            // Centres the row on its parent: three cards get the factors -1, 0 and 1, two get -0.5
            // and 0.5.
            card.Transform.LocalPosition = new Vector3((i - (shown - 1) / 2f) * width * scale, 0f, 0f);
        }
    }

    private void ShowNextCollectionIcon(int levelIndex)
    {
        var image = Reward_TourCollect;
        if (image == null) return;
        Show(image, true);
        // Invisible until the callback delivers the sprite, so no old or blank picture shows
        // meanwhile.
        image.Alpha = 0f;
        Travel.GetNextUnlockCollectionIcon(levelIndex, sprite =>
        {
            // The image can be destroyed before the sprite arrives. A null sprite still restores
            // the alpha but has no native size to take.
            if (!Exists(image)) return;
            image.Sprite = sprite;
            image.Alpha = 1f;
            if (sprite is not null) image.SetNativeSize();
        });
    }

    private void PopCollectMarker()
    {
        var marker = Reward_TourCollect_Sp;
        if (marker == null) return;
        Show(marker, true);
        // Starts from nothing and grows to CollectMarkerScale after half a second; the OutBack
        // ease overshoots a little before it settles.
        marker.Transform.LocalScale = Vector3.Zero;
        marker.Transform.ScaleTo(CollectMarkerScale, 0.5f).SetEase(Ease.OutBack).SetDelay(0.5f).SetTarget(marker.Transform);
    }

    private void TryShowTourReward()
    {
        if (!Exists(this)) return;
        // Must come before the branches below, because OnBackClick does nothing while the lock is
        // set and the collection case leaves through it.
        _isLock = false;
        var travel = Travel;
        var progress = travel.GetNextTargetProgress(travel.CurLvIndex);
        if (!progress.IsReached)
        {
            // The last level with nothing to hand out has no next level: the map is the way on.
            if (Result_Level is { ActiveSelf: false }) Result_Back?.SetActive(true);
            return;
        }
        if (progress.IsCollection) OnBackClick();
        else OpenReward(RewardBoxType.eTourBox, travel.GetRewardBoxItemIndexByLevelIndex(travel.CurLvIndex), OnTourRewardClaimed);
    }

    private void OnTourRewardClaimed()
    {
        if (Exists(this)) ResetTourRewardBoxOrCollectionUI();
    }

    /// <summary>
    /// Runs after a claimed box and measures from the highest unlocked level instead of the current
    /// one, so the row names the target that follows.
    /// </summary>
    private void ResetTourRewardBoxOrCollectionUI()
    {
        var travel = Travel;
        Reward_Slider?.SetValueWithoutNotify(0f);
        Reward_Slider_1?.SetValueWithoutNotify(0f);
        var unlocked = travel.MaxUnlockLvIndex;
        var progress = travel.GetNextTargetProgress(unlocked);
        int target;
        if (progress.IsCollection)
        {
            Show(Reward_TourItem, false);
            if (LocalAbManager.Instance.IsContinuityTravel()) ShowNextCollectionIcon(unlocked);
            else Show(Reward_TourCollect_Sp, true);
            target = travel.GetNextUnlockCollectionLevelIndex(unlocked);
        }
        else
        {
            Show(Reward_TourItem, true);
            Show(Reward_TourCollect, false);
            Show(Reward_TourCollect_Sp, false);
            target = travel.GetNextUnlockRewardBoxLevelIndex(unlocked);
        }
        Show(Text_TourLevel_1, true);
        SetText(Text_TourLevel_1, Format(Translate(TourLevel1Term), travel.CurLvIndex, target));
        Show(Text_TourLevel_2, false);
        Result_Level?.SetActive(true);
        if (Btn_Level?.TargetGraphic is { } face) face.Alpha = 1f;
        SetText(Text_Level, Format(Translate(LevelTerm), (_mGameData?.Level ?? 0) + 1));
        Result_Back?.SetActive(false);
    }
}
