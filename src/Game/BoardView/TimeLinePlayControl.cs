using Engine;
using Engine.Timeline;
using Game.RemoteConfig;

namespace Game.BoardView;

/// <summary>
/// Plays a start, loop and end group of timelines; which group is chosen once, by the A/B scale of the tile-select
/// loop. The start plays once and hands over to the loop; the end plays once and then rests.
/// </summary>
public class TimeLinePlayControl : Component
{
    public enum PlayState
    {
        None = 0,
        StartPlaying = 1,
        LoopPlaying = 2,
        EndPlaying = 3,
        Stop = 4,
    }

    public sealed class AnimGroup
    {
        public int id;
        public TimelineAsset? startAnim;
        public TimelineAsset? loopAnim;
        public TimelineAsset? endAnim;
    }

    public List<AnimGroup> mlist = new();

    /// <summary>The group chosen at wake-up; one without timelines when no id matches.</summary>
    public AnimGroup curGroup = new();

    private PlayableDirector? _player;
    private PlayState _playState;
    private bool _isSetUp;

    public PlayState CurrentState => _playState;

    public PlayableDirector? Player => _player;

    /// <summary>Asked to start and not yet asked to end.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>How often a start was asked for.</summary>
    public int StartCount { get; private set; }

    protected override void Awake() => SetUp();

    // A control on an object not yet shown is asked to start before it wakes: it sets itself up then.
    private void SetUp()
    {
        if (_isSetUp) return;
        _isSetUp = true;
        _player = GetComponent<PlayableDirector>() ?? SceneObject.AddComponent<PlayableDirector>();
        var id = (int)(LocalAbManager.Instance?.GetAnimScale(MahjongAnimationScaleType.SelectMahjongLoop) ?? 0f);
        curGroup = FindGroup(id) ?? new AnimGroup { id = id };
        if (curGroup.startAnim is not null) _player.Stopped += OnPlayerStopped;
        // The graphs are built with the view, not on its first selection in play.
        Prepare(curGroup.startAnim);
        Prepare(curGroup.loopAnim);
        Prepare(curGroup.endAnim);
    }

    private void Prepare(TimelineAsset? asset)
    {
        if (asset is not null) _player!.Prepare(asset);
    }

    // A loop, not a lambda: a captured id would cost a closure on every start and end, set up or not.
    private AnimGroup? FindGroup(int id)
    {
        for (var i = 0; i < mlist.Count; i++)
            if (mlist[i].id == id) return mlist[i];
        return null;
    }

    public virtual void PlayStart()
    {
        SetUp();
        IsStarted = true;
        StartCount++;
        if (_player is null || curGroup.startAnim is null) return;
        Play(curGroup.startAnim, DirectorWrapMode.None);
        _playState = PlayState.StartPlaying;
    }

    public virtual void PlayEnd()
    {
        SetUp();
        IsStarted = false;
        if (_player is null) return;
        if (curGroup.endAnim is not null)
        {
            _playState = PlayState.EndPlaying;
            Play(curGroup.endAnim, DirectorWrapMode.None);
            return;
        }

        // Rest first: the stop notice must not hand a cut start over to the loop.
        _playState = PlayState.None;
        _player.Stop();
    }

    private void Play(TimelineAsset asset, DirectorWrapMode wrap)
    {
        _player!.ExtrapolationMode = wrap;
        _player.Time = 0;
        _player.Play(asset);
    }

    private void OnPlayerStopped(PlayableDirector director)
    {
        switch (_playState)
        {
            case PlayState.EndPlaying:
                _playState = PlayState.None;
                break;
            case PlayState.StartPlaying when curGroup.loopAnim is not null:
                _playState = PlayState.LoopPlaying;
                Play(curGroup.loopAnim, DirectorWrapMode.Loop);
                break;
            case PlayState.StartPlaying:
                _playState = PlayState.Stop;
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (_player is not null) _player.Stopped -= OnPlayerStopped;
    }
}
