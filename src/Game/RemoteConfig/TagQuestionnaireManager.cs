using Game.Core.Messaging;
using Game.Menus;
using Game.Sdk;
using Game.State;
using Game.UI;

namespace Game.RemoteConfig;

/// <summary>
/// The age questionnaire: opens its window with the questionnaires due and records the answers, which feed the
/// user tags. Which questionnaires are due by the local A/B pop rules lands with the remote-configuration work;
/// until then only the ids put in <see cref="DueIds"/> are asked, once each.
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

    /// <summary>The questionnaires the last <see cref="ChickPopWindow"/> chose, by kind, in order.</summary>
    public Dictionary<TagQuestionnaireType, List<int>> CurPopList { get; } = [];

    /// <summary>The questionnaires that count as due, in order; none unless someone puts them here.</summary>
    public List<(int Id, TagQuestionnaireType Type)> DueIds { get; } = [];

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
        if (DueIds.Count == 0) return;
        CurPopList.Clear();
        foreach (var (id, type) in DueIds)
        {
            if (tagQuestionnaireData.ContainsKey(id)) continue;
            if (!CurPopList.TryGetValue(type, out var ids)) CurPopList[type] = ids = [];
            ids.Add(id);
        }
        if (CurPopList.Count == 0) return;
        var ui = UI_Manager.Instance;
        if (ui is null) return;
        if (showWait) ui.AddPopUiAction(0, OpenWindow, 0f, null, PopTag, true);
        else OpenWindow();
    }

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
