using Engine;
using Engine.Platform;
using Game.Core.Singletons;

namespace Game.UI;

/// <summary>The back key (Escape) runs only the handler on top of this stack.</summary>
public sealed class GameBackKeyManager : Singleton<GameBackKeyManager>
{
    public delegate bool IgnoreBackActionFunc();

    private readonly List<BackKeyAction> _registeredActionStack = new();
    private IgnoreBackActionFunc? _ingoreBackAction;

    public int Count => _registeredActionStack.Count;

    public void PushBackKeyAction(SceneObject owner, Action action) =>
        _registeredActionStack.Add(new BackKeyAction { mSceneObject_ = owner, mAction_ = action });

    /// <summary>
    /// Puts an entry under all the others: it acts only when no window above it takes the key (the home screen's
    /// quit dialog).
    /// </summary>
    public void PushBottomBackKeyAction(SceneObject owner, Action action) =>
        _registeredActionStack.Insert(0, new BackKeyAction { mSceneObject_ = owner, mAction_ = action });

    /// <summary>Removes the top entry, whatever it is.</summary>
    public void PopBackKeyAction()
    {
        if (_registeredActionStack.Count > 0) _registeredActionStack.RemoveAt(_registeredActionStack.Count - 1);
    }

    /// <summary>
    /// Removes the latest entry <paramref name="owner"/> pushed, nothing when it has none: a handler that goes out
    /// of order, or before it ever pushed, leaves the others' entries alone.
    /// </summary>
    public void RemoveBackKeyAction(SceneObject owner)
    {
        for (var i = _registeredActionStack.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_registeredActionStack[i].mSceneObject_, owner)) continue;
            _registeredActionStack.RemoveAt(i);
            return;
        }
    }

    public void ClearAllKeyAction() => _registeredActionStack.Clear();

    public void SetIgnoreBackActionFunc(IgnoreBackActionFunc? func) => _ingoreBackAction = func;

    protected override void Update()
    {
        if (InputState.Current is not { BackPressed: true }) return;
        if (_registeredActionStack.Count == 0) return;
        if (_ingoreBackAction != null && _ingoreBackAction()) return;
        var top = _registeredActionStack[^1];
        // A gone owner's entry stays until something removes it; the press does nothing.
        if (Exists(top.mSceneObject_)) top.mAction_?.Invoke();
    }
}
