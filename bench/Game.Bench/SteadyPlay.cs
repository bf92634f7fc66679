using System.Numerics;
using Engine.Hosting;
using Engine.Platform;
using Game.Board.Model;

namespace Game.Bench;

/// <summary>
/// Steady play on a board, one frame per <see cref="Frame"/>: tap a free tile (its selection
/// loop plays for <see cref="SelectFrames"/> frames), tap its partner (the match animation plays for
/// <see cref="MatchFrames"/> frames), again; a new deal when the board runs out of pairs. Taps go through the input
/// state, as the mouse's do.
/// </summary>
public sealed class SteadyPlay(EngineHost host, InputState input, IBoardSurface scene)
{
    public const int SelectFrames = 20, MatchFrames = 60;
    private const float Step = 1f / 60f;
    private int _phase, _wait, _seed = 1;
    private Vector2 _second;

    public int Matches { get; private set; }
    public int Deals { get; private set; }

    /// <summary>True for the frame just run when it was the second press's.</summary>
    public bool SecondPressFrame { get; private set; }

    public void Start()
    {
        scene.NewGame(_seed++);
        Deals++;
        for (var i = 0; i < 600 && !scene.Ready; i++) host.RunFrame(Step);
        // The start animation ends before play begins.
        for (var i = 0; i < 180; i++) host.RunFrame(Step);
    }

    public void Frame()
    {
        SecondPressFrame = false;
        if (_wait > 0) _wait--;
        else
        {
            switch (_phase)
            {
                case 0:
                    if (!TryFreePair(out var a, out var b))
                    {
                        Start();
                        return;
                    }
                    var first = scene.ScreenPoint(a);
                    _second = scene.ScreenPoint(b);
                    input.PressPointer(first);
                    input.ReleasePointer(first);
                    _wait = SelectFrames;
                    _phase = 1;
                    break;
                case 1:
                    input.PressPointer(_second);
                    input.ReleasePointer(_second);
                    SecondPressFrame = true;
                    Matches++;
                    _wait = MatchFrames;
                    _phase = 0;
                    break;
            }
        }
        host.RunFrame(Step);
    }

    private bool TryFreePair(out BlockData a, out BlockData b)
    {
        var tiles = scene.Tiles;
        for (var i = 0; i < tiles.Count; i++)
        {
            a = tiles[i];
            if (a.IsMatch || !a.CanMove) continue;
            for (var j = i + 1; j < tiles.Count; j++)
            {
                b = tiles[j];
                if (!b.IsMatch && b.CanMove && Game.Board.Control.CardMatchRule.Shared.Match(a, b)) return true;
            }
        }
        a = b = null!;
        return false;
    }
}
