/*
 * Tests the questionnaire window together with its manager, from the check for due ids to the
 * saved answers. Due sets which age questions the local configuration offers, the manager's
 * ChickPopWindow opens or queues the window, and an answer goes back through the manager to the
 * answer table, the tracking record and a message. The menu fixture is shared by the whole class
 * and the answer table is static, so the constructor resets and rebuilds this state and Dispose
 * takes it down. Window changes are checked after stepping the host.
 */
using Engine.Diagnostics;
using Game.Core.Messaging;
using Game.Menus;
using Game.RemoteConfig;
using Game.State;
using Game.Tests.Core;
using Game.Tests.RemoteConfig;
using Game.UI;

namespace Game.Tests.Menus;

/// <summary>The questionnaire window and its manager: every answer closes the window and reaches the manager.</summary>
public sealed class QuestionnaireWindowTests : IClassFixture<MenuWindowFixture>, IDisposable
{
    private readonly MenuWindowFixture _f;
    private readonly List<(int Count, TagQuestionnaireType Type, int Value)> _messages = [];
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate the constructor added.
    /// </summary>
    private readonly Action<int, TagQuestionnaireType, int> _onMessage;
    private readonly TagQuestionnaireData _data = new();
    private readonly TagQuestionnaireManager _manager;

    public QuestionnaireWindowTests(MenuWindowFixture fixture)
    {
        _f = fixture;
        // The fixture is shared between the tests, so what an earlier one left has to go before
        // the manager is created on it.
        _f.Reset();
        _manager = TagQuestionnaireManager.Create(_data);
        _f.Game.Hub.TagQuestionnaireManager = _manager;
        // Called without ids: nothing is due until a test asks for it.
        Due();
        _onMessage = (count, type, value) => _messages.Add((count, type, value));
        MessageHandler.Add(MessageType.SDKTagEvent_TagQuestionSelect, _onMessage);
    }

    public void Dispose()
    {
        // Undoes the static and shared state, which would otherwise outlive this test: the message
        // handler, the hub's manager and the two configurations.
        MessageHandler.Remove(MessageType.SDKTagEvent_TagQuestionSelect, _onMessage);
        _f.Game.Hub.TagQuestionnaireManager = null;
        GameManager.Instance.mLocalABConfig_ = null;
        LocalAbManager.Instance.mAllStrategyData = null;
    }

    /// <summary>The local A/B row offers these age questionnaires, each with a pop rule that always holds.</summary>
    private static void Due(params int[] ids) => LocalAbAsset.Install(r => r.mTagQuestionnaireStr = string.Join("|", ids), c =>
    {
        // One rule per different id, while the offered list keeps its repeats: ids 4, 4 give the
        // text 4|4 and a single rule.
        foreach (var id in ids.Distinct()) c.mTagQuestionnairePopConfig.Add(new TagQuestionnairePopConfig { id = id, popType = TagQuestionnaireType.Age });
    });

    private bool WindowOpen => _f.IsOpen(UI_TagQuestionnaire.NAME);

    private UI_TagQuestionnaire OpenWithAgeIds(params int[] ids)
    {
        Due(ids);
        // False opens the window straight away, so it can be fetched on the next line without a
        // step; true would queue it.
        _manager.ChickPopWindow(false);
        var window = _f.Ui.GetWindow<UI_TagQuestionnaire>(UI_TagQuestionnaire.NAME)!;
        Assert.NotNull(window);
        // Lets the opening play before a test clicks or presses back.
        _f.Host.StepSeconds(0.4f);
        Assert.True(window.Panel_Age!.ActiveInHierarchy);
        return window;
    }

    [Theory]
    [InlineData("Btn_Age_1", 1)]
    [InlineData("Btn_Age_2", 2)]
    [InlineData("Btn_Age_3", 3)]
    [InlineData("Close", 0)] // closing the age page declines it
    [InlineData("back key", 0)] // so does the back key: the title page waits while the window is open
    public void EachAnswer_IsSavedForEveryPendingId_AndClosesTheWindow(string answer, int value)
    {
        // Two pending ids, so one answer has to be written for both.
        var window = OpenWithAgeIds(3, 7);

        if (answer == "back key") _f.PressBack();
        else
        {
            _f.Click(answer switch
            {
                "Btn_Age_1" => window.Btn_Age_1!,
                "Btn_Age_2" => window.Btn_Age_2!,
                "Btn_Age_3" => window.Btn_Age_3!,
                _ => window.CloseButton!,
            });
        }
        _f.Host.Step();

        Assert.False(WindowOpen);
        Assert.Equal(new Dictionary<int, int> { [3] = value, [7] = value }, TagQuestionnaireManager.tagQuestionnaireData);
        Assert.Equal(["3 " + value, "7 " + value], _f.Track.Ages);
        // The first number is the count of answered ids at that moment, so it rises from 1 to 2 as
        // ids 3 and 7 are saved in turn. A declined page is sent and stored as 0, not left out.
        Assert.Equal([(1, TagQuestionnaireType.Age, value), (2, TagQuestionnaireType.Age, value)], _messages);
        Assert.Empty(_manager.CurPopList);
    }

