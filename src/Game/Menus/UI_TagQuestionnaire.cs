using Engine;
using Engine.UI;
using Game.Core.Messaging;
using Game.State;
using Game.UI;

namespace Game.Menus;

/// <summary>
/// The questionnaire pop-up: one page per kind (only the age page exists), each answer handed to the
/// questionnaire manager for every id of its kind; it closes itself once no kind is left.
/// </summary>
[UIWindow]
public class UI_TagQuestionnaire : UI_WindowBase
{
    /// <summary>The kinds still to ask with their questionnaire ids; the manager's own list once <see cref="InitData"/> ran.</summary>
    public Dictionary<TagQuestionnaireType, List<int>> mData = [];

    public const string NAME = "UI_TagQuestionnaire";

    public SceneObject? Panel_Age;
    /// <summary>The close button (its object is named "Close"; the window base already has a <c>Close</c>).</summary>
    public Button? CloseButton;
    public Button? Btn_Age_1;
    public Button? Btn_Age_2;
    public Button? Btn_Age_3;

    private bool _hasData;

    public static SceneObject BuildTemplate() => UI_TagQuestionnaireTemplate.Build();

    public override string GetWindowName() => NAME;

    public void InitData(Dictionary<TagQuestionnaireType, List<int>> data)
    {
        mData = data;
        _hasData = true;
        ShowNextQuestionnaire();
    }

    public override void Init()
    {
        InitUI();
        CloseButton?.OnClick.AddListener(CloseAction);
        Btn_Age_1?.OnClick.AddListener(() => AgeSelect(1));
        Btn_Age_2?.OnClick.AddListener(() => AgeSelect(2));
        Btn_Age_3?.OnClick.AddListener(() => AgeSelect(3));
        // Opened without questionnaires it would stand open for good, and the title page waits while it is open.
        if (!_hasData) ShowNextQuestionnaire();
    }

    public void InitUI()
    {
    }

    public void ShowNextQuestionnaire()
    {
        foreach (var kind in mData.Keys)
        {
            Panel_Age?.SetActive(kind == TagQuestionnaireType.Age);
            return;
        }
        UI_Manager.Instance?.CloseWindowByName(GetWindowName(), true, 0f);
    }

    /// <summary>Saves the answer (0 declined) for every pending age questionnaire, then shows the next kind.</summary>
    public void AgeSelect(int select)
    {
        if (mData.TryGetValue(TagQuestionnaireType.Age, out var ids))
        {
            var manager = GameModuleManager.Instance?.TagQuestionnaireManager;
            foreach (var id in ids.ToArray()) manager?.SaveSelectData(id, TagQuestionnaireType.Age, select);
        }
        mData.Remove(TagQuestionnaireType.Age);
        ShowNextQuestionnaire();
    }

    /// <summary>Closing the age page declines it; with no page shown it does nothing.</summary>
    public void CloseAction()
    {
        if (Panel_Age is not null && Panel_Age.ActiveInHierarchy) AgeSelect(0);
    }

    public override void ClearUIComponents()
    {
        Panel_Age = null;
        CloseButton = null;
        Btn_Age_1 = null;
        Btn_Age_2 = null;
        Btn_Age_3 = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();

    public void ShowLog(string content) => SmallWindowParts.ShowLog(NAME, content);
}
