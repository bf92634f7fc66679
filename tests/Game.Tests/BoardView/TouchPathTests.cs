using System.Globalization;
using System.Numerics;
using Game.Board.Control;
using Game.Board.Model;
using Game.BoardView;
using Xunit;

namespace Game.Tests.BoardView;

/// <summary>
/// The touch path over a fake board whose world is the screen. Row y = 50: A and B (card 1, free), C (card 2, free).
/// Row y = 250: L (card 1, a tile U on top), S (card 1, hemmed in on both sides), U (card 3) drawn apart so it can be
/// pressed on its own.
/// </summary>
public sealed class TouchPathTests
{
    private readonly BoardTouchPath _path = new();
    private readonly Dictionary<string, FakeTileView> _views = new();
    private readonly List<string> _commands = new();
    private readonly LevelPlayData _playData = new();
    private bool _blocked;

    public TouchPathTests()
    {
        Add("A", 0, 0, 0, 1, true, new Vector2(50f, 50f));
        Add("B", 4, 0, 0, 1, true, new Vector2(250f, 50f));
        Add("C", 8, 0, 0, 2, true, new Vector2(450f, 50f));
        Add("L", 0, 6, 0, 1, false, new Vector2(650f, 250f));
        Add("S", 10, 6, 0, 1, false, new Vector2(1050f, 250f));
        Add("U", 0, 6, 1, 3, false, new Vector2(850f, 250f));
        _path.ScreenToWorld = static p => p;
        _path.PlayData = _playData;
        _path.CanTouch = () => !_blocked;
        _path.DoAction = Record;
    }

    private void Add(string name, int x, int y, int z, int cardId, bool free, Vector2 centre)
    {
        var data = new BlockData(PlayBoardDefine.GetPositionId(x, y, z), cardId) { CanMove = free };
        var view = new FakeTileView(name, data, centre, _views.Count);
        _views[name] = view;
        _path.CellViews.Add(view);
        _path.GridView.Set(data.PositionId, view, 2, 2);
    }

    private string Name(BlockData? tile) => tile is null ? "-" : _views.Values.First(v => v.GetData() == tile).Name;

    private int Record(int cmd, CmdArgs args)
    {
        _commands.Add(args switch
        {
            OnCardClickParams c => $"1:{Name(c.CellData)}",
            OnCardMatchParams m => $"2:{Name(m.CellData1)},{Name(m.CellData2)},{m.IsDrag},{m.MatchType},{m.Delay.ToString(CultureInfo.InvariantCulture)}",
            OnDragParams d => $"5:{d.IsDrag},{Name(d.BlockData)}",
            OnOperateParams o => $"3:{Name(o.BlockData)},{o.IsInvalid},{o.LockState},{o.IsMatch}",
            _ => cmd.ToString(CultureInfo.InvariantCulture),
        });
        args.Recycle();
        return 0;
    }

    /// <summary>Steps like "d1 A" (press of pointer 1 on A), "m1 A+41" (move 41 px right of A), "u2 C", "block".</summary>
    private void Run(string script)
    {
        foreach (var raw in script.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (raw == "block") { _blocked = true; continue; }
            var parts = raw.Split(' ');
            var id = parts[0][1] - '0';
            var target = parts[1].Split('+');
            var centre = _views[target[0]].GetTouchRect().Center;
            var dx = target.Length > 1 ? float.Parse(target[1], CultureInfo.InvariantCulture) : 0f;
            var point = new Vector3(centre.X + dx, centre.Y, 0f);
            switch (parts[0][0])
            {
                case 'd': _path.OnPointerDown(id, point); break;
                case 'm': _path.OnDrag(id, point); break;
                case 'u': _path.OnPointerUp(id, point); break;
            }
        }
    }

    private string State() =>
        $"last={_path.LastView?.ToString() ?? "-"} current={_path.CurrentView?.ToString() ?? "-"} ptr={_path.CurrentPointerId} drag={_path.IsDrag}";

