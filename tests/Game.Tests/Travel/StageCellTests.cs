/*
 * Checks how a bound cell looks when no sequence is due. Travel.At mostly gets a last shown level
 * one above the won one, so binding a cell goes straight to its resting state. A level is then
 * judged against the won count: up to it is won, one above is the stage to play, and higher is
 * locked. Items, boxes, hard levels and the continuity setting change the picture and must be set
 * before the cell is bound.
 */
using System.Numerics;
using Game.Travel;
using UiText = Engine.UI.Text;

namespace Game.Tests.Travel;

/// <summary>What a stage cell shows for its level at rest: place, line, stage animation, marker, buttons.</summary>
public sealed class StageCellTests : IDisposable
{
    private readonly StageCellFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(1, "Zo_Stage_Middle", "Zo_StageLine_RD")]
    [InlineData(2, "Zo_Stage_Right", "Zo_StageLine_LU")]
    [InlineData(3, "Zo_Stage_Middle", "Zo_StageLine_LD")]
    [InlineData(4, "Zo_Stage_Left", "Zo_StageLine_RU")]
    [InlineData(5, "Zo_Stage_Middle", "Zo_StageLine_RD")]
    public void FirstFiveLevels_ZigzagAndUseTheirLine(int level, string anchor, string line)
    {
        _f.Travel.At(won: 6, lastShown: 6);

        var cell = _f.Cell(level);

        Assert.Equal(anchor, cell.EventItem!.Transform.Parent!.Name);
        // The item hangs under the anchor of its column, so a leftover local offset would shift it
        // away from its place.
        Assert.Equal(Vector3.Zero, cell.EventItem.Transform.LocalPosition);
        string[] lines = ["Zo_StageLine_RU", "Zo_StageLine_RD", "Zo_StageLine_LU", "Zo_StageLine_LD"];
        // Collects the active lines by name, so the comparison fails both for a wrong line and for
        // a second one left on.
        var shown = lines.Where(name => cell.EventItem.Transform.Find("Zo_Track/" + name)!.SceneObject.ActiveSelf);
        Assert.Equal([line], shown);
        // Below the level to play the line is drawn in full.
        var fill = cell.EventItem.Transform.Find("Zo_Track/" + line + "/" + line + "_1")!.GetComponent<Engine.UI.Image>()!;
        Assert.True(fill.SceneObject.ActiveSelf);
        Assert.Equal(1f, fill.FillAmount);
    }

    [Theory]
    [InlineData(4, 1, false, "Locked", "Text_Stage_1")]
    [InlineData(4, 1, true, "Locked_2", "Text_Stage_1")]
    [InlineData(4, 3, false, "Unlock", "Text_Stage_2")]
    [InlineData(4, 3, true, "Unlock_2", "Text_Stage_2")]
    [InlineData(4, 7, false, "Completed", "Text_Stage_3")]
    [InlineData(4, 7, true, "Completed", "Text_Stage_3")] // a won hard stage looks like any won stage
    public void StageAtRest_PlaysTheAnimationOfItsStatus(int level, int won, bool hard, string animation, string text)
    {
        if (hard) _f.Travel.Hard.Add(level);
        _f.Travel.At(won, lastShown: won + 1);

        var cell = _f.Cell(level);

        Assert.Equal(animation, cell.StageAnimation);
        // Only the stage to play keeps moving; the locked and completed animations play once and
        // hold.
        Assert.Equal(animation == "Unlock" || animation == "Unlock_2", cell.Zo_Stage_sp!.AnimationState!.GetCurrent(0)!.Loop);
        UiText[] texts = [cell.Text_Stage_1!, cell.Text_Stage_2!, cell.Text_Stage_3!];
        Assert.Equal([text], texts.Where(t => t.SceneObject.ActiveSelf).Select(t => t.Name));
        // The first text carries the level number even in the rows where another text is the
        // visible one.
        Assert.Equal("4", texts[0].text);
    }

    [Theory]
    [InlineData(4, 3, true)]
    [InlineData(3, 3, false)]
    [InlineData(5, 3, false)]
    public void OnlyTheStageToPlay_TakesTaps_AndShowsThePin(int level, int won, bool current)
    {
        _f.Travel.At(won, lastShown: won + 1);

        var cell = _f.Cell(level);

        Assert.Equal(current, cell.Btn_Stage!.Interactable);
        Assert.Equal(current, cell.Zo_Stage_Pin!.ActiveSelf);
    }

    [Fact]
    public void StageTap_RunsTheMapsStartButton_AlsoWhileItWaitsToBeEnabled()
    {
        _f.Travel.At(won: 3, lastShown: 4);
        var cell = _f.Cell(4);
        // The map is created after the cell was bound, so the cell has to look for it at the time
        // of the tap.
        var map = _f.Ui.CreateAndAddWindowByName<UI_Event>(UI_Event.NAME, Game.UI.UILayers.PopUp, Game.UI.UIAddType.eSuperposition, null)!;
        var starts = 0;
        map.Btn_Start!.OnClick.AddListener(() => starts++);
        // The start listener must run although its button is not interactable, so the tap cannot
        // depend on that state.
        map.Btn_Start.Interactable = false;

        _f.Click(cell.Btn_Stage!);

        Assert.Equal(1, starts);
    }

    [Fact]
    public void StageTap_WithoutTheMap_DoesNothing()
    {
        _f.Travel.At(won: 3, lastShown: 4);
        var cell = _f.Cell(4);

        _f.Click(cell.Btn_Stage!);

        Assert.Empty(_f.Errors);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(3, false)] // a box already won is not marked
    [InlineData(9, false)]
    public void RewardBoxMarker_ShowsOnAStageWithABoxStillAhead(int level, bool shown)
    {
        _f.Travel.Boxes.UnionWith([3, 8]);
        _f.Travel.At(won: 5, lastShown: 6);

        Assert.Equal(shown, _f.Cell(level).Zo_Reward_Box!.ActiveSelf);
    }

    [Theory]
    [InlineData(7, 0f)]
    [InlineData(6, -330f)]
    [InlineData(8, 400f)]
    public void FirstStageBeyondTheStretch_CarriesTheCloud(int top, float x)
    {
        _f.Travel.Items.Add(top - 1);
        _f.Travel.At(won: 2, lastShown: 3);

        var cell = _f.Cell(top);
        var below = _f.Cell(top - 1);

        Assert.True(cell.Zo_Cloud!.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(x, 0f), cell.Zo_Cloud.SceneObject.RectTransform!.AnchoredPosition);
        Assert.False(below.Zo_Cloud!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void CellBeyondTheSeason_HasNoStageAndNoLine()
    {
        _f.Travel.At(won: 19, lastShown: 19);

        // Level 20 is the last one, so the cell for 21 is only there to fill the list.
        var cell = _f.Cell(21);

        Assert.False(cell.Zo_Stage_sp!.SceneObject.ActiveSelf);
        Assert.DoesNotContain(new[] { cell.Zo_StageLine_RU, cell.Zo_StageLine_RD, cell.Zo_StageLine_LU, cell.Zo_StageLine_LD }, l => l!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true, false)] // reached, not yet won: the closed chest stands in for the stage
    [InlineData(true, false, true)] // a continuity season shows the picture from the start
    public void CollectionStageToPlay_ShowsItsChestInPlaceOfTheStage(bool continuity, bool chest, bool picture)
    {
        if (continuity) _f.Game.Use(new ContinuityAb(true));
        _f.Travel.Items.Add(6);
        _f.Travel.At(won: 5, lastShown: 6);

        var cell = _f.Cell(6);

        Assert.False(cell.Zo_Stage_sp!.SceneObject.ActiveSelf);
        // The plain stage is hidden in both rows, whether the chest or the picture replaces it.
        Assert.False(cell.Zo_Stage_1!.ActiveSelf);
        Assert.Equal(chest, cell.Zo_Stage_Chest!.SceneObject.ActiveSelf);
        Assert.Equal(picture, cell.Zo_Reward!.SceneObject.ActiveSelf);
        Assert.Equal(continuity, cell.rewardBoxEffect!.Enabled);
        // The last shown level is already 6, so nothing is left to play and the chest stays
        // closed.
        Assert.False(cell.IsOpenChest);
    }

    [Fact]
    public void PinPicture_IsAskedOncePerSeason_AndStaysOnTheReboundCell()
    {
        _f.Travel.Pin = new Engine.Rendering.Sprite(new Engine.Rendering.RecordingRenderBackend().CreateTexture("pin", 8, 8, ReadOnlySpan<byte>.Empty),
            new Engine.Rendering.RectF(0, 0, 8, 8), "pin");
        _f.Travel.Season = "S1";
        var cell = _f.Cell(3);
        // Binding to other levels in the same season must reuse the picture already fetched; only
        // the change to S2 below causes a second request.
        cell.SetData(4, 0f);
        cell.SetData(5, 0f);
        Assert.Equal(["S1"], _f.Travel.PinAsks);
        Assert.Same(_f.Travel.Pin, cell.Zo_Stage_Pin_Img!.Sprite);

        _f.Travel.Season = "S2";
        cell.SetData(6, 0f);
        Assert.Equal(["S1", "S2"], _f.Travel.PinAsks);
    }

    [Fact]
    public void CollectionStageWonEarlier_ShowsThePictureWithoutItsChest()
    {
        _f.Travel.Items.Add(3);
        // Level 3 was won and shown earlier, so its chest does not open again and the effect of a
        // waiting reward stays off.
        _f.Travel.At(won: 5, lastShown: 6);

        var cell = _f.Cell(3);

        Assert.False(cell.Zo_Stage_Chest!.SceneObject.ActiveSelf);
        Assert.True(cell.Zo_Reward!.SceneObject.ActiveSelf);
        Assert.False(cell.rewardBoxEffect!.Enabled);
    }

    [Fact]
    public void ChestTap_ShakesTheClosedChest()
    {
        _f.Travel.Items.Add(6);
        _f.Travel.At(won: 5, lastShown: 6);
        var cell = _f.Cell(6);

        _f.Click(cell.Zo_Stage_Chest!);

        // The tap on a chest that is not won yet only switches its animation to show2.
        Assert.Equal("show2", cell.Zo_Stage_Chest_Anim!.AnimationState!.GetCurrent(0)!.Animation.Name);
    }
}
