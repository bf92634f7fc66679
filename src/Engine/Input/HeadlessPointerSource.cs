using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Pointers injected by tests, by id, at screen points of the reference screen (pixels, origin bottom-left, y up).
/// What is injected between two frames is what the next frame sees: a press and a release before one frame are a
/// down and an up in that frame. A pressed pointer is over the screen until released; <see cref="Move"/> without a
/// press hovers like a mouse until <see cref="Leave"/>.
/// </summary>
public sealed class HeadlessPointerSource : IPointerSource
{
    private readonly List<State> _pointers = [];

    public void Press(Vector2 position, int pointerId = 0)
    {
        var s = Get(pointerId);
        s.Position = position;
        s.PendingDown = true;
        s.Held = true;
    }

    public void Move(Vector2 position, int pointerId = 0)
    {
        var s = Get(pointerId);
        s.Position = position;
        s.Hover = true;
    }

    public void Release(Vector2 position, int pointerId = 0)
    {
        var s = Get(pointerId);
        s.Position = position;
        s.PendingUp = true;
        s.Held = false;
    }

    public void Release(int pointerId = 0) => Release(Get(pointerId).Position, pointerId);

    /// <summary>The pointer is no longer over the screen (a hovering mouse left the window).</summary>
    public void Leave(int pointerId = 0) => Get(pointerId).Hover = false;

    public void Poll(List<PointerSample> samples)
    {
        // In the order the pointers first arrived, as fingers of one frame are handled.
        for (var i = 0; i < _pointers.Count; i++)
        {
            var s = _pointers[i];
            s.Present = s.Held || s.PendingUp || s.Hover;
            samples.Add(new PointerSample(s.Id, s.Position, s.PendingDown, s.PendingUp, s.Held, s.Present));
            s.PendingDown = s.PendingUp = false;
        }
        _pointers.RemoveAll(static p => !p.Present);
    }

    private State Get(int id)
    {
        foreach (var p in _pointers)
            if (p.Id == id) return p;
        var s = new State { Id = id };
        _pointers.Add(s);
        return s;
    }

    private sealed class State
    {
        public int Id;
        public Vector2 Position;
        public bool PendingDown, PendingUp, Held, Hover, Present;
    }
}
