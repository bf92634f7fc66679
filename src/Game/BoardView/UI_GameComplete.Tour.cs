using System.Numerics;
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

    private void InitTourActivityLevelUI()
    {
        var travel = Travel;
        Result_Tour?.SetActive(true);
        Result_Reward?.SetActive(true);
        Result_Level?.SetActive(!travel.IsMaxLv);
        Result_Back?.SetActive(false);
        var group = ShowTargetGroup();

        var levelIndex = travel.CurLvIndex;
        var progress = travel.GetNextTargetProgress(levelIndex);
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
        var isNext = target == levelIndex + 1;
        for (var i = 0; i < Text_TagetEvaluate.Length; i++)
        {
            Show(Text_TagetEvaluate[i], i == group && !isNext);
            Show(Text_TagetEvaluate_Reward[i], i == group && isNext);
        }

        Show(Reward_Slider, false);
        Show(Reward_Slider_1, true);
        PlayBar(Reward_Slider_1, progress.Needed, progress.Done - 1f, progress.Done, TryShowTourReward);
        Show(Text_Next, true);
        var hard = GameManager.Instance.TravelIsHardLevel(travel.MaxUnlockLvIndex);
        level_Hard?.SetActive(hard);
        Show(Text_levelHard, hard);
    }

    // The group that shows the level's target; its index (0..2), or -1 when none fits.
    private int ShowTargetGroup()
    {
        var info = _mjourneyInfo;
        var grouped = info?.IsUseGroup() ?? false;
        var task = _mGameData!.LevelTaskType;
        var index = grouped ? 2
            : task == LevelTaskType.MatchBackBlock ? 1
            : task is LevelTaskType.MatchTargetBlock or LevelTaskType.UnlockTargetBlock ? 0
            : -1;
        Zo_TourTaget_1?.SetActive(index == 0);
        Zo_TourTaget_2?.SetActive(index == 1);
        Zo_TourTaget_3?.SetActive(index == 2);
        if (info is not null)
        {
            Zo_TagetItem?.UpdateCard(info.FaceImg);
            Zo_TagetItem_2?.UpdateCard(info.FaceImg);
        }
        return index;
    }

    private void ShowNextCollectionIcon(int levelIndex)
    {
        var image = Reward_TourCollect;
        if (image == null) return;
        Show(image, true);
        image.Alpha = 0f;
        Travel.GetNextUnlockCollectionIcon(levelIndex, sprite =>
        {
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
        marker.Transform.LocalScale = Vector3.Zero;
        marker.Transform.ScaleTo(CollectMarkerScale, 0.5f).SetEase(Ease.OutBack).SetDelay(0.5f).SetTarget(marker.Transform);
    }

    private void TryShowTourReward()
    {
        if (!Exists(this)) return;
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
