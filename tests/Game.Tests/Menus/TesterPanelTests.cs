/*
 * Drives the tester windows as a user would: a test opens a window through the fixture, fills an
 * input field, invokes a button's click event and then reads the level, the hint, a preference or
 * whether the window still exists. xUnit builds a new instance for each case, so each gets its own
 * fixture and disposes it afterwards. Where a case needs the tester setting, a starting level or a
 * replacement manager, it is put in place before the window opens. Two small subclasses at the
 * tests' side stand in for the travel manager and the SDK, to fix an input or record a call.
 */
using Engine.UI;
using Game.Menus;
using Game.Test;
using Game.UI;

namespace Game.Tests.Menus;

/// <summary>The tester panels: the access code, the level jump of the panel and of the list, the list's rows.</summary>
public sealed class TesterPanelTests : IDisposable
{
    private readonly TesterFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(true, "demo418305", true)]
    [InlineData(true, "demo41830", false)] // a prefix
    [InlineData(true, "demo418306", false)]
    [InlineData(true, "", false)]
    [InlineData(false, "demo418305", false)] // the right code, but no tester setting
    public void AccessCode_OpensThePanel_OnlyExactAndOnlyWithTheTesterSetting(bool tester, string code, bool opens)
    {
        // With false the setting stays as the fixture left it, so the last case enters the exact
        // code and still expects a closed panel.
        if (tester) TesterMode.Enable();
        var panel = _f.Open<UI_Debug>(UI_Debug.NAME);
        Assert.False(panel.allInfo!.ActiveSelf);
        panel.testInputField!.Text = code;
        panel.Btn_Test!.OnClick.Invoke();
        Assert.Equal(opens, panel.allInfo.ActiveSelf);
        // The field and the information swap places: an accepted code hides the field and shows
        // the information, while a refused one leaves the field there for another try.
        Assert.Equal(!opens, panel.testInputField.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AccessCode_WithoutItsDataFile_OpensNothing_AndSaysSo()
    {
        // The random name keeps runs from sharing a folder. Its Data folder exists but is empty,
        // so what is missing is the file and not the folder.
        var content = Path.Combine(Path.GetTempPath(), "m5-no-code-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(content, "Data"));
        try
        {
            Engine.Storage.AppPaths.ContentPath = content;
            // With the setting on, the refusal below cannot be put down to the tester setting.
            TesterMode.Enable();
            Assert.False(TesterMode.IsAccessCode("demo418305"));
            Assert.Contains(_f.Log.Sink.Of(Engine.Diagnostics.LogType.Error), e => e.Contains("access code", StringComparison.Ordinal));
        }
        finally
        {
            // Runs even when an assertion fails; the recursive flag is needed because the folder
            // holds Data.
            Directory.Delete(content, true);
        }
    }

    [Theory]
    [InlineData(true, "0", true)] // level 0 is a level here
    [InlineData(true, "12", true)]
    [InlineData(true, "-1", false)]
    [InlineData(true, "abc", false)]
    [InlineData(false, "12", false)] // without the tester setting the panel does nothing
    public void PanelLevelJump_SetsTheLevel_OnlyForAWholeNumberAndTheTesterSetting(bool tester, string level, bool jumps)
    {
        if (tester) TesterMode.Enable();
        // 5 is none of the inputs, so a level left alone can be told from a jump, even a jump to
        // 0.
        _f.Store.GamePlayData.Level = 5;
        var panel = _f.Open<UI_Debug>(UI_Debug.NAME);
        panel.levelInputField!.Text = level;
        panel.Btn_Yes!.OnClick.Invoke();
        // The input is parsed only when a jump is expected, so "abc" never reaches int.Parse.
        Assert.Equal(jumps ? int.Parse(level) : 5, _f.Store.GamePlayData.Level);
        // A jump also closes the panel; a refused input leaves it open.
        Assert.Equal(!jumps, _f.Ui.IsWindowExist(UI_Debug.NAME));
    }

    [Theory]
    [InlineData("7", 7, true, null)]
    [InlineData("0", 3, false, "关卡数需大于0")]
    [InlineData("x", 3, false, "请输入正确的关卡数")]
    [InlineData("", 3, false, null)] // empty input: nothing, not even a hint
    public void ListLevelJump_SetsTheLevel_AndPressesTheHomeScreensLevelButton(string input, int level, bool pressed, string? hint)
    {
        // The refused cases expect this 3 back.
        _f.Store.GamePlayData.Level = 3;
        // The home screen has to exist before the jump, because the jump works by pressing that
        // screen's level button.
        var home = _f.Ui.CreateAndAddWindowByName<UI_MainMenu>(UILayers.Common, UIAddType.eSuperposition, null)!;
        _f.Host.Step();
        var presses = 0;
        // Counts presses, which shows that the row goes through the button and does not merely
        // write the level.
        home.Btn_Level!.OnClick.AddListener(() => presses++);
        var list = _f.Open<UI_GameDebug>(UI_GameDebug.NAME);
        var row = list.AddJumpToLevelItem()!;
        row.inputParams!.Text = input;
        row.btn_change!.OnClick.Invoke();
        // Compared as one tuple: "7" gives (7, 1, null), while "0" gives (3, 0, hint), so a
        // refusal must neither change the level nor press the button.
        Assert.Equal((level, pressed ? 1 : 0, hint), (_f.Store.GamePlayData.Level, presses, _f.Hint));
        Assert.Equal(!pressed, _f.Ui.IsWindowExist(UI_GameDebug.NAME));
    }

    [Fact]
    public void List_OpensWithItsFourRows_InOrder_EachLabelled()
    {
        var list = _f.Open<UI_GameDebug>(UI_GameDebug.NAME);
        var rows = list.debugItemScroll!.Content!.SceneObject.GetComponentsInChildren<ItemDebugSAComponent>(false);
        // Other tests rely on this order when they take the SDK row as the first and the country
        // row as the last.
        Assert.Equal(["修改SDKAB 分组id", "跳转指定关卡", "设置旅行关卡等级", "修改国家"], rows.Select(r => r.text_change!.text));
    }

    [Theory]
    [InlineData("a_b_c", "请输入正确的策略ID")] // two underscores
    [InlineData("m9_123", "请输入正确的策略ID")] // no such group
    public void StrategyRow_RefusesAnIdNotOfGroupUnderscoreStrategy(string input, string hint)
    {
        var list = _f.Open<UI_GameDebug>(UI_GameDebug.NAME);
        var row = list.AddChangeStrategyItem()!;
        row.inputParams!.Text = input;
        row.btn_change!.OnClick.Invoke();
        Assert.Equal(hint, _f.Hint);
        // A refused id keeps the list open, so the input can be corrected.
        Assert.True(_f.Ui.IsWindowExist(UI_GameDebug.NAME));
    }

    [Fact]
    public void TravelRow_CapsTheLevelAtTheSeason()
    {
        // Replaced before the list opens, so the row's click works on this manager and its 30
        // levels.
        var travel = _f.GameHost.Use(new SeasonOf30());
        var list = _f.Open<UI_GameDebug>(UI_GameDebug.NAME);
        var row = list.AddChangeTravelLv()!;
        row.inputParams!.Text = "50";
        row.btn_change!.OnClick.Invoke();
        // 50 is cut to the season's 30 for the unlocked level, and the current and last shown
        // levels are one less, 29.
        Assert.Equal((30, 29, 29), (travel.MaxUnlockLvIndex, travel.CurLvIndex, travel.LastInPanelLvIndex));
    }

    /// <summary>
    /// Fixes the season's length, so the expected cap does not depend on travel data.
    /// </summary>
    private sealed class SeasonOf30 : Game.Travel.TravelManager
    {
        public override int MaxLvCount => 30;
    }

    [Fact]
    public void CountryRow_StoresThenClears_TheSecondPressIgnoringTheInput()
    {
        var list = _f.Open<UI_GameDebug>(UI_GameDebug.NAME);
        // The country row is the last of the list's four.
        var row = list.debugItemScroll!.Content!.SceneObject.GetComponentsInChildren<ItemDebugSAComponent>(false)[^1];
        row.inputParams!.Text = "de";
        row.btn_change!.OnClick.Invoke();
        Assert.Equal(("de", "已成功修改，再次点击清空国家存储"), (Engine.Storage.Prefs.GetString(ItemDebugSAComponent.CountryPref), _f.Hint));
        // The field still holds "de", yet this press removes the key: what is already stored
        // decides between storing and clearing.
        row.btn_change.OnClick.Invoke();
        Assert.Equal((false, "已清理掉存储的国家值，现在将自动取值"), (Engine.Storage.Prefs.HasKey(ItemDebugSAComponent.CountryPref), _f.Hint));
    }

    [Theory]
    [InlineData("", "输入不能为空")]
    [InlineData("v7", "请重启游戏")]
    public void SdkAbRow_ForcesTheVariant_OrSaysTheInputIsEmpty(string input, string hint)
    {
        // Has to be in use before the click, or the forced variant would go to another SDK object
        // and Forced would stay null.
        var sdk = new VariantLog();
        _f.GameHost.Use(sdk);
        var list = _f.Open<UI_GameDebug>(UI_GameDebug.NAME);
        var row = list.debugItemScroll!.Content!.SceneObject.GetComponentsInChildren<ItemDebugSAComponent>(false)[0];
        row.inputParams!.Text = input;
        row.btn_change!.OnClick.Invoke();
        // Forced stays null for the empty input, which proves that the SDK was not called; "v7"
        // arrives unchanged.
        Assert.Equal((hint, input.Length > 0 ? input : null), (_f.Hint, sdk.Forced));
    }

    /// <summary>
    /// Keeps the last variant id passed in and does not call the base method, so nothing but the
    /// record happens.
    /// </summary>
    private sealed class VariantLog : Game.Sdk.VonzaSdk
    {
        public string? Forced;
        public override void EnterVariants(string varid) => Forced = varid;
    }

    [Fact]
    public void TipQuestion_OkRunsTheAction_AndLeavesTheWindowOpen()
    {
        var tips = _f.Open<UI_Tips>(UI_Tips.NAME);
        var sure = 0;
        tips.InitWith("确定吗", () => sure++);
        // Asking a question shows the group and hides the stage button.
        Assert.Equal(("确定吗", false, true), (tips.Text_iceTips!.text, tips.Btn_Stage!.SceneObject.ActiveSelf, tips.Group!.ActiveSelf));
        tips.Btn_Ok!.OnClick.Invoke();
        Assert.Equal(1, sure);
        Assert.True(_f.Ui.IsWindowExist(UI_Tips.NAME));
    }

    [Theory]
    [InlineData(UI_Tips.NAME, "Btn_Close")]
    [InlineData(UI_Tips.NAME, "Btn_Stage")]
    [InlineData(UI_Debug.NAME, "Btn_Close")]
    [InlineData(UI_GameDebug.NAME, "Close")]
    public void CloseButtons_TakeTheWindowAway(string window, string button)
    {
        // Opened as the base window type, because the cases span three window classes.
        var opened = _f.Open<UI_WindowBase>(window);
        // Single fails the test if the name is missing or occurs twice, so the click cannot land
        // on the wrong button.
        var close = opened.SceneObject.GetComponentsInChildren<Button>(false).Single(b => b.Name == button);
        close.OnClick.Invoke();
        // The pop-out plays first.
        _f.Host.Step(40);
        Assert.False(_f.Ui.IsWindowExist(window));
    }
}
