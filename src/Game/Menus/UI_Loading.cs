using Engine;
using Engine.Animation;
using Game.BoardView;
using Game.Core.Log;
using Game.State;
using Game.UI;

namespace Game.Menus;

/// <summary>
/// The full-screen door over a page change: it closes ("Close" and its sound), runs the caller's close action while
/// the screen is covered, opens again ("Open" and its sound), runs the caller's open action and closes itself.
/// Each half also ends after <see cref="StepTimeOutSeconds"/> of real time (logged), so a door whose animation is
/// missing or never completes still runs both actions and goes.
/// </summary>
[UIWindow]
public class UI_Loading : UI_WindowBase
{
    public const string NAME = "UI_Loading";
    public const string CloseAnimation = "Close", OpenAnimation = "Open";
    public const string CloseSound = "Audio/Sfx/door_close_se", OpenSound = "Audio/Sfx/door_open_se";

    /// <summary>Well beyond either half of the door (under a second each).</summary>
    public const float StepTimeOutSeconds = 3f;

    private enum Step
    {
        None,
        Closing,
        Opening,
    }

    public Action? _openDoorCallBack;
    public Action? _closeDoorCallBack;
    public SkeletonGraphic? Cover;

    /// <summary>Where the door's skeleton data is, loaded as the door first plays when the cover has none.</summary>
    public string coverSkeletonPath = string.Empty;

    private Step _step;
    private float _waited;
    private TrackEntry? _entry;

    public static SceneObject BuildTemplate() => UI_LoadingTemplate.Build();

    public override string GetWindowName() => NAME;

    public override void ClearUIComponents() => Cover = null;

    public void InitWithData(Action? openCall, Action? closeCall)
    {
        _openDoorCallBack = openCall;
        _closeDoorCallBack = closeCall;
    }

    /// <summary>The whole transition: close, the caller's close action, open, the caller's open action, gone.</summary>
    public void CutTo()
    {
        _closeDoorCallBack += OpenDoor;
        CloseDoor();
    }

    public void CloseDoor()
    {
        Play(Step.Closing, CloseAnimation);
        PlaySound(CloseSound);
    }

    public void OpenDoor()
    {
        Play(Step.Opening, OpenAnimation);
        PlaySound(OpenSound);
    }

    public void CloseCompleted(TrackEntry? entry)
    {
        if (_step != Step.Closing) return;
        EndStep();
        _closeDoorCallBack?.Invoke();
    }

    public void OpenCompleted(TrackEntry? entry)
    {
        if (_step != Step.Opening) return;
        EndStep();
        _openDoorCallBack?.Invoke();
        Close(true);
    }

    private void Play(Step step, string animation)
    {
        EndStep();
        _step = step;
        _waited = 0f;
        if (!string.IsNullOrEmpty(coverSkeletonPath)) MenuSkeletons.Ensure(Cover, coverSkeletonPath);
        coverSkeletonPath = string.Empty;
        if (!PlayScreenParts.PlayOnce(Cover, animation))
        {
            // Nothing to wait for: the half ends on the next frame.
            ILog.Warning(string.Format("the door has no {0} animation; going on without it", animation), NAME);
            _waited = StepTimeOutSeconds;
            return;
        }
        _entry = Cover!.AnimationState!.GetCurrent(0);
        if (_entry != null) _entry.Complete += OnEntryComplete;
    }

    private void OnEntryComplete(TrackEntry entry)
    {
        if (_step == Step.Closing) CloseCompleted(entry);
        else if (_step == Step.Opening) OpenCompleted(entry);
    }

    private void EndStep()
    {
        if (_entry != null) _entry.Complete -= OnEntryComplete;
        _entry = null;
        _step = Step.None;
    }

    private static void PlaySound(string path) => GameModuleManager.Instance?.SoundManager?.PlayReference(SoundRef.Of(path));

    protected override void Update()
    {
        if (_step == Step.None) return;
        var timedOut = _waited >= StepTimeOutSeconds;
        _waited += Time.UnscaledDeltaTime;
        if (!timedOut && _waited < StepTimeOutSeconds) return;
        if (!timedOut) ILog.Warning(string.Format("the door's {0} animation did not end in {1} s; going on", _step == Step.Closing ? CloseAnimation : OpenAnimation, StepTimeOutSeconds), NAME);
        if (_step == Step.Closing) CloseCompleted(null);
        else OpenCompleted(null);
    }

    protected override void OnDestroy()
    {
        EndStep();
        base.OnDestroy();
    }
}
