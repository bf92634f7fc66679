/*
 * Decides which matches get a tip or praise, using a small state carried from one match to the
 * next. When exactly one pair can be taken, a match opens the pop-up and arms mNextGoodJobTip. The
 * following match uses up that flag and shows the praise halfway between its two tiles.
 * curLevelShowGoodJobTip holds the pop-up to one per level until a start or restart clears it.
 */
using System.Numerics;
using Game.Board.Control;
using Game.BoardView;
using Game.RemoteConfig;
using Game.UI;

namespace Game.Board.Plugins;

/// <summary>The praise plugin: the one-pair-left banner, then praise for the match that follows it.</summary>
public sealed class GoodTipPlugin : BasePlugin
{
    public int canMatchCount;
    public bool curLevelShowGoodJobTip;
    public bool mNextGoodJobTip;
    public float mLastMatchTime;
    private readonly float _waitTimeToShowGoodEye = 10f;
    private readonly int _leftMatchItemWithoutEff = 10;
    private readonly int _noBottomMatchItem = 8;

    public override void OnGameStart() => curLevelShowGoodJobTip = false;

    public override void OnGameRestart() => curLevelShowGoodJobTip = false;

    /// <summary>
    /// Only the first argument is kept. The three parameters have the shape of a listener for
    /// LightPlugin's count events, whose first value is the number of takeable pairs.
    /// </summary>
    public void RefreshCanMatchCount(int count, int leftCount, bool isFromMatch) => canMatchCount = count;

    public override void OnCardMatch(MatchEvent matchEvent)
    {
        var pos = Vector3.Zero;
        var view = Control.GameBoardView;
        // Both tiles need a view position for the midpoint, otherwise pos stays at zero. Tiles at
        // (0, 0, 0) and (2, 4, 0) give (1, 2, 0).
        if (matchEvent.MatchList.Count > 1 && view != null
            && view.TryGetCellViewPosition(matchEvent.MatchList[0].PositionId, out var a)
            && view.TryGetCellViewPosition(matchEvent.MatchList[1].PositionId, out var b))
            pos = (a + b) * 0.5f;
        // Leaving here touches neither flag, so an auto-completed match does not use up praise
        // that is still waiting.
        if (!LocalAbManager.Instance.GetIsShowExpMatchEffect() || matchEvent.IsAutoComplete()) return;
        // Checked before the pop-up, so the match that opens it cannot also praise itself. The
        // flag is dropped even when there is no view to show the praise.
        if (mNextGoodJobTip)
        {
            mNextGoodJobTip = false;
            if (Control is PlayControl play && view != null) ShowGoodJobLater(play, view, pos);
            return;
        }
        if (IsNeedShowOneMatchTip())
            UI_Manager.Instance?.CreateAndAddWindowByName<UI_ChallengeStart>(UILayers.PopUp, UIAddType.eSuperposition, null);
    }

    // Apart from OnCardMatch so that a match without praise does not make the closure.
    private static void ShowGoodJobLater(PlayControl play, IPlayBoardView view, Vector3 pos) =>
        play.Scheduler.Delay(0.5f, () => view.ShowGoodJob(pos, new Vector3(0.6f, 0.6f, 0.6f)));

    /// <summary>
    /// Changes state as well as answering: a true result arms the praise and spends the level's one
    /// pop-up, so a second call for the same match returns false.
    /// </summary>
    public bool IsNeedShowOneMatchTip()
    {
        if (canMatchCount != 1 || curLevelShowGoodJobTip) return false;
        // A refusal by the view leaves curLevelShowGoodJobTip unset, so a later match can still
        // open the pop-up.
        if (Control.GameBoardView == null || !Control.GameBoardView.ChickOneMatchContinue())
        {
            mNextGoodJobTip = false;
            return false;
        }
        mNextGoodJobTip = true;
        curLevelShowGoodJobTip = true;
        return true;
    }

    /// <summary>
    /// Reading the flag clears it, so two calls in a row cannot both return true.
    /// </summary>
    public bool IsNeedShowGoodJob()
    {
        var show = mNextGoodJobTip;
        mNextGoodJobTip = false;
        return show;
    }

    public void ResetEffectState() => mNextGoodJobTip = false;

    // The good-eye and upvote praises need a level clock that reads 0 here, so they never show.
    public bool IsNeedShowGoodEye(MatchEvent matchEvent) => false;

    public bool IsNeedShowUpvote() => false;

    public void RefreshMatchTime() => mLastMatchTime = 0f;

    internal (float, int, int) Constants => (_waitTimeToShowGoodEye, _leftMatchItemWithoutEff, _noBottomMatchItem);
}
