/*
 * Feeds script text to the parser and checks both outcomes: an accepted line becomes a ScriptLine,
 * and a refused one makes TryParse return false with an error that a user can act on. Loading a
 * path that does not exist must fail in the same way, by result and not by exception.
 */
using System.Numerics;
using Game.Desktop;

namespace Game.Tests.Desktop;

public class InputScriptTests
{
    /// <summary>
    /// The coordinates 0, 720 and 1280 are accepted while 721 and -1 are refused below, so the
    /// screen's edges count as inside. Runs of spaces and tabs separate fields, yet a path keeps
    /// its inner space.
    /// </summary>
    [Theory]
    [InlineData("12 click 100 200", 12, false, ScriptAction.Click, 100f, 200f, null)]
    [InlineData("+3 down 0 1280", 3, true, ScriptAction.Down, 0f, 1280f, null)]
    [InlineData("4 move 10.5 20.25", 4, false, ScriptAction.Move, 10.5f, 20.25f, null)]
    [InlineData("5   up\t720 0", 5, false, ScriptAction.Up, 720f, 0f, null)]
    [InlineData("+0 key escape", 0, true, ScriptAction.KeyEscape, 0f, 0f, null)]
    [InlineData("30 shot out/a b.png", 30, false, ScriptAction.Shot, 0f, 0f, "out/a b.png")]
    [InlineData("+40 dump /tmp/d.json", 40, true, ScriptAction.Dump, 0f, 0f, "/tmp/d.json")]
    [InlineData("99 quit", 99, false, ScriptAction.Quit, 0f, 0f, null)]
    public void EachLineForm_IsRead(string text, int frame, bool relative, ScriptAction action, float x, float y, string? path)
    {
        Assert.True(InputScript.TryParse(text, "s", out var script, out var error), error);
        // Line numbers start at 1. Actions without a position carry (0, 0), and those without a
        // path carry null.
        Assert.Equal(new ScriptLine(1, frame, relative, action, new Vector2(x, y), path), Assert.Single(script!.Lines));
    }

    [Theory]
    [InlineData("click 1 2", "frame")]
    [InlineData("-1 click 1 2", "frame")]
    [InlineData("+x quit", "frame")]
    [InlineData("3", "FRAME ACTION")]
    [InlineData("3 tap 1 2", "unknown action 'tap'")]
    [InlineData("3 click 1", "X Y")]
    [InlineData("3 click 1 2 3", "X Y")]
    [InlineData("3 click a b", "X Y")]
    [InlineData("3 click 721 5", "screen")]
    [InlineData("3 move 5 -1", "screen")]
    [InlineData("3 down NaN 5", "screen")]
    [InlineData("3 key enter", "escape")]
    [InlineData("3 shot", "path")]
    [InlineData("3 dump", "path")]
    [InlineData("3 quit now", "quit")]
    public void BadLine_IsRefused_NamingTheFileLineAndReason(string bad, string reason)
    {
        Assert.False(InputScript.TryParse("# a comment\n\n0 move 1 1\n" + bad + "\n9 quit", "play.txt", out _, out var error));
        Assert.Contains("play.txt line 4", error);
        Assert.Contains(bad.Trim(), error);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void MissingFile_IsAnErrorNamingIt()
    {
        Assert.False(InputScript.TryLoad("/nonexistent/jt-script.txt", out _, out var error));
        Assert.Contains("/nonexistent/jt-script.txt", error);
    }
}
