using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Game.Board.Control;
using Game.Board.Model;
using Game.Core.Haptics;
using Game.State;

namespace Game.BoardView;

/// <summary>
/// One pair's match animation: the routine's wait, then the state its sequence callbacks share. Runs are pooled by
/// the match animation and their callbacks made once, so a match on a warm board allocates nothing here.
/// </summary>
internal sealed class MatchAnimRun : IEnumerator
{
    private static readonly Dictionary<float, WaitForSeconds> _waits = new();

    private readonly BoardMatchAnim _owner;
    private readonly Action _onContact;
    private readonly Action _onVibrate;
    private readonly Action _onComplete;
    private readonly Action<Vector3> _onMatched;
    private int _state;

    public MatchAnimRun(BoardMatchAnim owner)
    {
        _owner = owner;
        _onContact = Contact;
        _onVibrate = Vibrate;
        _onComplete = Complete;
        _onMatched = Matched;
    }

    public MatchEvent? MatchEvent;
    public bool CanAutoMatch;
    public float Delay;
    public GameMode GameMode;
    public Action<Vector3, int, JourneyStatusInfo?>? JourneyAnimListener;
    public Action<Vector3>? MatchCompleteAction;

    /// <summary>In place of <see cref="MatchCompleteAction"/>: a cached listener that also hears the match.</summary>
    public Action<MatchEvent, Vector3>? MatchCompleteWithEvent;
    public Action? AnimCompleteAction;
    public Action<List<BlockData>>? AutoMatchAction;
    public BlockView? View1;
    public BlockView? View2;
    public SceneObject? Left;
    public SceneObject? Right;
    public SceneObject? Parent;
    public Vector3 Centre;

    public object? Current { get; private set; }

    public Action OnContact => _onContact;
    public Action OnVibrate => _onVibrate;
    public Action OnComplete => _onComplete;

    /// <summary>What the match effects call at the contact.</summary>
    public Action<Vector3>? MatchedCallback => MatchCompleteWithEvent is not null ? _onMatched : MatchCompleteAction;

    public void Arm() => _state = 0;

    public bool MoveNext()
    {
        Current = null;
        switch (_state)
        {
            case 0:
                if (!_owner.FindMatchViews(this))
                {
                    _state = 2;
                    return false;
                }
                _state = 1;
                if (Delay > 0f)
                {
                    Current = WaitOf(Delay);
                    return true;
                }
                goto case 1;
            case 1:
                _state = 2;
                _owner.StartMatchMotion(this);
                return false;
            default:
                return false;
        }
    }

    public void Reset() => _state = 0;

    // Delays come from a handful of constants; one wait object each serves every match.
    private static WaitForSeconds WaitOf(float seconds)
    {
        if (!_waits.TryGetValue(seconds, out var wait)) _waits[seconds] = wait = new WaitForSeconds(seconds);
        return wait;
    }

    private void Contact() => _owner.OnMatchContact(this);

    private void Vibrate() => GameModuleManager.Instance?.VibrateManager?.PlayVibrate(VibrateLevel.Level2);

    private void Complete() => _owner.OnMatchMotionComplete(this);

    private void Matched(Vector3 position)
    {
        if (MatchEvent is { } matchEvent) MatchCompleteWithEvent?.Invoke(matchEvent, position);
    }

    /// <summary>Forgets everything of the match, so the pooled run holds no board objects.</summary>
    public void Clear()
    {
        MatchEvent = null;
        JourneyAnimListener = null;
        MatchCompleteAction = null;
        MatchCompleteWithEvent = null;
        AnimCompleteAction = null;
        AutoMatchAction = null;
        View1 = View2 = null;
        Left = Right = Parent = null;
        Current = null;
    }
}
