using Engine;
using Engine.UI;
using Game.UI;

namespace Game.Menus;

/// <summary>
/// The shared reward-box window. Stand-in until its box views land: one collect button that runs the opener's claim
/// action once and closes.
/// </summary>
[UIWindow]
public class UI_Reward : UI_WindowBase
{
    public const string NAME = "UI_Reward";

    private RewardBoxType _boxType;
    private int _index;
    private Action? _clickAction;

    public bool IsClaim;

    public Button? Btn_Collect;

    public RewardBoxType BoxType => _boxType;
    public int Index => _index;

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_Reward>(UILayers.PopUp);
        var card = SmallWindowParts.Frame(window, 520f, "get_one");
        window.Btn_Collect = SmallWindowParts.WideButton("Btn_Collect", card, "get_one", new System.Numerics.Vector2(0f, -150f));
        return window.SceneObject;
    }

    public override string GetWindowName() => NAME;

    public void InitWithData(RewardBoxType type, int index, Action? clickAction)
    {
        _boxType = type;
        _index = index;
        _clickAction = clickAction;
    }

    public override void Init() => UI_Savedata.Bind(Btn_Collect, Collect);

    private void Collect()
    {
        if (IsClaim) return;
        IsClaim = true;
        _clickAction?.Invoke();
        Close(true);
    }

    public override void ClearUIComponents() => Btn_Collect = null;
}