    [Theory]
    [InlineData("d1 A; u1 A", "1:A", "last=A current=- ptr=0 drag=False")] // tap selects
    [InlineData("d1 A; u1 A; d1 B", "1:A|1:B|2:A,B,False,Normal,0", "last=- current=- ptr=0 drag=False")] // press match
    [InlineData("d1 A; u1 A; d1 B; u1 B", "1:A|1:B|2:A,B,False,Normal,0", "last=- current=- ptr=0 drag=False")] // B's up sends nothing
    [InlineData("d1 A; u1 A; d1 A; u1 A", "1:A|1:A", "last=- current=- ptr=0 drag=False")] // second tap deselects
    [InlineData("d1 A; u1 A; d1 C; u1 C", "1:A|1:C", "last=C current=- ptr=0 drag=False")] // reselect another face
    [InlineData("d1 A; d2 B", "1:A|1:B|2:A,B,False,Normal,0", "last=- current=- ptr=0 drag=False")] // two-finger match
    [InlineData("d1 A; d2 B; u1 A", "1:A|1:B|2:A,B,False,Normal,0", "last=- current=- ptr=0 drag=False")] // held release after it
    [InlineData("d1 A; d2 C; u1 A; u2 C", "1:C", "last=C current=- ptr=0 drag=False")] // second finger takes over
    [InlineData("d1 A; m1 A+41", "5:True,A", "last=- current=A ptr=1 drag=True")] // drag start
    [InlineData("d1 A; m1 A+40; u1 A+40", "1:A", "last=A current=- ptr=0 drag=False")] // exactly 40 px is a tap
    [InlineData("d1 A; m1 A+41; m1 B+41; u1 B+41", "5:True,A|1:A|5:False,A|2:B,A,True,Normal,0", "last=- current=- ptr=0 drag=False")] // drop on a free match
    [InlineData("d1 A; m1 A+41; u1 A+41", "5:True,A|1:A|5:False,-", "last=A current=- ptr=0 drag=False")] // drop on nothing
    [InlineData("d1 A; m1 A+41; d2 B; u1 A+41", "5:True,A|1:A|5:False,-", "last=A current=- ptr=0 drag=False")] // press during a drag
    [InlineData("d1 A; m2 A+60; u2 A", "", "last=- current=A ptr=1 drag=False")] // other pointers neither drag nor release
    [InlineData("d1 L", "1:L|3:L,True,UpLock,False", "last=- current=- ptr=0 drag=False")] // locked from above
    [InlineData("d1 S", "1:S|3:S,True,BetweenLock,False", "last=- current=- ptr=0 drag=False")] // locked by its sides
    [InlineData("d1 A; u1 A; d1 L", "1:A|1:L|3:L,True,UpLock,False", "last=A current=- ptr=0 drag=False")] // locked press keeps the selection
    [InlineData("d1 A; m1 A+41; block; u1 A+41", "5:True,A", "last=- current=- ptr=0 drag=False")] // up under a blocker ends the drag
    [InlineData("d1 A; u1 A; d1 C; block; u1 C", "1:A", "last=A current=- ptr=0 drag=False")] // up under a blocker keeps the selection
    [InlineData("block; d1 A", "", "last=- current=- ptr=0 drag=False")] // down under a blocker
    public void Events_SendTheseCommandsAndEndInThisState(string script, string commands, string state)
    {
        Run(script);

        Assert.Equal(commands, string.Join("|", _commands));
        Assert.Equal(state, State());
    }

    [Fact]
    public void TwoFingerMatch_CountsAMultiTap()
    {
        Run("d1 A; d2 B");

        Assert.Equal(1, _playData.MultiTapNum);
    }

    [Fact]
    public void ReleaseUnderABlocker_PutsTheDraggedTileBackAtOnce()
    {
        Run("d1 A; m1 A+41; m1 B+41; block; u1 B+41");

        Assert.True(_views["A"].IsAtOrigin);
        Assert.False(_views["A"].InMove);
        Assert.Equal(1, _views["A"].BackToOriginCount);
    }

    [Fact]
    public void GuideGame_NeverDrags()
    {
        _playData.GameMode = GameMode.Guide;

        Run("d1 A; m1 A+41; u1 A+41");

        Assert.Equal("1:A", string.Join("|", _commands));
        Assert.Equal("last=A current=- ptr=0 drag=False", State());
    }

