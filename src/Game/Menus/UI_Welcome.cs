using Engine;
using Engine.Input;
using Engine.UI;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The first-run consent notice: its rule text holds links to the pages it names, and accepting stores the
/// player's consent in the profile. No code opens it.
/// </summary>
[UIWindow]
public class UI_Welcome : UI_WindowBase, IPointerClickHandler
{
    public const string NAME = "UI_Welcome";
    public const string RuleTerm = "Welcome_Rule";

    /// <summary>The links' colour in the rule text; nothing else there uses it.</summary>
    public static readonly Color LinkColor = Color.FromBytes(0x1E, 0x5E, 0xB8);

    private readonly List<TextLink> _links = [];

    /// <summary>The text searched for links.</summary>
    public UiText? _TextWelcome;

    /// <summary>Runs when the window closes; nothing sets it.</summary>
    public Action? closeAction;

    public UiText? Text_Rule;
    public UiText? Text_Rule_IOS;
    public Button? Btn_Accept;

    /// <summary>The links of the rule text in order, as its ids (addresses).</summary>
    public IReadOnlyList<TextLink> Links => _links;

    public static SceneObject BuildTemplate() => SmallWindowTemplates.BuildWelcome();

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        _TextWelcome = Text_Rule;
        // The rule's translation carries its links as tags; the text shows them in the link colour.
        if (Text_Rule != null) Text_Rule.text = TextLinks.Markup(LocalizationPackage.GetTranslation(RuleTerm) ?? RuleTerm, LinkColor, _links);
        UI_Savedata.Bind(Btn_Accept, Accept);
    }

    public void InitUI() => _TextWelcome = Text_Rule;

    private void Accept()
    {
        PlayerDataManager.Instance.IsAuthorization = true;
        SmallWindowParts.RunOut(this);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (_TextWelcome == null) return;
        var camera = _TextWelcome.SceneObject.GetComponentInParent<Canvas>()?.EventCamera;
        var link = TextLinks.Find(_TextWelcome, eventData.Position, camera, LinkColor, _links);
        if (link >= 0) Application.OpenURL(_links[link].Id);
    }

    public override void ClearUIComponents()
    {
        _TextWelcome = null;
        Text_Rule = null;
        Text_Rule_IOS = null;
        Btn_Accept = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose()
    {
        base.OnClose();
        closeAction?.Invoke();
    }

    public void ShowLog(string content) => SmallWindowParts.ShowLog(NAME, content);
}
