using System.Numerics;
using Engine.Platform;
using Engine.Rendering;

namespace Engine.Input;

/// <summary>The back end's mouse as pointer 0, read from the host's <see cref="InputState"/> (reference pixels, y down).</summary>
public sealed class InputStatePointerSource : IPointerSource
{
    public const int MousePointerId = 0;

    private readonly InputState _input;

    public InputStatePointerSource(InputState input) => _input = input;

    public void Poll(List<PointerSample> samples)
    {
        var p = _input.Pointer;
        samples.Add(new PointerSample(MousePointerId, ToScreen(p.Position), p.Down, p.Up, p.Held, p.InWindow || p.Held || p.Up));
    }

    /// <summary>An input-state position (reference pixels, y down) as a screen point (pixels, y up).</summary>
    public static Vector2 ToScreen(Vector2 position)
    {
        var reference = RenderPipeline.Current?.ReferenceSize ?? RenderPipeline.DefaultReferenceSize;
        return new Vector2(position.X * Screen.Width / reference.X, Screen.Height - position.Y * Screen.Height / reference.Y);
    }
}
