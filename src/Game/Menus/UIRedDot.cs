using Engine;
using Engine.Storage;
using Engine.UI;

namespace Game.Menus;

/// <summary>
/// A red dot on a button that goes for good once the button is clicked while the dot shows; the preference
/// <see cref="SaveID"/> remembers it.
/// </summary>
public sealed class UIRedDot : Component
{
    public const string KeyPrefix = "RedDotKey_";

    public string ID = string.Empty;
    public Button? Btn_Target;
    private Button? _listening;

    public string SaveID => KeyPrefix + ID;

    protected override void Awake()
    {
        // Templates are built in code, so the parent's button is taken here rather than when a designer edits it.
        Btn_Target ??= Transform.Parent?.SceneObject.GetComponent<Button>();
        if (Btn_Target == null) return;
        if (string.IsNullOrEmpty(ID)) ID = Btn_Target.Name;
        _listening = Btn_Target;
        _listening.OnClick.AddListener(OnTargetClick);
    }

    protected override void OnEnable()
    {
        if (Btn_Target == null) return;
        SceneObject.SetActive(Prefs.GetInt(SaveID, 0) == 0 && Btn_Target.SceneObject.ActiveInHierarchy);
    }

    protected override void OnDestroy()
    {
        if (Exists(_listening)) _listening!.OnClick.RemoveListener(OnTargetClick);
        _listening = null;
    }

    private void OnTargetClick()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        Prefs.SetInt(SaveID, 1);
        SceneObject.SetActive(false);
    }
}
