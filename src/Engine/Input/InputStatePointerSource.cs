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
        var reference = RenderPipeline.Current?.ReferenceSize ?? RenderPipeline.DefaultReferenceSize;
        var screen = new Vector2(p.Position.X * Screen.Width / reference.X, Screen.Height - p.Position.Y * Screen.Height / reference.Y);
        samples.Add(new PointerSample(MousePointerId, screen, p.Down, p.Up, p.Held, p.InWindow || p.Held || p.Up));
    }
}
