/*
 * Tests the title panel inside the profile window: which rows it builds, how tall it gets, and
 * what the sex switch, the row buttons and the close button do. OpenPanel is the common path: it
 * loads a title save into the manager, opens the profile window and clicks the title button. Tests
 * then compare the panel's rows with the manager's state, which is static and replaced by each
 * such load.
 */
using Game.Menus;
using Game.State;

namespace Game.Tests.Menus.Meta;

/// <summary>The profile's title panel over a ladder of levels 1, 2 and 4 with texts (3 has none).</summary>
public sealed class TitlePanelTests : IDisposable
{
    private readonly ProfileFixture _f = new();

    public void Dispose() => _f.Dispose();

    private UI_PlayerTitleSAComponent OpenPanel(int level = 2)
    {
        // Loaded before the window opens, replacing the fixture's title state. Title 1 is selected
        // and title 2 is new, whatever the level, and later tests count on both.
        PlayerTitleManager.Instance.Init("{\"Curlevel\":" + level + ",\"SelectTitleLevel\":1,\"NewGetTitleIds\":[2]}");
        var w = _f.Open();
        _f.Menu.Click(w.Btn_Title!);
        return w.UI_PlayerTitle!;
    }

    /// <summary>
    /// Level 3 has no texts and is passed over: at level 2 the next locked title is 4. A next level
    /// of 0 in the data stands for no locked row.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 }, 2)]
    [InlineData(2, new[] { 1, 2 }, 4)]
    [InlineData(4, new[] { 1, 2, 4 }, 0)] // every title reached: no locked row
    public void Rows_AreTheReachedTitles_ThenTheNextLockedOne(int level, int[] rows, int nextLevel)
    {
        var panel = OpenPanel(level);

        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal(rows, panel.titleItems.Select(r => r.titleLevel));
        if (nextLevel == 0)
        {
            Assert.Null(panel.PlayerTitleItem_Lock);
            return;
        }
        var locked = panel.PlayerTitleItem_Lock!;
        Assert.True(locked.lockState!.ActiveSelf);
        Assert.False(locked.unLockState!.ActiveSelf);
        Assert.Equal("Lv " + nextLevel, locked.Text_NextTitleLevel!.text);
        // The locked row must be the last child of its parent, so that it is drawn below the
        // reached titles.
        Assert.Equal(locked.Transform.Parent!.ChildCount - 1, locked.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// The row number is that of reached titles; the locked row is not counted. Level 2 builds two
    /// reached rows and a locked one, yet the height is two rows plus the start offset.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 3)]
    public void ScrollHeight_FitsUpToFourRowsAboveItsStart(int level, int rows)
    {
        var panel = OpenPanel(level);

        var height = panel.ScrollView!.SceneObject.RectTransform!.SizeDelta.Y;
        Assert.Equal(PlayerTitleItemSAComponent.Size.Y * rows + panel.scrollStartHigh, height);
    }

    [Fact]
    public void SwitchingTheSex_RewritesEveryRow_AndReopeningKeepsIt()
    {
        var panel = OpenPanel();
        Assert.Equal("Tile Novice", panel.titleItems[0].Text_PlayerTitle!.text);

        _f.Menu.Click(panel.Btn_man!);

        Assert.Equal(EPlayerSex.Man, PlayerTitleManager.Instance.GetPlayerSex());
        var texts = panel.titleItems.Select(r => r.Text_PlayerTitle!.text).ToArray();
        Assert.Equal(Game.BoardView.PlayScreenParts.Term("Title_Apprentice_M"), texts[1]);
        // A second Init on the same panel plays the part of reopening. The count of 2 below proves
        // that rows are not added on top of the old ones.
        panel.Init(panel.UIInfo!);
        Assert.True(panel.Btn_man!.isChecked);
        Assert.False(panel.Btn_woman!.isChecked);
        Assert.Equal(2, panel.titleItems.Count);
    }

    [Fact]
    public void ChoosingATitle_SelectsIt_ClearsItsNewDot_AndRaisesTheTitleRefresh()
    {
        var panel = OpenPanel();
        var heard = 0;
        _f.Menu.Ui.RegisterRefreshEvent(new Engine.SceneObject("home"), _ => heard++, PlayerTitleManager.RedDotEvent);
        // Index 1 is title 2, the one the save lists as new, so its dot is lit before the click.
        var row = panel.titleItems[1];
        Assert.True(row.Obj_Red!.ActiveSelf);

        _f.Menu.Click(row.Btn_Select!);

        Assert.Equal(2, PlayerTitleManager.Instance.GetSelectTitle());
        Assert.False(PlayerTitleManager.Instance.IsNewTitle(2));
        Assert.False(row.Obj_Red.ActiveSelf);
        Assert.Equal([false, true], panel.titleItems.Select(r => r.selectState!.ActiveSelf));
        Assert.Equal(1, heard);
    }

    [Fact]
    public void TappingTheLockedRow_ChangesNothing()
    {
        var panel = OpenPanel();

        // The locked row here is title 4. The selection must stay at 1, and title 2 must stay new.
        _f.Menu.Click(panel.PlayerTitleItem_Lock!.Btn_Select!);

        Assert.Equal(1, PlayerTitleManager.Instance.GetSelectTitle());
        Assert.True(PlayerTitleManager.Instance.IsNewTitle(2));
    }

    [Fact]
    public void CloseButton_HidesThePanel()
    {
        var panel = OpenPanel();

        _f.Menu.Click(panel.Btn_ClosePlayerTitle!);

        Assert.False(panel.SceneObject.ActiveSelf);
    }
}
