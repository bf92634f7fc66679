/*
 * Tests the window that asks for the player's sex and the one that announces a new title level. A
 * test first loads a small title save into the static title manager, then opens a window directly
 * or through the manager, answers it, and checks the save and the close action. The close actions
 * count or record their calls, so running twice or too early fails as well.
 */
using Game.Menus;
using Game.State;

namespace Game.Tests.Menus.Meta;

/// <summary>The sex question and the title announcement, over the profile fixture's title ladder.</summary>
public sealed class TitleWindowTests : IDisposable
{
    private readonly ProfileFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(null, EPlayerSex.Woman)] // leaving without a choice stores the female form
    [InlineData("male", EPlayerSex.Man)]
    [InlineData("female", EPlayerSex.Woman)]
    public void SexQuestion_StoresTheChoice_AndRunsTheCloseActionOnLeaving(string? touched, EPlayerSex stored)
    {
        PlayerTitleManager.Instance.Init("{\"Curlevel\":2,\"sex\":0}");
        var closed = 0;
        var w = _f.Menu.Open<UI_PlayerTitleSelect>(s => s.InitData(() => closed++));
        if (touched == "male") _f.Menu.Click(w.CheckBox_Male!);
        if (touched == "female") _f.Menu.Click(w.CheckBox_Female!);

        // With neither box touched, the stored female form can only come from leaving.
        _f.Menu.Click(w.Btn_Back!);

        Assert.Equal(stored, PlayerTitleManager.Instance.SaveData!.sex);
        Assert.Equal(1, closed);
        Assert.False(_f.Menu.IsOpen(UI_PlayerTitleSelect.NAME));
    }

    [Fact]
    public void ManagersOpener_AsksOnce_AndHandsTheWindowItsEndAction()
    {
        PlayerTitleManager.Instance.Init("{\"Curlevel\":2}");
        var ended = 0;

        Assert.True(PlayerTitleManager.Instance.TryShowTitleSexSelectUI(() => ended++));
        // Refused although the first question has not been answered yet. Its end action is
        // dropped, so the count below is 1 and not 2.
        Assert.False(PlayerTitleManager.Instance.TryShowTitleSexSelectUI(() => ended++));
        // Gives the window time to come up before it is fetched and closed.
        _f.Menu.Host.StepSeconds(0.5f);
        _f.Menu.Ui.GetWindow<UI_PlayerTitleSelect>()!.CloseUI();

        Assert.Equal(1, ended);
    }

    [Theory]
    [InlineData(2, true, "Apprentice")]
    [InlineData(3, false, null)] // a level without a title: the number alone
    public void Upgrade_ShowsTheLevel_AndItsTitleWhenThereIsOne(int level, bool framed, string? word)
    {
        PlayerTitleManager.Instance.Init("{\"Curlevel\":" + level + ",\"sex\":1}");

        var w = _f.Menu.Open<UI_PlayerTitleUpgrade>();

        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), w.Text_Leve!.text);
        // The frame is the parent of the title text. Level 3 has no texts in the ladder, so the
        // whole frame is hidden, not just the words.
        Assert.Equal(framed, w.Text_Title!.Transform.Parent!.SceneObject.ActiveSelf);
        if (word is not null) Assert.Contains(word, w.Text_Title.text);
    }

    [Fact]
    public void Upgrade_OkClosesThenRunsTheCloseAction()
    {
        var openAtAction = new List<bool>();
        // Records whether the window is still open at the moment the action runs. A list of
        // exactly one false proves both that it ran once and that the window was gone by then,
        // with no time stepped.
        var w = _f.Menu.Open<UI_PlayerTitleUpgrade>(u => u.InitData(() => openAtAction.Add(_f.Menu.IsOpen(UI_PlayerTitleUpgrade.NAME))));

        _f.Menu.Click(w.Btn_Ok!);

        Assert.Equal([false], openAtAction);
    }
}