    [Theory]
    [InlineData(false, "0")]
    [InlineData(true, "0.4")]
    public void MatchWaitsForAFaceUpTurnOfThePressedTile(bool turnsWithAnimation, string delay)
    {
        _views["B"].TurnsWithAnimation = turnsWithAnimation;

        Run("d1 A; u1 A; d1 B");

        Assert.Equal($"2:A,B,False,Normal,{delay}", _commands[^1]);
        Assert.Equal(turnsWithAnimation, _path.IsMatchNeedWaitOpen);
    }

    [Fact]
    public void UpperTileIsHitEvenWhenLocked()
    {
        // U is drawn over A's place: the press is a locked press on U, though A below is free.
        _views["U"].WorldPosition = _views["A"].WorldPosition;

        Run("d1 A");

        Assert.Equal("1:U|3:U,True,BetweenLock,False", string.Join("|", _commands));
    }

    [Theory]
    [InlineData("S", "S")] // only a side-locked match: back, selected, its lock feedback
    [InlineData("L", "")] // only a match with a tile right on top: back, selected, no feedback
    public void DropOnALockedMatch_ReturnsTheTile(string target, string feedback)
    {
        var shown = new List<string>();
        _path.ClickLockCardUI = (view, _) => { shown.Add(view.ToString()!); return 1.27f; };

        Run($"d1 A; m1 A+41; m1 {target}+41; u1 {target}+41");

        Assert.Equal("5:True,A|1:A|5:False,-", string.Join("|", _commands));
        Assert.Equal("last=A current=- ptr=0 drag=False", State());
        Assert.True(_views["A"].IsAtOrigin);
        Assert.Equal(feedback, string.Join("|", shown));
    }

    [Theory]
    [InlineData(20f, 35f, "B2")] // overlaps 2000 and 3500 square units: the larger wins
    [InlineData(40f, 20f, "B")]
    public void DropBetweenTwoFreeMatches_GoesToTheLargerOverlap(float overlapB, float overlapB2, string winner)
    {
        // A is dropped where B (to its right) overlaps it by overlapB x 100 and B2 (below it) by 100 x overlapB2.
        var data = new BlockData(PlayBoardDefine.GetPositionId(20, 0, 0), 1) { CanMove = true };
        var b2 = new FakeTileView("B2", data, Vector2.Zero, _views.Count);
        _views["B2"] = b2;
        _path.CellViews.Add(b2);
        var drop = new Vector2(1500f, 1500f);
        _views["B"].WorldPosition = new Vector3(drop.X + 100f - overlapB, drop.Y, 0f);
        b2.WorldPosition = new Vector3(drop.X, drop.Y - 100f + overlapB2, 0f);
        var start = _views["A"].GetTouchRect().Center;

        _path.OnPointerDown(1, new Vector3(start, 0f));
        _path.OnDrag(1, new Vector3(start.X + 41f, start.Y, 0f));
        _path.OnDrag(1, new Vector3(drop.X + 41f, drop.Y, 0f));
        _path.OnPointerUp(1, new Vector3(drop.X + 41f, drop.Y, 0f));

        Assert.Equal($"2:{winner},A,True,Normal,0", _commands[^1]);
    }

    [Fact]
    public void UnoperableTile_IsIgnored()
    {
        _views["A"].Operable = false;

        Run("d1 A; u1 A");

        Assert.Empty(_commands);
    }

    [Fact]
    public void AutoMatchPair_ForgetsAMatchedSelection()
    {
        Run("d1 A; u1 A");
        _views["A"].GetData().IsMatch = true;

        _path.OnAutoMatchOnePair(_views["A"].GetData(), _views["B"].GetData());

        Assert.Equal("2:A,B,False,AutoMatch,0", _commands[^1]);
        Assert.Null(_path.LastView);
    }

    [Fact]
    public void ClearSelectState_ReturnsToIdleFromADrag()
    {
        Run("d1 C; u1 C; d1 A; m1 A+41; m1 B+41");

        _path.ClearSelectState();

        Assert.Equal("last=- current=- ptr=0 drag=False", State());
        Assert.True(_views["A"].IsAtOrigin);
        Assert.False(_views["C"].Selected);
    }
}
