using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Window templates are made in code and registered by path ("Prefab/UI/" + window name): a class marked
/// <see cref="UIWindowAttribute"/> is registered by <see cref="WindowCatalog"/>. Each window's builder starts from
/// <see cref="NewWindow{T}"/>: a screen canvas drawn through the UI camera, the window component set to join its
/// layer (one of <see cref="UILayers"/>), and the window's class.
/// </summary>
public static class WindowTemplate
{
    public const string Folder = "Prefab/UI/";

    public static string PathOf(string windowName) => Folder + windowName;

    public static ObjectTemplate Register<T>(Func<SceneObject> build) where T : UI_WindowBase =>
        Templates.Register(PathOf(typeof(T).Name), build);

    public static T NewWindow<T>(string layerName) where T : UI_WindowBase, new()
    {
        var root = SceneObject.CreateUI(typeof(T).Name);
        root.AddComponent<Canvas>();
        var window = root.AddComponent<UI_Window>();
        window.registerLayerName_ = layerName;
        window.canvasRenderModeUseCamera_ = true;
        return root.AddComponent<T>();
    }
}
