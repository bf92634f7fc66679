namespace Engine;

// Application notices from the host, sent to every live component of every scene, kept scene included.
public sealed partial class SceneService
{
    private enum Notice { Pause, Focus, Quit }

    private void OnPaused(bool paused) => Broadcast(Notice.Pause, paused);
    private void OnFocused(bool focused) => Broadcast(Notice.Focus, focused);
    private void OnQuitting() => Broadcast(Notice.Quit, false);

    private void Broadcast(Notice notice, bool value)
    {
        for (var s = 0; s < _scenes.Count; s++) BroadcastRoots(_scenes[s], notice, value);
        BroadcastRoots(KeptScene, notice, value);
    }

    private static void BroadcastRoots(Scene scene, Notice notice, bool value)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) BroadcastDeep(roots[i], notice, value);
    }

    private static void BroadcastDeep(SceneObject obj, Notice notice, bool value)
    {
        if (obj.IsDestroyed) return;
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Awoken || c.IsDestroyed || c is Transform) continue;
            try
            {
                switch (notice)
                {
                    case Notice.Pause: c.OnApplicationPause(value); break;
                    case Notice.Focus: c.OnApplicationFocus(value); break;
                    case Notice.Quit: c.OnApplicationQuit(); break;
                }
            }
            catch (Exception e) { Diagnostics.EngineLog.Exception(e); }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) BroadcastDeep(children[i].SceneObject, notice, value);
    }
}
