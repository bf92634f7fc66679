/*
 * Restores a tile after an undo and drives the marks laid over it: the tutorial finger, the lock
 * animation and the auto-match effects. The finger is created on first show and then kept in
 * _go_Tutor, while the other marks are scene objects that are switched on and off and may be
 * absent. Undo works through the face, tint, motion and turn methods of the class. The remaining
 * members have empty bodies or return fixed neutral values.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Board.Model;
using Game.Core.Assets;
using Game.Core.Log;

namespace Game.BoardView;

public partial class BlockView
{
    public const string TutorFingerKey = "TutorFingerObj";

    /// <summary>
    /// Redraws from _cellData, so the caller has to restore the data first.
    /// </summary>
    public void Undo()
    {
        // Comes first because the end of the back move skips the layer shadow of an inactive tile.
        SetActiveSafe(true);
        _isCanOperate = true;
        EndAutoMatch();
        UpdateCardFace();
        UpdateLightStatus(false);
        BackToOriginPosition(false, null);
        // Passing isInit as true turns a back-task tile face down without reporting it through
        // _openAction.
        ResetJourneyOpenStatus(false, true);
        PlayUnDoAnim();
    }

    /// <summary>
    /// Hiding a finger that was never created does nothing. If creation fails, the field stays
    /// null, so the next show tries again.
    /// </summary>
    public void ShowTutorArrow(bool isShow)
    {
        if (_go_Tutor is null)
        {
            if (!isShow) return;
            _go_Tutor = AddressableManager.GetInstance()?.InstantiateObject(TutorFingerKey);
            if (_go_Tutor is null)
            {
                ILog.Error("tutorial finger \"" + TutorFingerKey + "\" is missing", "BlockView");
                return;
            }
            _go_Tutor.Transform.SetParent(Transform, false);
            // Scale and position are reset after parenting, so the finger sits at the tile's own
            // origin in its normal size.
            _go_Tutor.Transform.LocalScale = Vector3.One;
            _go_Tutor.Transform.LocalPosition = Vector3.Zero;
            var canvas = _go_Tutor.GetComponent<Canvas>();
            if (canvas is not null) canvas.SortingLayerName = Game.UI.UILayers.SortingPopUp;
        }
        var group = _go_Tutor.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            // A faded finger restarts its show effect.
            if (group.Alpha < 0.1f) _go_Tutor.SetActive(false);
            // Set on hiding too, so the next show starts opaque.
            group.Alpha = 1f;
        }
        _go_Tutor.SetActive(isShow);
    }

    public void ResetTutorTip() => _go_Tutor?.SetActive(false);

    /// <summary>
    /// Each side falls back to the tile's own position separately when its marker is missing.
    /// </summary>
    public void GetLockPos(out Vector3 left, out Vector3 right)
    {
        left = lockPosL?.Transform.Position ?? Transform.Position;
        right = lockPosR?.Transform.Position ?? Transform.Position;
    }

    /// <summary>
    /// Moves the icon's parent, not the icon, then hides the icon in favour of the animation.
    /// </summary>
    public void ShowLockAnim(Vector3 position)
    {
        var parent = LockGo?.Transform.Parent;
        if (parent is not null) parent.Position = position;
        LockGo?.SetActive(false);
        if (lockAnim is null) return;
        // The object is activated before the director is started. Resume continues a paused run,
        // and Play is needed only if that did not leave it playing.
        lockAnim.SceneObject.SetActive(true);
        lockAnim.Resume();
        if (lockAnim.State != Engine.Timeline.PlayState.Playing) lockAnim.Play();
    }

    public void HideLockAnim()
    {
        lockAnim?.Stop();
        LockGo?.SetActive(false);
        lockAnim?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Select and pop are two stages: this one clears a leftover pop, AutoMatchPop adds the pop on
    /// top of the selection, and EndAutoMatch clears both.
    /// </summary>
    public void AutoMatchSelect()
    {
        go_AutoMatchSelectEffect?.SetActive(true);
        go_AutoMatchEffPopEffect?.SetActive(false);
    }

    public void AutoMatchPop() => go_AutoMatchEffPopEffect?.SetActive(true);

    public void EndAutoMatch()
    {
        go_AutoMatchSelectEffect?.SetActive(false);
        go_AutoMatchEffPopEffect?.SetActive(false);
    }

    /// <summary>
    /// Only the select effect is shown; index is not used and action is not called.
    /// </summary>
    public void PlayAutoMatchLightAnim(int index, Action? action) => AutoMatchSelect();

    public void StopAutoMatchLightAnim() => EndAutoMatch();

    public void TryForceBackCard(float delay) => TodoLog.Warning("BlockView::TryForceBackCard");

    public void PlayUnDoAnim() => TodoLog.Warning("BlockView::PlayUnDoAnim");

    // Kept for the board's callers; these looks are not drawn by this game.
    public void UpdateCardHint() { }
    public void UpdateExtraScore() { }
    public void UpdateBombCountDown() { }
    public void SetOpenImageActive(bool isActive) { }
    public void DoMoveAnim() { }
    public void StopMoveAnim() { }
    public void SetScale(float scale) { }
    public void DoScale(float scale, float duration) { }
    public void DoFade(float alpha, float duration) { }
    public void ResetAlpha() { }
    public void SetClickCallback(Action<BlockView>? callback) { }
    public void SetSortingOrder(int order) { }
    public void RefreshShadow() { }
    public void SetTargetPos(Vector3 position) { }
    public void PlayBombCountDownAppearAnim() { }
    public void PlayExtraScoreAppearAnim() { }
    public void PlayExtraScoreDisappearAnim() { }
    public void StopExtraScoreAnim() { }
    public int GetSortingOrder() => 0;
    public int GetSelectEffectIndex() => 0;
    public Vector3 GetTargetPos() => Vector3.Zero;
    public Engine.Tweening.Tween? GetUnDoDisappearAnim() => null;
    /// <summary>
    /// Reports a length of zero and does not call action.
    /// </summary>
    public float PlayQuestionMarkDisappearAnim(Action? action) => 0f;

    /// <summary>
    /// Ends at its first step without yielding, as do the two iterators below.
    /// </summary>
    public IEnumerator UpdateJourneyTargetEffect(BlockData cellData, bool isShow)
    {
        yield break;
    }

    public IEnumerator PlayJourneyTargetEffectClick()
    {
        yield break;
    }

    public IEnumerator PlayExtraScoreDisappear()
    {
        yield break;
    }
}
