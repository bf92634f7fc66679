using Engine;
using Engine.Platform;
using Game.Core.Singletons;

namespace Game.UI;

/// <summary>The back key (Escape) runs only the handler on top of this stack.</summary>
public sealed class GameBackKeyManager : Singleton<GameBackKeyManager>
{
    public delegate bool IgnoreBackActionFunc();

    private readonly List<BackKeyAction> mRegisteredActionStack_ = new();
    private IgnoreBackActionFunc? mIngoreBackAction_;

    public int Count => mRegisteredActionStack_.Count;

    public void PushBackKeyAction(SceneObject owner, Action action) =>
        mRegisteredActionStack_.Add(new BackKeyAction { mSceneObject_ = owner, mAction_ = action });

    /// <summary>Removes the top entry, whatever it is.</summary>
    public void PopBackKeyAction()
    {
        if (mRegisteredActionStack_.Count > 0) mRegisteredActionStack_.RemoveAt(mRegisteredActionStack_.Count - 1);
    }

    /// <summary>
    /// Removes the latest entry <paramref name="owner"/> pushed, nothing when it has none: a handler that goes out
    /// of order, or before it ever pushed, leaves the others' entries alone.
    /// </summary>
    public void RemoveBackKeyAction(SceneObject owner)
    {
        for (var i = mRegisteredActionStack_.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(mRegisteredActionStack_[i].mSceneObject_, owner)) continue;
            mRegisteredActionStack_.RemoveAt(i);
            return;
        }
    }

    public void ClearAllKeyAction() => mRegisteredActionStack_.Clear();

    public void SetIgnoreBackActionFunc(IgnoreBackActionFunc? func) => mIngoreBackAction_ = func;

    protected override void Update()
    {
        if (InputState.Current is not { BackPressed: true }) return;
        if (mRegisteredActionStack_.Count == 0) return;
        if (mIngoreBackAction_ != null && mIngoreBackAction_()) return;
        var top = mRegisteredActionStack_[^1];
        // A gone owner's entry stays until something removes it; the press does nothing.
        if (Exists(top.mSceneObject_)) top.mAction_?.Invoke();
    }
}
