using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// Turns pointers and keys into UI events, first thing each frame (EarlyUpdate, after the input state advanced).
/// For each pointer: raycast from the top canvas down, enter/exit along the hovered chain, down to the nearest
/// handler, drags past <see cref="DragThreshold"/>, up to the pressed object and a click when down and up were on
/// the same object without moving beyond the threshold. Escape is the back key.
/// </summary>
public sealed partial class EventSystem : IFrameSystem
{
    private static readonly Key[] _allKeys = Enum.GetValues<Key>();

    private readonly EngineHost _host;
    private readonly UiService _ui;
    private readonly InputState? _input;
    private readonly UiRaycaster _raycaster = new();
    private readonly List<RaycastResult> _hits = new(16);
    private readonly List<PointerSample> _samples = new(4);
    private readonly List<PointerEventData> _pointers = new(4);
    private int _frame;

    private EventSystem(EngineHost host, InputState? input, IPointerSource? source)
    {
        _host = host;
        _ui = UiService.Ensure(host);
        _input = input;
        PointerSource = source ?? (input != null ? new InputStatePointerSource(input) : null);
    }

    public static EventSystem? Current => EngineHost.Current?.GetService<EventSystem>();

    /// <summary>
    /// Installs the event system on <paramref name="host"/>. Pointers come from <paramref name="source"/>, else from
    /// the host's <see cref="InputState"/> (installed here when missing), whose keys are read either way.
    /// </summary>
    public static EventSystem Install(EngineHost host, IPointerSource? source = null)
    {
        var existing = host.GetService<EventSystem>();
        if (existing != null)
        {
            if (source != null) existing.PointerSource = source;
            return existing;
        }
        var input = host.GetService<InputState>() ?? InputState.Install(host);
        var system = new EventSystem(host, input, source);
        host.SetService(system);
        host.AddSystem(system, FramePhase.EarlyUpdate);
        return system;
    }

    public IPointerSource? PointerSource { get; set; }

    /// <summary>Movement in screen pixels after which a press becomes a drag and no longer clicks.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Presses on the same object closer than this (real seconds) count up <see cref="PointerEventData.ClickCount"/>.</summary>
    public float MultiClickInterval { get; set; } = 0.3f;

    /// <summary>Off: pointers and keys are not read (the frame's state is left as it is).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackKeyPressed { get; private set; }

    /// <summary>Raised once in the frame the back key went down.</summary>
    public event Action? BackKey;

    /// <summary>Raised for every key that went down this frame (tester shortcuts).</summary>
    public event Action<Key>? KeyDown;

    /// <summary>Pointers held down after this frame's input (fingers on the screen; the mouse with a button down).</summary>
    public int HeldPointerCount { get; private set; }

    /// <summary>Pointers whose press began in this frame's input.</summary>
    public int NewPressCount { get; private set; }

    public void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.EarlyUpdate || !Enabled) return;
        _frame++;
        ProcessKeys();
        ProcessPointers();
    }

    /// <summary>The topmost UI hit under a screen point, or an invalid result.</summary>
    public RaycastResult Raycast(Vector2 screenPoint) => _raycaster.Raycast(_ui, screenPoint, _hits);

    /// <summary>All UI hits under a screen point, topmost first, into <paramref name="results"/>.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results) => _raycaster.RaycastAll(_ui, screenPoint, results);

    /// <summary>
    /// The object a press at <paramref name="screenPoint"/> would go to now (the nearest down handler above the
    /// topmost hit, else the nearest click handler); null where nothing takes it. Nothing is sent.
    /// </summary>
    public SceneObject? PressTarget(Vector2 screenPoint)
    {
        var target = Raycast(screenPoint).Object;
        return ExecuteEvents.GetEventHandler<IPointerDownHandler>(target) ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
    }

    /// <summary>The pointer's state, or null when it has not been seen.</summary>
    public PointerEventData? GetPointer(int pointerId)
    {
        for (var i = 0; i < _pointers.Count; i++)
            if (_pointers[i].PointerId == pointerId) return _pointers[i];
        return null;
    }

    /// <summary>The pointer is over a UI raycast target.</summary>
    public bool IsPointerOverUI(int pointerId = 0) => GetPointer(pointerId)?.PointerEnter != null;

    /// <summary>Sends the submit notice to the enabled <see cref="ISubmitHandler"/>s of <paramref name="target"/>.</summary>
    public void Submit(SceneObject target)
    {
        if (!EngineObject.Exists(target)) return;
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (!comps[i].IsActiveAndEnabled || comps[i] is not ISubmitHandler h) continue;
            try { h.OnSubmit(this); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    private void ProcessKeys()
    {
        BeginText();
        if (_input == null)
        {
            BackKeyPressed = false;
            return;
        }
        BackKeyPressed = _input.BackPressed;
        for (var i = 0; i < _allKeys.Length; i++)
        {
            var key = _allKeys[i];
            if (key == Key.None || !_input.GetKeyDown(key)) continue;
            TypeKey(key);
            Listeners.Raise(KeyDown, key);
            if (key == Key.Enter && CurrentSelected != null) Submit(CurrentSelected);
        }
        if (BackKeyPressed) Listeners.Raise(BackKey);
    }

    private void ProcessPointers()
    {
        _samples.Clear();
        PointerSource?.Poll(_samples);
        var held = 0;
        var began = 0;
        for (var i = 0; i < _samples.Count; i++)
        {
            Process(_samples[i]);
            if (_samples[i].Down) began++;
            if (_samples[i].Held && _samples[i].Present) held++;
        }
        HeldPointerCount = held;
        NewPressCount = began;
        // Pointers the source no longer reports are gone: release and leave.
        for (var i = _pointers.Count - 1; i >= 0; i--)
        {
            var p = _pointers[i];
            if (p.SeenFrame == _frame) continue;
            Process(new PointerSample(p.PointerId, p.Position, false, p.IsPressed, false, false));
            _pointers.RemoveAt(i);
        }
    }

    private PointerEventData Pointer(int id)
    {
        var p = GetPointer(id);
        if (p != null) return p;
        p = new PointerEventData(this, id);
        _pointers.Add(p);
        return p;
    }

    private void Process(in PointerSample s)
    {
        var data = Pointer(s.PointerId);
        data.SeenFrame = _frame;
        var arrived = !data.HasPosition;
        data.Delta = data.HasPosition ? s.Position - data.Position : Vector2.Zero;
        data.Position = s.Position;
        data.HasPosition = true;
        // A pointer arriving, pressing, releasing or moving can change what is shown (hover, pressed look, a drag).
        var moved = arrived || s.Down || s.Up || data.Delta != Vector2.Zero;
        // A pointer resting over a picture that stood still since the last frame hits what it hit then; a full
        // raycast over every target each idle frame would cost more than the idle frame itself.
        var still = !moved && !_host.DrawEveryFrame && !_host.LastFrameDrawn && !_host.DrawRequested;
        if (moved) _host.RequestDraw();
        if (!s.Present) data.PointerCurrentRaycast = default;
        else if (!still) data.PointerCurrentRaycast = Raycast(s.Position);
        var target = data.PointerCurrentRaycast.Object;

        HandleEnterExit(data, s.Present ? target : null);
        if (s.Down) Press(data, target);
        if (data.IsPressed) Move(data);
        if (s.Up && data.IsPressed) Release(data, target);
        if (!s.Present) HandleEnterExit(data, null);
    }
}
