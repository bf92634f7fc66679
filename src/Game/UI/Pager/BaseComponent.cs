using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Game.UI.Pager;

/// <summary>
/// A component that can hang itself under the overlay canvas "VonzaUI", made on demand together with the event
/// object "VonzaUIEvent".
/// </summary>
public class BaseComponent : Component
{
    public const string RootName = "VonzaUI";
    public const string EventObjectName = "VonzaUIEvent";
    public const string RootLayerName = "UI";
    public static readonly Vector2 RootReferenceResolution = new(720f, 1080f);

    /// <summary>
    /// No object: this component's object goes under the root. Otherwise the object is put under the root unless
    /// it already is below one; then this component's object goes under it.
    /// </summary>
    public virtual void AddTo(SceneObject? go)
    {
        if (go == null)
        {
            Transform.SetParent(Root().Transform, false);
            return;
        }
        var underRoot = false;
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.SceneObject.Name == RootName)
            {
                underRoot = true;
                break;
            }
        if (!underRoot)
        {
            var root = Root();
            var oldParent = go.Transform.Parent;
            if (oldParent != null) root.Transform.SetParent(oldParent, false);
            go.Transform.SetParent(root.Transform, false);
        }
        Transform.SetParent(go.Transform, false);
    }

    /// <summary>The overlay canvas "VonzaUI" (scaled from 720 x 1080, expanding), made with the event object when missing.</summary>
    public static SceneObject Root()
    {
        var root = FindByName(RootName);
        if (root == null)
        {
            root = SceneObject.CreateUI(RootName);
            root.Layer = LayerMask.NameToLayer(RootLayerName);
            var canvas = root.AddComponent<Canvas>();
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
            root.AddComponent<CanvasScaler>().ReferenceResolution = RootReferenceResolution;
        }
        if (FindByName(EventObjectName) == null)
        {
            new SceneObject(EventObjectName);
            if (EventSystem.Current == null && EngineHost.Current is { } host) EventSystem.Install(host);
        }
        return root;
    }

    private static SceneObject? FindByName(string name)
    {
        foreach (var t in FindObjectsOfType<Transform>(true))
            if (t.SceneObject.Name == name && t.Parent == null) return t.SceneObject;
        return null;
    }
}
