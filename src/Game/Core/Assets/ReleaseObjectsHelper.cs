using Engine;

namespace Game.Core.Assets;

/// <summary>Destroys the objects handed to it when it is destroyed itself.</summary>
public sealed class ReleaseObjectsHelper : Component
{
    private readonly HashSet<EngineObject> mWaitForRelease_ = new(ReferenceEqualityComparer.Instance);

    public void AddReleaseObject(EngineObject? obj)
    {
        if (obj is not null) mWaitForRelease_.Add(obj);
    }

    protected override void OnDestroy()
    {
        foreach (var obj in mWaitForRelease_)
        {
            if (!Exists(obj)) continue;
            Engine.Diagnostics.EngineLog.Info("<color=#00ff00>Will Release " + obj.Name + "</color>");
            Destroy(obj);
        }
        mWaitForRelease_.Clear();
    }
}
