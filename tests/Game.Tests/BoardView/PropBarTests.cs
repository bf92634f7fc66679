/*
 * Checks the bar with the shuffle, hint and undo buttons against a real board control and prop
 * inventory, all supplied by HudFixture. A test usually starts a layout, sets the owned props,
 * clicks a button and then reads the operations sent, the remaining count, the toast or the
 * pop-up. In this code the members named Recycle belong to the hint and those named Rollback to
 * the undo. DoShuffle is also called directly, for the shuffle that revives a lost game.
 */
using Engine;
using Game.Board.Model;
using Game.BoardView;
using Game.State;
using Xunit;
using Game.Tests.RemoteConfig;

namespace Game.Tests.BoardView;

public sealed class PropBarTests : IDisposable
{
    /// <summary>
    /// The letters are dealt to the tiles in order, so (0, 0) and (2, 0) form the A pair and the
    /// next row the B pair.
    /// </summary>
    private const string TwoFreePairs = "000,2.20,2:AABB";
    /// <summary>
    /// One row of A B A B: the two end tiles differ and the others are enclosed, so there is no
    /// pair to match.
    /// </summary>
    private const string DeadRow = "000,2,4,6:ABAB";

    private readonly HudFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(GamePropType.eMatchShuffleProp, 0, false, "")]
    [InlineData(GamePropType.eMatchShuffleProp, 3, true, "3")]
    [InlineData(GamePropType.eMatchRecycleProp, 0, false, "")]
    [InlineData(GamePropType.eMatchRecycleProp, 12, true, "12")]
    public void Badge_ShowsTheCountOrThePlus(GamePropType type, int count, bool countShown, string text)
    {
        _f.Own(type, count);

        var shuffle = type == GamePropType.eMatchShuffleProp;
        var point = shuffle ? _f.Bar.Img_ShufflePoint! : _f.Bar.Img_RecyclePoint!;
        var plus = shuffle ? _f.Bar.Img_ShufflePointPlus! : _f.Bar.Img_RecyclePointPlus!;
        Assert.Equal(countShown, point.ActiveSelf);
        Assert.Equal(!countShown, plus.ActiveSelf);
        // The text matters only while the count is shown; the empty string in the zero rows is not
        // compared.
        if (countShown) Assert.Equal(text, (shuffle ? _f.Bar.Text_ShufflePoint : _f.Bar.Text_RecyclePoint)!.text);
    }

    [Fact]
    public void LastShuffleUsed_TurnsTheBadgeIntoThePlus()
    {
        _f.Start(TwoFreePairs);
        _f.Own(GamePropType.eMatchShuffleProp, 1);
        Assert.Equal("1", _f.Bar.Text_ShufflePoint!.text);

        // Uses the only shuffle, so the count goes from 1 to 0 and the badge has to change on this
        // click.
        _f.Bar.Btn_Shuffle!.Click();

        Assert.Equal(["UseShuffle"], _f.Sent);
        Assert.False(_f.Bar.Img_ShufflePoint!.ActiveSelf);
        Assert.True(_f.Bar.Img_ShufflePointPlus!.ActiveSelf);
    }

    [Theory]
    [InlineData(GamePropType.eMatchShuffleProp)]
    [InlineData(GamePropType.eMatchRecycleProp)]
    public void NoPropLeft_SendsNothing_AndOpensTheGetItemPopUpWithItsFace(GamePropType type)
    {
        _f.Start(TwoFreePairs);
        _f.Own(type, 0);

        (type == GamePropType.eMatchShuffleProp ? _f.Bar.Btn_Shuffle : _f.Bar.Btn_Recycle)!.Click();
        // The pop-up opens through the window system, so it gets a few frames before it is looked
        // up.
        _f.Step(3);

        Assert.Empty(_f.Sent);
        var window = _f.GetItem;
        Assert.NotNull(window);
        Assert.Equal(type, window.mGamePropType_);
        // The recycle prop is the hint, so it selects the hint's text and icon; the shuffle prop
        // selects the other two, and just one set may be visible.
        var hint = type == GamePropType.eMatchRecycleProp;
        Assert.Equal(hint, window.Text_Freehint!.ActiveSelf);
        Assert.Equal(hint, window.Icon_Hint!.ActiveSelf);
        Assert.Equal(!hint, window.Text_Freeshuffle!.ActiveSelf);
        Assert.Equal(!hint, window.Icon_Shuffle!.ActiveSelf);
    }

    /// <summary>
    /// The label is more than a description: the body compares it with "showing" and "no prop" to
    /// set up the board and to choose the expected pop-up, so renaming a label changes its case.
    /// </summary>
    [Theory]
    [InlineData("showing", TwoFreePairs, 2, 2, "", "Tips_Highlight")] // a hint already on the board: toast, nothing spent
    [InlineData("no pair", DeadRow, 2, 2, "UseHint", null)] // nothing spent; the play control's hint runs the fail check
    [InlineData("pair", TwoFreePairs, 2, 1, "UseHint", null)]
    [InlineData("no prop", TwoFreePairs, 0, 0, "", null)] // the get-item pop-up instead
    public void HintButton_Cases(string label, string layout, int owned, int left, string sent, string? toastTerm)
    {
        _f.Start(layout);
        _f.Own(GamePropType.eMatchRecycleProp, owned);
        // Set after the start and before the click, so that the button finds a hint already on
        // display.
        _f.Board.View.Hinting = label == "showing";

        _f.Bar.Btn_Recycle!.Click();
        _f.Step(3);

        Assert.Equal(left, _f.Count(GamePropType.eMatchRecycleProp));
        Assert.Equal(sent, string.Join(",", _f.Sent));
        Assert.Equal(toastTerm == null ? null : TextString.Localize(toastTerm), _f.Toast);
        Assert.Equal(label == "no prop", _f.GetItem != null);
    }

    [Fact]
    public void HintWithoutAPair_RunsTheFailCheck_AndLogsTheWarning()
    {
        _f.Start(DeadRow);
        // Drops whatever was recorded up to here, so that a hint failure found below must come
        // from the click.
        _f.Board.Fails.Clear();

        _f.Bar.Btn_Recycle!.Click();
        // The check does not have to come on the click itself; 1.5 s of game time are allowed for
        // it.
        _f.Board.Seconds(1.5f);

        Assert.Contains(_f.Board.Fails, fail => fail.IsHint);
        Assert.Contains(_f.Board.Log.Of(Engine.Diagnostics.LogType.Warning), line => line.Contains("没有可以合成的牌"));
    }

    [Fact]
    public void UndoWithEmptyHistory_ShowsTheFinalStepToast()
    {
        _f.Start(TwoFreePairs);

        _f.Bar.Btn_Rollback!.Click();

        Assert.Equal(["UseUndo"], _f.Sent);
        Assert.Equal(TextString.Localize("Tips_FinalStep"), _f.Toast);
    }

    /// <summary>
    /// Follows the tint through one cycle: grey with no history, enabled after one match, and grey
    /// again once that match is undone. The button and its icon have to change together.
    /// </summary>
    [Fact]
    public void UndoTint_IsGreyWheneverNothingCanBeUndone()
    {
        _f.Start(TwoFreePairs);
        Assert.Equal(_f.Bar.DisableUndoColor, _f.Bar.Img_Rollback!.Color);

        _f.Board.Match(_f.Board.At(0, 0), _f.Board.At(2, 0));
        Assert.Equal(_f.Bar.EnableUndoColor, _f.Bar.Img_Rollback.Color);
        Assert.Equal(_f.Bar.EnableUndoColor, _f.Bar.Img_RollbackIcon!.Color);

        _f.Bar.Btn_Rollback!.Click();
        Assert.Equal(_f.Bar.DisableUndoColor, _f.Bar.Img_RollbackIcon.Color);
        Assert.Null(_f.Toast);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void UndoButton_FollowsTheHideSwitch(bool hidden, bool shown)
    {
        // The switch is installed before the game starts, so the value is in place when the bar is
        // set up.
        LocalAbAsset.Install(r => r.mIsHideUndoBtn = hidden);
        _f.Start(TwoFreePairs);
        Assert.Equal(shown, _f.Bar.Btn_Rollback!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ShuffleThatChangesNothing_GivesThePropBack()
    {
        // The layout has an A pair in row 0 and a B pair in row 4. Matching the B pair leaves two
        // equal tiles, which look the same in either order, so the shuffle has no effect and the
        // count returns to 2.
        _f.Start("000,2.40,2:AABB");
        _f.Board.Match(_f.Board.At(0, 4), _f.Board.At(2, 4));
        _f.Own(GamePropType.eMatchShuffleProp, 2);

        _f.Bar.Btn_Shuffle!.Click();

        Assert.Equal(["UseShuffle"], _f.Sent);
        Assert.Equal(2, _f.Count(GamePropType.eMatchShuffleProp));
        Assert.Equal("2", _f.Bar.Text_ShufflePoint!.text);
    }

    [Fact]
    public void ReviveShuffleThatChangesNothing_GivesThePropBack_AndChecksTheBoardAgainNextFrame()
    {
        _f.Start("000,2.40,2:AABB");
        _f.Board.Match(_f.Board.At(0, 4), _f.Board.At(2, 4)); // two look-alikes left: no shuffle changes them
        var data = _f.Board.Control.PlayData!;
        _f.Own(GamePropType.eMatchShuffleProp, 1);
        // The revive path expects the prop to be spent already, so the test spends it by hand: the
        // count goes from 1 to 0, and only the refund can bring it back to 1.
        Assert.True(_f.Props.UsePropCount(GamePropType.eMatchShuffleProp, 1)); // the fail window took it
        // Counts the logged checks that are not for a hint. The test compares the number before
        // and after, so checks made while the game started do not matter.
        int Checks() => _f.Board.Log.Of(Engine.Diagnostics.LogType.Warning).Count(l => l.Contains("CheckGameFail, isHint = False"));
        var before = Checks();

        _f.Bar.DoShuffle(false, true);
        Assert.Equal(before, Checks()); // the fail window is still closing
        _f.Step(2);

        Assert.Equal(1, _f.Count(GamePropType.eMatchShuffleProp));
        // Only a shuffle that changed the board counts as a revive, so the counter stays at 0.
        Assert.Equal(0, data.DieShuffleCount);
        Assert.Equal(before + 1, Checks());
    }

    [Fact]
    public void ReviveShuffle_CountsTheDieShuffle()
    {
        // Six tiles with three different faces remain, so unlike two equal tiles they can be
        // rearranged, and the shuffle counts.
        _f.Start("000,2,4,6.40,2:ABABCC");
        var data = _f.Board.Control.PlayData!;

        _f.Bar.DoShuffle(false, true);

        Assert.Equal(1, data.DieShuffleCount);
        Assert.Contains("ApplyShuffleAnim", _f.Board.View.Calls);
    }
}
