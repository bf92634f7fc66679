/*
 * Steps a controlled clock through what the map's cells play after a win, checking state just
 * before and just after each expected moment. A test sets the won and last shown levels with
 * Travel.At, binds cells with Cell, then advances with Step or Host.Step. The cells are tied
 * together by Travel.LastInPanelLvIndex: a finished line raises it, and the next stage or cloud
 * waits for it. The later tests reuse a cell part-way, to show which waits are dropped and which
 * are finished.
 */
using System.Numerics;
using Engine.Timeline;
using Engine.UI;
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>The cells' sequence after a win, on a stepped clock: complete, line and pin, unlock; chest; cloud.</summary>
public sealed class StageCellSequenceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no clock, sound list or level
    /// carries over between cases.
    /// </summary>
    private readonly StageCellFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Finds the fill picture of the cell's own line. The remainder picks the name, so the array
    /// order matters: level 3 gives 3 % 4 = 3, Zo_StageLine_LD, and level 4 gives 0,
    /// Zo_StageLine_RU.
    /// </summary>
    private static Image Fill(ItemEventSAComponent cell)
    {
        string[] lines = ["Zo_StageLine_RU", "Zo_StageLine_RD", "Zo_StageLine_LU", "Zo_StageLine_LD"];
        var line = lines[cell._index % 4];
        return cell.EventItem!.Transform.Find("Zo_Track/" + line + "/" + line + "_1")!.GetComponent<Image>()!;
    }

    [Fact]
    public void WonStage_Completes_ThenItsLineFillsAndThePinWalks_ThenTheNextStageUnlocks()
    {
        // Equal numbers mean the win has not been shown yet, so binding starts the sequence. With
        // lastShown one higher the cells would come up at rest.
        _f.Travel.At(won: 3, lastShown: 3);
        var won = _f.Cell(3);
        var next = _f.Cell(4);

        Assert.Equal("Completing", won.StageAnimation);
        Assert.Equal("Locked", next.StageAnimation);
        Assert.Equal(0f, Fill(won).FillAmount);
        Assert.True(won.Zo_Stage_Pin!.ActiveSelf);
        Assert.False(next.Zo_Stage_Pin!.ActiveSelf);

        _f.Step(StageCellFixture.StageAnimLength + 0.05f);
        Assert.Equal("Completed", won.StageAnimation);

        // The line waits half a second after the stage.
        _f.Step(0.4f);
        // Only 0.45 s have passed since the stage animation ended (0.05 + 0.4), so neither the
        // fill nor its sound may have started.
        Assert.Equal(0f, Fill(won).FillAmount);
        Assert.Empty(_f.Sounds);

        _f.Step(0.2f);
        Assert.Equal([TravelMapArt.SoundMove], _f.Sounds);
        // Now 0.65 s after the animation, the fill has run for about 0.15 s: begun, but not yet
        // half way.
        Assert.InRange(Fill(won).FillAmount, 0.01f, 0.5f);
        Assert.NotEqual(ItemEventSATemplate.PathStart, won.Zo_Stage_Pin.RectTransform!.AnchoredPosition);
        // The shown level moves on only when the line is full. Raising it earlier would unlock the
        // next stage while the pin is still walking.
        Assert.Equal(3, _f.Travel.LastInPanelLvIndex);
        Assert.Equal("Locked", next.StageAnimation);

        _f.Step(1f);
        // The full line, the raised level, the pin's handover and the start of the unlock are
        // checked together, because the first leads to the rest.
        Assert.Equal(1f, Fill(won).FillAmount);
        Assert.Equal(4, _f.Travel.LastInPanelLvIndex);
        Assert.False(won.Zo_Stage_Pin.ActiveSelf);
        Assert.True(next.Zo_Stage_Pin.ActiveSelf);
        Assert.Equal("Unlocking", next.StageAnimation);
        Assert.Equal([TravelMapArt.SoundMove, TravelMapArt.SoundUnlock], _f.Sounds);

        _f.Step(StageCellFixture.StageAnimLength + 0.05f);
        Assert.Equal("Unlock", next.StageAnimation);
        // Unlocking plays once and gives way to the looping Unlock animation of a stage that can
        // be played.
        Assert.True(next.Zo_Stage_sp!.AnimationState!.GetCurrent(0)!.Loop);
        Assert.Equal("Completed", won.StageAnimation);
        Assert.Empty(_f.Errors);
    }

    [Theory]
    [InlineData(4, 0f, 145f, 70f, 220f, 365f, 220f)] // up, then right
    [InlineData(5, 300f, 0f, 365f, 70f, 365f, 185f)] // right, then up
    [InlineData(6, 0f, 145f, -70f, 220f, -365f, 220f)] // up, then left
    [InlineData(7, -300f, 0f, -365f, 70f, -365f, 185f)] // left, then up
    public void Pin_WalksThroughThePointsOfItsLine(int level, float x2, float y2, float x3, float y3, float x4, float y4)
    {
        _f.Travel.At(won: level, lastShown: level);
        var cell = _f.Cell(level);
        var pin = cell.Zo_Stage_Pin!.RectTransform!;
        var seen = new List<Vector2>();
        // The pin is hidden on arrival, which ends the loop. The limit of 150 frames keeps a pin
        // that never arrives from hanging the test, and the assert after the loop then fails.
        for (var frame = 0; frame < 150 && cell.Zo_Stage_Pin.ActiveSelf; frame++)
        {
            _f.Host.Step();
            seen.Add(pin.AnchoredPosition - ItemEventSATemplate.PathStart);
        }

        Assert.False(cell.Zo_Stage_Pin.ActiveSelf);
        // Positions are sampled once a frame, so the pin can step over a corner between two
        // samples. A distance under 12 units counts as passing through it.
        foreach (var point in new[] { new Vector2(x2, y2), new Vector2(x3, y3), new Vector2(x4, y4) })
            Assert.True(seen.Min(p => Vector2.Distance(p, point)) < 12f, "the pin never came near " + point);
    }

    [Fact]
    public void WonCollectionStage_OpensItsChest_AndTheLineWaitsForTheRewardWindow()
    {
        // An item on level 5 makes it a collection stage, so its win opens a chest instead of
        // playing the plain stage animation.
        _f.Travel.Items.Add(5);
        _f.Travel.At(won: 5, lastShown: 5);
        var won = _f.Cell(5);
        _f.Cell(6);
        Assert.True(won.IsOpenChest);
        Assert.True(won.Zo_Stage_Chest!.SceneObject.ActiveSelf);
        Assert.False(won.Zo_Reward!.SceneObject.ActiveSelf);

        _f.Host.Step(2);
        Assert.Equal([TravelMapArt.SoundBox], _f.Sounds);
        Assert.Equal(TravelMapArt.ChestOpen, won.Zo_Stage_Chest_Anim!.AnimationState!.GetCurrent(0)!.Animation.Name);

        // When the opening animation ends, the reward picture takes the chest's place and the
        // reward window opens with a callback that the line depends on.
        _f.Step(StageCellFixture.ChestOpenLength + 0.05f);
        Assert.False(won.Zo_Stage_Chest.SceneObject.ActiveSelf);
        Assert.True(won.Zo_Reward.SceneObject.ActiveSelf);
        var reward = _f.Window<UI_Reward_Event>(UI_Reward_Event.NAME);
        Assert.NotNull(reward);
        Assert.NotNull(reward._callback);

        // Two seconds are far more than the half second a line normally waits, so an empty fill
        // shows that it is held by the callback and not by time.
        _f.Step(2f);
        Assert.Equal(0f, Fill(won).FillAmount);
        Assert.Equal(5, _f.Travel.LastInPanelLvIndex);

        // Calling the callback directly stands for the player finishing with the window. It clears
        // IsOpenChest, and the line's half second starts from here.
        reward._callback!();
        Assert.False(won.IsOpenChest);
        _f.Step(0.6f);
        Assert.Equal([TravelMapArt.SoundBox, TravelMapArt.SoundCollected, TravelMapArt.SoundMove], _f.Sounds);
        Assert.InRange(Fill(won).FillAmount, 0.01f, 0.99f);
        _f.Step(1f);
        Assert.Equal(6, _f.Travel.LastInPanelLvIndex);
        Assert.False(_f.Travel.IsOver);
    }

    [Fact]
    public void ChestFromTheMainMenu_OpensAfterItsDelay()
    {
        _f.Travel.Items.Add(5);
        _f.Travel.At(won: 5, lastShown: 5);
        _f.Cell(5, delay: 1f);

        // The delay given to Cell is 1 s: silence at 0.9 s and the box sound by 1.1 s pin it from
        // both sides.
        _f.Step(0.9f);
        Assert.Empty(_f.Sounds);
        _f.Step(0.2f);
        Assert.Equal([TravelMapArt.SoundBox], _f.Sounds);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void LastLevelWon_ShowsTheSeasonComplete_WithoutLine_AndItsChestEndsTheSeason(bool item, bool over)
    {
        if (item) _f.Travel.Items.Add(20);
        _f.Travel.At(won: 20, lastShown: 20);

        var cell = _f.Cell(20);
        _f.Step(StageCellFixture.ChestOpenLength + 0.2f);

        Assert.True(cell.Text_TourComplate!.SceneObject.ActiveSelf);
        Assert.False(cell.Zo_Stage_sp!.SceneObject.ActiveSelf);
        Assert.DoesNotContain(new[] { cell.Zo_StageLine_RU, cell.Zo_StageLine_RD, cell.Zo_StageLine_LU, cell.Zo_StageLine_LD }, l => l!.ActiveSelf);
        // The reward callback has not been called here, so the season ends with the chest's
        // opening and does not wait for the window.
        Assert.Equal(over, _f.Travel.IsOver);
        Assert.Equal(item, _f.Window<UI_Reward_Event>(UI_Reward_Event.NAME) is not null);
    }

    [Fact]
    public void Cloud_WaitsForItsStage_ClearsAndTwoSecondsLaterFreesTheTouchesAndMovesTheList()
    {
        // The item on level 6 ends the stretch there, which makes level 7 the first cell beyond it
        // and the one carrying the cloud.
        _f.Travel.Items.Add(6);
        _f.Travel.At(won: 6, lastShown: 6);
        _f.Ui.ShieldToushes(true);
        var cell = _f.Cell(7);

        _f.Step(1f);
        // Time alone does not start the cloud: the shown level is still 6, and the touches stay
        // blocked meanwhile.
        Assert.Equal(PlayState.Stopped, cell.Zo_Cloud!.State);
        Assert.True(_f.Ui.IsShieldTouches());

        // The line below has been drawn.
        _f.Travel.LastInPanelLvIndex = 7;
        _f.Host.Step(2);
        Assert.Equal(PlayState.Playing, cell.Zo_Cloud.State);
        // About 1.8 s into the two seconds nothing is released yet; the next 0.3 s cross the
        // limit, and the touches and the list move together.
        _f.Step(1.8f);
        Assert.True(_f.Ui.IsShieldTouches());
        Assert.Empty(_f.MoveContainer);

        _f.Step(0.3f);
        Assert.False(_f.Ui.IsShieldTouches());
        Assert.Single(_f.MoveContainer);
        var bank = cell.Zo_Cloud.Transform.Find(ItemEventSATemplate.CloudName)!.GetComponent<CanvasGroup>()!;
        Assert.True(bank.Alpha < 0.05f, "the cloud did not clear");
        Assert.Empty(_f.Errors);
    }

    /// <summary>
    /// Recycled calls only WillRecycle. The other two call SetData with no recycling first, so
    /// binding itself has to settle the old cloud's hold on the touches.
    /// </summary>
    public enum Reuse { Recycled, BoundAgain, BoundToAnotherLevel }

    [Theory]
    [InlineData(7, Reuse.Recycled, false)] // its cloud would have freed the touches
    [InlineData(5, Reuse.Recycled, true)] // no cloud: the shield is not this cell's
    [InlineData(7, Reuse.BoundAgain, true)] // the list binds a shown cell twice; the new cloud keeps the hold
    [InlineData(7, Reuse.BoundToAnotherLevel, false)]
    public void CloudCellReused_FreesTheTouchesItsCloudHeld(int level, Reuse reuse, bool shieldAfter)
    {
        _f.Travel.Items.Add(6);
        _f.Travel.At(won: 6, lastShown: 6);
        _f.Ui.ShieldToushes(true);
        var cell = _f.Cell(level);
        // The shown level stays at 6, so the cloud of level 7 is still waiting when the cell is
        // reused.
        _f.Step(0.5f);

        if (reuse == Reuse.Recycled) cell.WillRecycle();
        else cell.SetData(reuse == Reuse.BoundAgain ? level : 3, 0f);
        _f.Host.Step();

        Assert.Equal(shieldAfter, _f.Ui.IsShieldTouches());
        // Giving the touches back early must not also move the list, which belongs to a cloud that
        // cleared.
        Assert.Empty(_f.MoveContainer);
    }

    [Fact]
    public void CellReusedWhileItsStageWaits_DoesNotUnlockItsNewLevel()
    {
        _f.Travel.At(won: 3, lastShown: 3);
        var cell = _f.Cell(4);
        Assert.Equal("Locked", cell.StageAnimation);

        // The cell was waiting for the shown level to reach 4. Reuse has to drop that wait, or
        // raising the number below would unlock level 9.
        cell.WillRecycle();
        cell.SetData(9, 0f);
        _f.Travel.LastInPanelLvIndex = 4;
        _f.Step(1f);

        Assert.Equal("Locked", cell.StageAnimation);
        Assert.Empty(_f.Sounds);
    }

    [Fact]
    public void LineStoppedBeforeItsFill_LeavesTheLastShownLevel_SoTheSequencePlaysAgain()
    {
        _f.Travel.At(won: 3, lastShown: 3);
        var won = _f.Cell(3);
        // 0.2 s after the animation the line is still in its half-second wait, so recycling
        // cancels it. The two seconds that follow would otherwise be enough to finish it.
        _f.Step(StageCellFixture.StageAnimLength + 0.2f);

        won.WillRecycle();
        _f.Step(2f);

        Assert.Equal(3, _f.Travel.LastInPanelLvIndex);
        Assert.Empty(_f.Sounds);
    }

    [Fact]
    public void LineAlreadyFilling_FinishesAfterTheCellIsRecycled()
    {
        _f.Travel.At(won: 3, lastShown: 3);
        var won = _f.Cell(3);
        // 0.7 s after the animation the wait is over and the fill has run for about 0.2 s. From
        // then on recycling no longer cancels it, and the shown level still reaches 4.
        _f.Step(StageCellFixture.StageAnimLength + 0.7f);

        won.WillRecycle();
        _f.Step(1f);

        Assert.Equal(4, _f.Travel.LastInPanelLvIndex);
    }

    [Fact]
    public void ContinuitySeason_HandsOutTheItemWithoutOpeningAChest()
    {
        // In a continuity season the reward window opens within two frames, with its callback set.
        // The picture shows at once and its box effect is off, as the item has been won.
        _f.Game.Use(new ContinuityAb(true));
        _f.Travel.Items.Add(5);
        _f.Travel.At(won: 5, lastShown: 5);
        var won = _f.Cell(5);

        _f.Host.Step(2);

        Assert.NotNull(_f.Window<UI_Reward_Event>(UI_Reward_Event.NAME)?._callback);
        Assert.False(won.Zo_Stage_Chest!.SceneObject.ActiveSelf);
        Assert.True(won.Zo_Reward!.SceneObject.ActiveSelf);
        Assert.False(won.rewardBoxEffect!.Enabled);
        Assert.DoesNotContain(TravelMapArt.SoundBox, _f.Sounds);
    }

    [Fact]
    public void CloudCellBoundAgainAfterItsCloudCleared_ShowsItsCloudWhole()
    {
        _f.Travel.Items.Add(6);
        _f.Travel.At(won: 6, lastShown: 6);
        var cell = _f.Cell(7);
        _f.Travel.LastInPanelLvIndex = 7;
        _f.Step(2.5f);
        var bank = cell.Zo_Cloud!.Transform.Find(ItemEventSATemplate.CloudName)!.GetComponent<CanvasGroup>()!;
        Assert.True(bank.Alpha < 0.05f, "the cloud did not clear");

        // Setting the level back makes the cloud wait again. The finished animation left the
        // picture almost transparent, so binding has to restore its alpha as well as stop the
        // animation.
        _f.Travel.LastInPanelLvIndex = 6;
        cell.WillRecycle();
        cell.SetData(7, 0f);
        _f.Host.Step();

        Assert.Equal(1f, bank.Alpha);
        Assert.Equal(PlayState.Stopped, cell.Zo_Cloud.State);
    }

    [Fact]
    public void LockedRewardTap_WigglesForOneAndAQuarterSeconds()
    {
        _f.Travel.At(won: 3, lastShown: 4);
        var cell = _f.Cell(4);

        // The tap enables Zo_Stage for the wiggle and disables the button, so a second tap cannot
        // restart it. Both flip back between 1.2 s and 1.3 s.
        cell.Zo_RewardLocked!.OnClick.Invoke();
        Assert.True(cell.Zo_Stage!.Enabled);
        Assert.False(cell.Zo_RewardLocked.Enabled);

        _f.Step(1.2f);
        Assert.True(cell.Zo_Stage.Enabled);
        _f.Step(0.1f);
        Assert.False(cell.Zo_Stage.Enabled);
        Assert.True(cell.Zo_RewardLocked.Enabled);
    }

    [Fact]
    public void CellReusedWhileItsLineFills_FinishesThatLine_AndDrawsItsNewLevelWhole()
    {
        _f.Travel.At(won: 3, lastShown: 3);
        var cell = _f.Cell(3);
        _f.Step(StageCellFixture.StageAnimLength + 0.7f);

        cell.WillRecycle();
        // Level 7 uses the same line picture as level 3.
        cell.SetData(7, 0f);

        // No time has passed since SetData, so reuse itself completes the old line and raises the
        // level. The half second after it shows that the old fill no longer writes to the shared
        // picture.
        Assert.Equal(4, _f.Travel.LastInPanelLvIndex);
        _f.Step(0.5f);
        Assert.Equal(1f, Fill(cell).FillAmount);
    }

    [Fact]
    public void CollectionCellReusedForAPlainLevel_ShowsItsStageAgain()
    {
        _f.Travel.Items.Add(6);
        _f.Travel.At(won: 5, lastShown: 6);
        var cell = _f.Cell(6);
        // Starts the wiggle so that it is still running when the cell is reused.
        cell.Zo_RewardLocked!.OnClick.Invoke();

        cell.WillRecycle();
        cell.SetData(4, 0f);

        Assert.True(cell.Zo_Stage_sp!.SceneObject.ActiveSelf);
        // ActiveInHierarchy also needs the text's parents to be on, so a stage group left hidden
        // by the collection level would fail here.
        Assert.True(cell.Text_Stage_3!.SceneObject.ActiveInHierarchy);
        Assert.False(cell.Zo_Stage_Chest!.SceneObject.ActiveSelf);
        Assert.False(cell.Zo_Reward!.SceneObject.ActiveSelf);
        // The wiggle of the locked reward does not carry over.
        Assert.False(cell.Zo_Stage!.Enabled);
        Assert.True(cell.Zo_RewardLocked.Enabled);
    }
}
