using Engine.Diagnostics;
using Engine.Platform;

namespace Engine.Input;

public sealed partial class EventSystem
{
    private readonly char[] _text = new char[64];
    private readonly List<char> _queued = new(16);
    private int _textLength;

    /// <summary>The object that takes keyboard text (an input field while editing), or null.</summary>
    public SceneObject? CurrentSelected { get; private set; }

    /// <summary>Letters, digits and space typed this frame, for the selected input field.</summary>
    public ReadOnlySpan<char> TypedText => _text.AsSpan(0, _textLength);

    /// <summary>Key presses of letters, digits and space become typed text (the input state has no character events).</summary>
    public bool MapKeysToText { get; set; } = true;

    /// <summary>Text that arrives as characters (a back end's character queue, or a test); shown in the next frame.</summary>
    public void QueueText(string text)
    {
        foreach (var c in text) _queued.Add(c);
    }

    /// <summary>Makes <paramref name="obj"/> the selected object: deselect to the old one, select to the new one.</summary>
    public void SetSelected(SceneObject? obj)
    {
        if (ReferenceEquals(obj, CurrentSelected)) return;
        var old = CurrentSelected;
        CurrentSelected = obj;
        if (old != null && EngineObject.Exists(old)) Notify<IDeselectHandler>(old, false);
        if (obj != null) Notify<ISelectHandler>(obj, true);
    }

    private void Notify<T>(SceneObject obj, bool select) where T : class
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (!comps[i].IsActiveAndEnabled) continue;
            try
            {
                if (select && comps[i] is ISelectHandler s) s.OnSelect(this);
                else if (!select && comps[i] is IDeselectHandler d) d.OnDeselect(this);
            }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    private void BeginText()
    {
        _textLength = 0;
        for (var i = 0; i < _queued.Count; i++) Append(_queued[i]);
        _queued.Clear();
        if (CurrentSelected != null && !EngineObject.Exists(CurrentSelected)) CurrentSelected = null;
    }

    private void TypeKey(Key key)
    {
        if (!MapKeysToText) return;
        if (key is >= Key.A and <= Key.Z) Append((char)('a' + (key - Key.A)));
        else if (key is >= Key.D0 and <= Key.D9) Append((char)('0' + (key - Key.D0)));
        else if (key == Key.Space) Append(' ');
    }

    private void Append(char c)
    {
        if (_textLength < _text.Length) _text[_textLength++] = c;
    }
}