    [Fact]
    public void OneIdListedTwice_IsRecordedTwice_WithTheSameAnswerCount()
    {
        var window = OpenWithAgeIds(4, 4);

        _f.Click(window.Btn_Age_2!);
        _f.Host.Step();

        Assert.Equal(["4 2", "4 2"], _f.Track.Ages);
        // The table is keyed by id, so saving 4 again overwrites its entry and the count stays 1.
        // Tracking and messages still go out twice.
        Assert.Equal([(1, TagQuestionnaireType.Age, 2), (1, TagQuestionnaireType.Age, 2)], _messages);
    }

    [Fact]
    public void InitDataWithNothingToAsk_ClosesTheWindowAtOnce_AndSavesNothing()
    {
        // Created past the manager, which opens no window when nothing is due, so that the
        // window's own handling of an empty set is reached.
        var window = _f.Ui.CreateAndAddWindowByName<UI_TagQuestionnaire>(UI_TagQuestionnaire.NAME, UILayers.PopUp, UIAddType.eSuperposition, null)!;

        window.InitData([]);
        _f.Host.Step();

        Assert.False(WindowOpen);
        Assert.Empty(TagQuestionnaireManager.tagQuestionnaireData);
        Assert.Empty(_messages);
    }

    [Fact]
    public void OpenedWithoutData_ClosesItselfWhenItStarts()
    {
        _f.Ui.CreateAndAddWindowByName<UI_TagQuestionnaire>(UI_TagQuestionnaire.NAME, UILayers.PopUp, UIAddType.eSuperposition, null);
        // InitData is never called here. The steps let the window start, and it must close itself
        // then.
        _f.Host.Step(2);

        Assert.False(WindowOpen);
    }

    [Fact]
    public void NothingDue_OpensNoWindow_AndQueuesNothing()
    {
        _manager.ChickPopWindow(false);
        _manager.ChickPopWindow(true);
        _f.Host.Step(2);

        Assert.False(WindowOpen);
        Assert.False(_f.Ui.IsPopUIActionTagExist(TagQuestionnaireManager.PopTag));
    }

    [Fact]
    public void AnAnsweredId_IsNotAskedAgain()
    {
        // Written into the static table directly, as if id 3 had been answered in an earlier run.
        TagQuestionnaireManager.tagQuestionnaireData[3] = 2;
        Due(3);

        _manager.ChickPopWindow(false);

        Assert.False(WindowOpen);
        Assert.Empty(_manager.CurPopList);
    }

    [Fact]
    public void Waiting_QueuesOnePopUpUnderItsTag_WhichOpensTheWindowWithTheDueIds()
    {
        Due(5);

        _manager.ChickPopWindow(true);
        // The second request finds the first under the same tag and adds nothing, so the queue
        // holds one pop-up.
        _manager.ChickPopWindow(true);
        Assert.Equal(1, _f.Ui.GetUIManagerCurrentPopListCount());
        // The queue is worked off as the host steps, so the window appears only after some frames.
        _f.Host.Step(3);

        var window = _f.Ui.GetWindow<UI_TagQuestionnaire>(UI_TagQuestionnaire.NAME);
        Assert.NotNull(window);
        Assert.Equal([5], window.mData[TagQuestionnaireType.Age]);
    }

    [Fact]
    public void Answers_GoIntoTheSaveAsAnIdToAnswerObject_AndComeBackOnTheNextRun()
    {
        _manager.SaveSelectData(1, TagQuestionnaireType.Age, 2);

        // OnSave turns the answer table into text: id 1 with answer 2 becomes an object with the
        // id as a string key.
        _data.OnSave();
        Assert.Equal("{\"1\":2}", _data.tagQuestionnaireSaveStr);
        // Creating a manager fills the static table from the stored text, which is how the next
        // run gets its answers.
        TagQuestionnaireManager.Create(new TagQuestionnaireData { tagQuestionnaireSaveStr = _data.tagQuestionnaireSaveStr });

        Assert.Equal(new Dictionary<int, int> { [1] = 2 }, TagQuestionnaireManager.tagQuestionnaireData);
    }

    /// <summary>
    /// Missing text is the normal first run and stays silent. Text that is cut off, not an object,
    /// or keyed by something other than a number logs one error. In every row the table starts
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("{\"4\":1", true)] // cut off
    [InlineData("[4, 1]", true)]
    [InlineData("{\"four\":1}", true)]
    public void StoredAnswersThatAreMissingOrUnreadable_StartEmpty(string? stored, bool logged)
    {
        using var log = new LogCapture();

        TagQuestionnaireManager.Create(new TagQuestionnaireData { tagQuestionnaireSaveStr = stored });

        Assert.Empty(TagQuestionnaireManager.tagQuestionnaireData);
        Assert.Equal(logged ? 1 : 0, log.Sink.Of(LogType.Error).Count());
    }

    [Fact]
    public void ASaveOfAnotherSection_KeepsItsStoredAnswers()
    {
        _manager.SaveSelectData(1, TagQuestionnaireType.Age, 2);
        // This section is not the one the current manager was created with. Its save must not
        // write the manager's answer for id 1 over its own text.
        var other = new TagQuestionnaireData { tagQuestionnaireSaveStr = "{\"9\":3}" };

        other.OnSave();

        Assert.Equal("{\"9\":3}", other.tagQuestionnaireSaveStr);
    }
}
