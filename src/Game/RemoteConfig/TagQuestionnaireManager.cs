using System.Globalization;
using Game.Core.Messaging;
using Game.Menus;
using Game.Sdk;
using Game.State;
using Game.UI;

namespace Game.RemoteConfig;

/// <summary>
/// The age questionnaire: chooses by the local A/B pop rules which questionnaires are due, opens their window now or
/// through the pop-up queue, and records the answers, which feed the user tags. An answered id is never asked again.
/// </summary>
public class TagQuestionnaireManager
{
    public const string PopTag = "tagQuestionnaire";

    private static TagQuestionnaireManager? _manager;

    /// <summary>The answers: questionnaire id to answer, for the whole process; <see cref="Create"/> reads them from the save.</summary>
    public static Dictionary<int, int> tagQuestionnaireData { get; private set; } = [];

    public TagQuestionnaireData Data { get; }

    /// <summary>Set during the launch that made a new player.</summary>
    public bool CurFirstOpen;

    /// <summary>The questionnaires the last <see cref="ChickPopWindow"/> chose, by kind, in the order of the id text.</summary>
    public Dictionary<TagQuestionnaireType, List<int>> CurPopList { get; } = [];

    protected TagQuestionnaireManager(TagQuestionnaireData data) => Data = data;

    public static TagQuestionnaireManager? Instance => _manager;

    public static TagQuestionnaireManager Create(TagQuestionnaireData data)
    {
        _manager = new TagQuestionnaireManager(data);
        tagQuestionnaireData = data.OnPause();
        return _manager;
    }

    /// <summary>Opens the window with the due questionnaires no one answered yet, now or through the pop-up queue.</summary>
    public virtual void ChickPopWindow(bool showWait)
    {
        var text = LocalAbManager.Instance.GetTagQuestionnaireString();
        if (string.IsNullOrEmpty(text)) return;
        var pieces = text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length == 0) return;
        CurPopList.Clear();
        var config = GameManager.Instance.LocalABConfig_;
        foreach (var piece in pieces)
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) continue;
            if (config?.GetTagQuestionnairePopConfig(id) is not { } pop || tagQuestionnaireData.ContainsKey(id)) continue;
            if (!Holds(pop)) continue;
            if (!CurPopList.TryGetValue(pop.popType, out var ids)) CurPopList[pop.popType] = ids = [];
            ids.Add(id);
        }
        if (CurPopList.Count == 0) return;
        var ui = UI_Manager.Instance;
        if (ui is null) return;
        if (showWait) ui.AddPopUiAction(0, OpenWindow, 0f, null, PopTag, true);
        else OpenWindow();
    }

    // Every condition is asked, none short-cuts the others; an empty list holds.
    private bool Holds(TagQuestionnairePopConfig pop)
    {
        var holds = true;
        foreach (var condition in pop.mCondtionList ?? [])
        {
            switch (condition.condition)
            {
                case TagQuestionnaireConditionType.StartGamePop:
                    holds = holds && CurFirstOpen;
                    break;
                case TagQuestionnaireConditionType.LevelPop:
                    holds = holds && CurrentLevel() > condition.levelValue;
                    break;
                case TagQuestionnaireConditionType.DayLeavePop:
                    holds = holds && DaysSinceLastOpen() > condition.dayValue;
                    break;
            }
        }
        return holds;
    }

    // The normal level number, 1 = the first level; a launch without the match-game manager stands at the first.
    private static int CurrentLevel() => GameModuleManager.Instance?.MahjongGameManager?.GetLevel() ?? 1;

    private static int DaysSinceLastOpen() => GameModuleManager.Instance?.CommonDataManager?.LoginIntervalDay ?? 0;

    private UI_TagQuestionnaire? OpenWindow()
    {
        var window = UI_Manager.Instance?.CreateAndAddWindowByName<UI_TagQuestionnaire>(UI_TagQuestionnaire.NAME, UILayers.PopUp,
            UIAddType.eSuperposition, null);
        window?.InitData(CurPopList);
        return window;
    }

    /// <summary>Records an answer (a later one replaces it), reports it, and tells the user tags.</summary>
    public virtual void SaveSelectData(int id, TagQuestionnaireType type, int value)
    {
        tagQuestionnaireData[id] = value;
        TrackEventDataManager.Instance?.TrackTagQuestionnaire_Age(id, value);
        MessageHandler.Dispatch(MessageType.SDKTagEvent_TagQuestionSelect, tagQuestionnaireData.Count, type, value);
    }
}
