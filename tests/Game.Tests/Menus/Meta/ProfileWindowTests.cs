/*
 * Drives the profile window by clicks and text entry, then checks what it shows and what reached
 * the profile data behind it. xUnit builds this class anew for each test, so a test starts on a
 * fresh ProfileFixture and has it disposed at the end. The usual path is to arrange stored values,
 * open the window through the fixture, act on a control, and read back the window, the store or
 * the host's records. Values the window should show on opening must be stored before Open. The
 * managers are reached through static instances that the fixture sets up, so nothing may touch
 * them before it exists.
 */
using Game.Menus;
using Game.State;
using Game.UI;

namespace Game.Tests.Menus.Meta;

/// <summary>The profile window: pickers, the name, the user id, statistics and the title panel.</summary>
public sealed class ProfileWindowTests : IDisposable
{
    private readonly ProfileFixture _f = new(ssid: "A1B2C3");

    public void Dispose() => _f.Dispose();

    private MenuFixture Menu => _f.Menu;

    [Fact]
    public void Opening_ShowsThePickerOnTheAvatarTab_WithTheCurrentAvatarSelected()
    {
        // Stored before opening, so the mark can only come from the saved id. Ids count from zero:
        // 2 marks the third cell, avatar_2.
        PlayerDataManager.Instance.SetPlayerAvatarId(2);

        var w = _f.Open();

        Assert.True(w.PlayerHeadRoot!.ActiveSelf);
        Assert.False(w.PlayerDetailInfo!.ActiveSelf);
        Assert.True(w.ScrollView_Avatar!.SceneObject.ActiveSelf);
        Assert.False(w.ScrollView_Frame!.SceneObject.ActiveSelf);
        Assert.Equal(["avatar_0", "avatar_1", "avatar_2", "avatar_3"], w._avatarItemList.Select(c => c.SceneObject.Name));
        Assert.Equal(3, w._avatarFrameItemList.Count);
        Assert.Equal([2], SelectedOf(w._avatarItemList));
        Assert.False(w.UI_PlayerTitle!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TappingAFrame_StoresIt_AndMovesTheSelectionMark()
    {
        var w = _f.Open();
        // The window opens on the avatar tab with the frame list inactive, so the tab is switched
        // before a frame is tapped.
        Menu.Click(w.Btn_Frame!);

        Menu.Click(w._avatarFrameItemList[1].Btn_Select!);

        Assert.True(w.ScrollView_Frame!.SceneObject.ActiveSelf);
        Assert.Equal(1, _f.Profile.AvatarFrameID);
        Assert.Equal([1], SelectedOf(w._avatarFrameItemList));
    }

    [Fact]
    public void HeadButton_TogglesBetweenThePickerAndTheStatistics()
    {
        var w = _f.Open();

        Menu.Click(w.Btn_Head!);

        Assert.False(w.PlayerHeadRoot!.ActiveSelf);
        Assert.True(w.PlayerDetailInfo!.ActiveSelf);
        Assert.True(w.Img_ChangeAvatar!.ActiveSelf);
        Assert.False(w.Img_ChangeTrophy!.ActiveSelf);
    }

    [Theory]
    [InlineData("Jade Walker", "Jade Walker")]
    [InlineData("ABCDEFGHIJKLMNOPQRST", "ABCDEFGHIJKLMNOP")] // the field stops at its limit
    public void EditingTheName_WritesItToTheProfileAtOnce(string typed, string stored)
    {
        var w = _f.Open();

        w.IF_ChangeName!.Text = typed;

        // Read with no close or save in between, which proves the write happens on the edit
        // itself. In the long row 20 letters are typed and the first 16, A to P, are kept.
        Assert.Equal(stored, _f.Profile.PlayerName);
        Assert.Equal(stored, PlayerDataManager.Instance.PlayerName);
    }

    [Fact]
    public void AnEmptiedName_IsStoredEmpty_AndTheNextReadGivesAFreshName()
    {
        var w = _f.Open();

        w.IF_ChangeName!.Text = string.Empty;

        // The raw profile is checked before the manager, because the manager answers an empty name
        // with a made-up one of six capitals or digits and so cannot show what was stored.
        Assert.Equal(string.Empty, _f.Profile.PlayerName);
        Assert.Matches("^[A-Z0-9]{6}$", PlayerDataManager.Instance.PlayerName);
    }

    [Fact]
    public void LeavingByTheCloseCross_KeepsTheNewName_AndRaisesTheInfoRefresh()
    {
        var refreshed = 0;
        var w = _f.Open();
        var listener = new Engine.SceneObject("listener");
        // Registered after opening, so a refresh raised while the window is built is not counted.
        // The single refresh expected below covers the edit and the close together.
        Menu.Ui.RegisterRefreshEvent(listener, _ => refreshed++, UI_Info.RefreshInfoEvent);
        w.IF_ChangeName!.Text = "Kept";

        Menu.Click(w.Btn_CloseHeadTips!);
        Menu.Host.StepSeconds(0.5f);

        Assert.Equal("Kept", PlayerDataManager.Instance.PlayerName);
        Assert.Equal(1, refreshed);
        Assert.False(Menu.IsOpen(UI_Info.NAME));
    }

    [Fact]
    public void TappingTheUserId_CopiesItsLineToTheClipboard()
    {
        var w = _f.Open();

        Menu.Click(w.SSID!);

        Assert.True(w.SSID!.SceneObject.ActiveSelf);
        Assert.Equal(["SSID:A1B2C3"], Menu.Host.Shell.ClipboardWrites);
    }

    [Fact]
    public void AWholeGuidId_ShrinksIntoItsBox_ClearOfTheCopyIcon()
    {
        // A second fixture over the class's own one: its constructor points the static managers at
        // its own store and id, and it is disposed when the method ends, before the outer fixture.
        using var f = new ProfileFixture(ssid: "d339128a-203e-4218-b051-de5987bdf5a8");
        var w = f.Open();
        var text = w.Text_ssid!;

        // Compares the laid-out width of the text with its box. The id has 36 characters, against
        // the six of the default fixture.
        Assert.True(text.Layout.ContentSize.X <= text.RectTransform!.Rect.Width, $"id line {text.Layout.ContentSize.X} wide in a box of {text.RectTransform.Rect.Width}");
    }

    [Fact]
    public void WithoutAUserId_TheIdLineStaysHidden_AndCopiesNothing()
    {
        // The offline SDK answers "test"; a device without an id answers nothing.
        using var f = new ProfileFixture(ssid: string.Empty);
        var w = f.Open();

        Assert.False(w.SSID!.SceneObject.ActiveSelf);
        // The label still holds its raw template, which shows that no label or id was formatted
        // into it.
        Assert.Equal("{0}{1}", w.Text_ssid!.text);
    }

    /// <summary>
    /// Seconds are divided by 3600 and shown with one decimal: 5400 gives 1.5. Zero seconds reads
    /// 0.1h, not 0.0h.
    /// </summary>
    [Theory]
    [InlineData(0L, "0.1h")]
    [InlineData(5400L, "1.5h")]
    [InlineData(11700L, "3.2h")] // 3.25 h: the tie goes to the even tenth
    [InlineData(12600L, "3.5h")]
    [InlineData(360000L, "100.0h")]
    public void PlayTime_ReadsInHoursWithOneDecimal(long seconds, string text) => Assert.Equal(text, UI_Info.ConvertToHour(seconds));

    [Fact]
    public void Statistics_ComeFromTheStore_WithTheInstallDateDayFirst()
    {
        var store = _f.Menu.StoreManager.StoreDataControl;
        // The seventh of March has a day and month that differ, so a month-first format would give
        // 03/07/2026 and fail.
        store.CommonStoreData.InstallTime = new DateTime(2026, 3, 7, 10, 0, 0);
        store.GamePlayData.NormalModelMaxScore = 4321;
        store.GamePlayData.MaxComboValue = 17;
        store.GamePlayData.AllComboGameCount = 5;

        var w = _f.Open();

        Assert.Equal("07/03/2026", w.Text_FirestLoginTime!.text);
        Assert.Equal("4321", w.Text_Score!.text);
        Assert.Equal("17", w.Text_Combo!.text);
        Assert.Equal("5", w.Text_Perfect!.text);
        // Play time is not set above, so this line reads the same as zero seconds does in the
        // conversion test.
        Assert.Equal("0.1h", w.Text_Time!.text);
    }

    /// <summary>
    /// Returns the indexes of all marked cells, not just the first, so a missing mark or a leftover
    /// second one fails the comparison too.
    /// </summary>
    private static int[] SelectedOf(List<InfoAvatarItemSAComponent> cells) =>
        cells.Where(c => c.Zo_Selected!.ActiveSelf).Select(c => c._index).ToArray();
}
