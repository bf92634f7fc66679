/*
 * Places a map cell and runs the timed part of its show after a win. SetData calls the Init
 * methods here after InitStage; they set the still picture and start routines for what must wait.
 * DrawLine waits on two flags, set by the stage animation and the chest, then fills the line while
 * the pin walks. When the fill ends it advances the manager's last shown level, which the waiting
 * routines of other cells poll. Late answers compare _binding with the value they captured, so
 * they leave a reused cell alone.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;
using Game.Core.Log;
using Game.UI;
using Slot = Game.Travel.StageCellRoutines.Slot;

namespace Game.Travel;

// The stage's place, the cloud, the line with the pin's walk, the reward box and the collection chest.
public partial class ItemEventSAComponent
{
    /// <summary>
    /// Seconds. The line's fill and the pin's walk share LineDuration, so they end together.
    /// </summary>
    public const float CloudReleaseDelay = 2f, LineDuration = 1f;

    // The collection item whose picture (or its absence) the reward image shows.
    private string? _iconShown;

    // The pin's walk to the next stage by line direction (level mod 4), from its start point.
    private static readonly Vector2[][] _pinPaths =
    [
        [Vector2.Zero, new(0f, 145f), new(70f, 220f), new(365f, 220f)],
        [Vector2.Zero, new(300f, 0f), new(365f, 70f), new(365f, 185f)],
        [Vector2.Zero, new(0f, 145f), new(-70f, 220f), new(-365f, 220f)],
        [Vector2.Zero, new(-300f, 0f), new(-365f, 70f), new(-365f, 185f)],
    ];

    /// <summary>The walk of the pin after level <paramref name="level"/>, relative to where it starts.</summary>
    public static ReadOnlySpan<Vector2> PinPath(int level) => _pinPaths[((level % 4) + 4) % 4];

    private void InitPositionAndCloud()
    {
        // Stages zigzag with a period of four: 1 middle, 2 right, 3 middle, 4 left, then 5 middle
        // again. The line directions in InitLine and the pin paths follow the same cycle.
        var (i, _, _, l, max) = Numbers();
        var odd = i % 2 == 1;
        var right = !odd && (i / 2) % 2 == 1;
        var anchor = odd ? Zo_Stage_Middle : right ? Zo_Stage_Right : Zo_Stage_Left;
        if (EventItem != null && anchor != null)
        {
            EventItem.Transform.SetParent(anchor, false);
            EventItem.Transform.LocalPosition = Vector3.Zero;
        }
        if (Zo_Cloud == null) return;
        // A cloud only shown whole keeps its graph for the next showing; one clearing stops.
        if (Zo_Cloud.State != Engine.Timeline.PlayState.Stopped) Zo_Cloud.Stop();
        Zo_Cloud.SceneObject.SetActive(false);
        // One level carries the cloud: the one just after the next unlock level counted from the
        // last shown level. Once the top level is reached there is none.
        if (max || i != _atm.GetNextUnlockLevelIndex(l) + 1) return;
        Zo_Cloud.SceneObject.SetActive(true);
        Zo_Cloud.SceneObject.RectTransform!.AnchoredPosition = new Vector2(odd ? 0f : right ? -330f : 400f, 0f);
        // A reused cell shows its cloud whole again.
        Zo_Cloud.Time = 0;
        Zo_Cloud.Evaluate();
        // Set during binding, so SetData sees at its end that this cloud took over a shield still
        // owed and does not release it.
        _cloudHoldsShield = true;
        Routines.Start(Slot.Cloud, ClearCloud());
    }

    /// <summary>
    /// Waits until the last shown level reaches this cell's level, which happens when a line's fill
    /// completes in DrawLine.
    /// </summary>
    private IEnumerator ClearCloud()
    {
        while (_atm.LastInPanelLvIndex != _index) yield return null;
        if (Zo_Cloud != null)
        {
            Zo_Cloud.Time = 0;
            Zo_Cloud.Play();
        }
        yield return new WaitForSeconds(CloudReleaseDelay);
        // Cleared before the release, so a later recycle or destroy does not release the shield a
        // second time.
        _cloudHoldsShield = false;
        ShieldTouches(false);
        UI_Manager.LivingInstance?.InvokeRefreshEvent(string.Empty, MoveContainerEvent);
    }

    private void InitLine()
    {
        var (i, m, n, l, max) = Numbers();
        Text_TourComplate?.SceneObject.SetActive(false);
        Zo_StageLine_RU?.SetActive(false);
        Zo_StageLine_RD?.SetActive(false);
        Zo_StageLine_LU?.SetActive(false);
        Zo_StageLine_LD?.SetActive(false);
        if (i > n) return;
        if (i == m && max)
        {
            Text_TourComplate?.SceneObject.SetActive(true);
            Zo_Stage_sp?.SceneObject.SetActive(false);
            return;
        }
        // The last level has no next stage to lead to, so it gets no line.
        if (i == n) return;
        var d = i % 4;
        var (line, fill) = d switch
        {
            0 => (Zo_StageLine_RU, Zo_StageLine_RU_1),
            1 => (Zo_StageLine_RD, Zo_StageLine_RD_1),
            2 => (Zo_StageLine_LU, Zo_StageLine_LU_1),
            _ => (Zo_StageLine_LD, Zo_StageLine_LD_1),
        };
        line?.SetActive(true);
        if (fill == null) return;
        // With 6 as the highest unlocked and 5 as the last shown level, cells 1 to 4 have full
        // lines, 5 fills from zero, and 6 has the bare line without its fill.
        fill.SceneObject.SetActive(i < m);
        fill.FillAmount = 1f;
        if (max || l != i) return;
        fill.FillAmount = 0f;
        ShowPin(true);
        // True means that no chest holds the line back: at once for a plain stage, and for a
        // collection stage when Collected sets it.
        _isCollectionItem = !_atm.HasCollectionItemByLevelIndex(i);
        // The line waits for the stage to complete (or its chest to be collected): a plain stage that is the one to
        // play never completes in this binding, and a routine that would wait for ever is not made at each showing.
        if (_isCollectionItem && i >= m) return;
        Routines.Start(Slot.Line, DrawLine(fill));
    }

    /// <summary>
    /// A plain stage waits here for its completing animation, which sets _stageActionIsOver. A
    /// collection stage has that flag from InitStage and waits for its reward window instead.
    /// </summary>
    private IEnumerator DrawLine(Image fill)
    {
        while (!_isCollectionItem || !_stageActionIsOver) yield return null;
        yield return new WaitForSeconds(_delay);
        PlaySound(TravelMapArt.SoundMove);
        var atm = _atm;
        // Writing the last shown level releases the Unlocking and Completing routines, which wait
        // for it to equal the highest unlocked level.
        fill.FillTo(1f, LineDuration).SetEase(Ease.Linear).OnComplete(() => atm.LastInPanelLvIndex = atm.MaxUnlockLvIndex);
        WalkPin();
    }

    private void WalkPin()
    {
        if (Zo_Stage_Pin?.RectTransform is not { } pin) return;
        var level = _index;
        var binding = _binding;
        // ShowPin(true) in InitLine has put the pin back at the path's start, and the offsets are
        // added to that point. Level 5 uses path 1 and ends 365 right and 185 up.
        var start = pin.AnchoredPosition;
        var path = PinPath(level);
        Span<Vector3> points = stackalloc Vector3[path.Length];
        for (var k = 0; k < path.Length; k++) points[k] = new Vector3(start + path[k], 0f);
        Tweens.Path(() => new Vector3(pin.AnchoredPosition, 0f), v => pin.AnchoredPosition = new Vector2(v.X, v.Y), points, LineDuration)
            .SetEase(Ease.Linear)
            .SetTarget(pin)
            .OnComplete(() =>
            {
                // A rebound cell may be showing its own pin by now, so it is not hidden. The event
                // goes out regardless, because the cell of the next level needs it to show its
                // pin.
                if (binding == _binding) ShowPin(false);
                UI_Manager.LivingInstance?.InvokeRefreshEvent((level + 1).ToString(CultureInfo.InvariantCulture), RefreshPinEvent);
            });
    }

    private void InitRewardBox() => Zo_Reward_Box?.SetActive(_atm.HasValidRewardBoxLevel(_index));

    private void InitCollectionItem()
    {
        var (i, _, _, l, _) = Numbers();
        Zo_Reward?.SceneObject.SetActive(false);
        Zo_RewardLocked?.SceneObject.SetActive(false);
        Zo_Stage_Chest?.SceneObject.SetActive(false);
        if (!_atm.HasCollectionItemByLevelIndex(i)) return;
        // Must come after InitStage, which turns these parts on again for the new binding.
        Zo_Stage_1?.SetActive(false);
        Zo_Stage_2?.SetActive(false);
        Zo_Stage_3?.SetActive(false);
        Zo_Stage_sp?.SceneObject.SetActive(false);
        Zo_Stage_Chest?.SceneObject.SetActive(true);
        // The reward picture keeps the answer for its item: the cell showing that item again asks nothing.
        var collectId = _atm.GetNextUnlockCollectionID(i);
        if (collectId != _iconShown) Routines.Start(Slot.CollectionIcon, LoadIcon(collectId));
        var continuity = isContinueTravel;
        if (continuity)
        {
            // In a continuity season the picture with its effect stands in for the chest, even
            // before the item is collected.
            Zo_Reward?.SceneObject.SetActive(true);
            SetRewardEffect(true);
            Zo_Stage_Chest?.SceneObject.SetActive(false);
        }
        if (!_atm.CollectionIsUnlock(i) || !_atm.CollectionIsGet(i)) return;
        // The chest opens just for the last shown level of a season not yet over; otherwise the
        // item counts as collected and the picture is shown without its effect.
        if (l != i || _atm.IsOver)
        {
            // Collected at an earlier showing.
            Zo_Stage_Chest?.SceneObject.SetActive(false);
            Zo_Reward?.SceneObject.SetActive(true);
            SetRewardEffect(false);
            return;
        }
        // Set before the delay starts, so a tap on the chest during the wait cannot start the
        // shake animation.
        _isOpenChest = true;
        Routines.Start(Slot.Chest, OpenChest(continuity));
    }

    private IEnumerator LoadIcon(string collectId)
    {
        var binding = _binding;
        yield return _atm.GetCollectionIconEnumerator(collectId, sprite =>
        {
            if (binding != _binding || Zo_Reward == null) return;
            // Recorded for a null sprite too, so a missing picture is not asked for again. An
            // answer dropped for an old binding is not recorded, and the next showing asks anew.
            _iconShown = collectId;
            Zo_Reward.Sprite = sprite;
            Zo_Reward.Color = sprite is null ? BoardView.PlayScreenParts.Clear : Engine.Color.White;
            if (sprite is not null) Zo_Reward.SetNativeSize();
        });
    }

    private IEnumerator OpenChest(bool continuity)
    {
        yield return new WaitForSeconds(_delayInMainMenu);
        if (continuity)
        {
            ChestDone(continuity);
            yield break;
        }
        PlaySound(TravelMapArt.SoundBox);
        var chest = Zo_Stage_Chest_Anim;
        // Without the opening animation no Complete event would come, and the line would wait
        // without end; the reward follows directly instead.
        if (chest?.SkeletonDataAsset?.FindAnimation(TravelMapArt.ChestOpen) is null)
        {
            ChestDone(continuity);
            yield break;
        }
        if (!chest.IsValid) chest.Initialize(false);
        var entry = chest.AnimationState!.SetAnimation(0, TravelMapArt.ChestOpen, false);
        var binding = _binding;
        entry!.Complete += _ =>
        {
            // If the cell was rebound while the chest opened, the reward window is not opened from
            // here.
            if (binding == _binding) ChestDone(continuity);
        };
    }

    private void ChestDone(bool continuity)
    {
        if (!continuity)
        {
            Zo_Stage_Chest?.SceneObject.SetActive(false);
            Zo_Reward?.SceneObject.SetActive(true);
        }
        // Marks the season over once its top level's item is collected, so later showings take the
        // settled branch of InitCollectionItem.
        if (_atm.IsMaxLv) _atm.IsOver = true;
        SetRewardEffect(false);
        var binding = _binding;
        // Runs when the reward window calls back, or directly when none opened. Setting
        // _isCollectionItem lets DrawLine go on; the sound plays even if the cell now shows
        // another level.
        void Collected()
        {
            if (binding == _binding)
            {
                _isCollectionItem = true;
                _isOpenChest = false;
            }
            PlaySound(TravelMapArt.SoundCollected);
        }
        var window = UI_Manager.LivingInstance?.CreateAndAddWindowByName<UI_Reward_Event>(UI_Reward_Event.NAME, UILayers.PopUp,
            UIAddType.eSuperposition, null);
        if (window != null)
        {
            window._callback = Collected;
            return;
        }
        // Without the window the map must not stop here: the item is the manager's already.
        ILog.Error("the travel reward window could not open; the map goes on without it", "Travel");
        Collected();
    }

    private void SetRewardEffect(bool on)
    {
        if (rewardBoxEffect != null) rewardBoxEffect.Enabled = on;
    }
}
