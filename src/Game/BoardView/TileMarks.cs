/*
 * Shows and hides the temporary marks on one tile view. The finger is instantiated here and kept
 * for reuse, while the lock and auto-match parts belong to the view and are requested through its
 * Extras before they are used. The hiding methods work with null checks alone, so they can run on
 * a tile that never had a mark.
 */
using Game.UI;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core.Assets;
using Game.Core.Log;

namespace Game.BoardView;

/// <summary>
/// What the board puts on a tile view for a while: the tutorial finger, the lock icon and its animation, and the
/// auto-match marking and pop, each made on first use; hiding never makes them.
/// </summary>
public sealed class TileMarks
{
    public const string TutorFingerKey = "TutorFingerObj";

    private readonly BlockView _view;
    /// <summary>
    /// Stays null until the first successful show. If the asset is missing, each later show tries
    /// again and logs again.
    /// </summary>
    private SceneObject? _finger;

    public TileMarks(BlockView view) => _view = view;

    public SceneObject? TutorFinger => _finger;

    /// <summary>The state a fresh tile shows: no finger, no lock.</summary>
    public void Init()
    {
        _finger?.SetActive(false);
        HideLockAnim();
    }

    public void ShowTutorArrow(bool isShow)
    {
        if (_finger is null)
        {
            if (!isShow) return;
            _finger = MakeFinger();
            if (_finger is null) return;
        }
        var group = _finger.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            // A faded finger restarts its show effect.
            if (group.Alpha < 0.1f) _finger.SetActive(false);
            // Alpha is restored even for a finger that was only partly faded; one at 0.05 has also
            // been switched off above, so the activation below restarts it.
            group.Alpha = 1f;
        }
        _finger.SetActive(isShow);
    }

    private SceneObject? MakeFinger()
    {
        var finger = AddressableManager.GetInstance()?.InstantiateObject(TutorFingerKey);
        if (finger is null)
        {
            ILog.Error("tutorial finger \"" + TutorFingerKey + "\" is missing", "BlockView");
            return null;
        }
        finger.Transform.SetParent(_view.Transform, false);
        finger.Transform.LocalScale = Vector3.One;
        finger.Transform.LocalPosition = Vector3.Zero;
        var canvas = finger.GetComponent<Canvas>();
        if (canvas is not null) canvas.SortingLayerName = UILayers.SortingPopUp;
        return finger;
    }

    public void ResetTutorTip() => _finger?.SetActive(false);

    /// <summary>
    /// Not a plain read: it builds the lock parts, because the two markers don't exist before that.
    /// A marker still missing yields the tile's own position.
    /// </summary>
    public void GetLockPos(out Vector3 left, out Vector3 right)
    {
        _view.Extras?.Lock();
        var own = _view.Transform.Position;
        left = _view.lockPosL?.Transform.Position ?? own;
        right = _view.lockPosR?.Transform.Position ?? own;
    }

    public void ShowLockAnim(Vector3 position)
    {
        _view.Extras?.Lock();
        var icon = _view.LockGo;
        // The icon's parent is moved, not the icon, so the icon keeps its offset within it.
        var parent = icon?.Transform.Parent;
        if (parent is not null) parent.Position = position;
        icon?.SetActive(false);
        var anim = _view.lockAnim;
        if (anim is null) return;
        anim.SceneObject.SetActive(true);
        anim.Resume();
        // Resume may already have set a paused animation playing; Play is called only if it did
        // not.
        if (anim.State != Engine.Timeline.PlayState.Playing) anim.Play();
    }

    public void HideLockAnim()
    {
        _view.lockAnim?.Stop();
        _view.LockGo?.SetActive(false);
        _view.lockAnim?.SceneObject.SetActive(false);
    }

    public void AutoMatchSelect()
    {
        _view.Extras?.AutoMatch();
        _view.go_AutoMatchSelectEffect?.SetActive(true);
        _view.go_AutoMatchEffPopEffect?.SetActive(false);
    }

    /// <summary>
    /// Leaves the select effect as it is; EndAutoMatch hides both.
    /// </summary>
    public void AutoMatchPop()
    {
        _view.Extras?.AutoMatch();
        _view.go_AutoMatchEffPopEffect?.SetActive(true);
    }

    public void EndAutoMatch()
    {
        _view.go_AutoMatchSelectEffect?.SetActive(false);
        _view.go_AutoMatchEffPopEffect?.SetActive(false);
    }
}
