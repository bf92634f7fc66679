using System.Text.RegularExpressions;
using Game.Tests.Content;

namespace Game.Tests.Core;

/// <summary>The core framework sits under every subsystem, so no file of it may name another game folder.</summary>
public partial class CoreDependencyTests
{
    // Comments, verbatim/regular strings and character literals, removed before the names are read.
    [GeneratedRegex("""//[^\n]*|/\*.*?\*/|@"(?:[^"]|"")*"|"(?:[^"\\\n]|\\.)*"|'(?:[^'\\\n]|\\.)*'""", RegexOptions.Singleline)]
    private static partial Regex CommentsAndLiterals();

    // Any use of a namespace Game.X, in a using line, a namespace line or a qualified name (global:: included).
    [GeneratedRegex(@"(?<![\w.])(?:global::)?Game\.(?<folder>[A-Za-z_]\w*)")]
    private static partial Regex GameNamespace();

    [GeneratedRegex(@"^\s*namespace\s+(?<name>[\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>"line: text" for each reach outside Game.Core, and each namespace that is not Game.Core's.</summary>
    public static List<string> Violations(string source)
    {
        var code = CommentsAndLiterals().Replace(source, m => new string('\n', m.Value.Count(c => c == '\n')));
        var found = new List<string>();
        foreach (Match m in GameNamespace().Matches(code))
        {
            if (m.Groups["folder"].Value == "Core") continue;
            found.Add(LineOf(code, m.Index) + ": " + m.Value);
        }
        foreach (Match m in NamespaceLine().Matches(code))
        {
            var name = m.Groups["name"].Value;
            // A Game.X namespace was counted above; this catches names outside Game altogether.
            if (name != "Game.Core" && !name.StartsWith("Game.", StringComparison.Ordinal))
                found.Add(LineOf(code, m.Index) + ": namespace " + name);
        }
        return found;
    }

    private static int LineOf(string text, int index) => text.AsSpan(0, index).Count('\n') + 1;

    [Theory]
    [InlineData("using Game.State;\nnamespace Game.Core.Config;", 1)]
    [InlineData("using static Game.Board.Model.LevelTaskType;\nnamespace Game.Core;", 1)]
    [InlineData("using Menus = Game.Menus.TextString;\nnamespace Game.Core;", 1)]
    [InlineData("namespace Game.Core.X;\nclass A { object? B => global::Game.State.GameModuleManager.Instance; }", 1)]
    [InlineData("namespace Game.Core.X;\nclass A { void B() => Game.UI.UI_Manager.Go(); }", 1)]
    [InlineData("namespace Game.State;", 1)]
    [InlineData("namespace Tools.Helpers;", 1)]
    [InlineData("namespace Game.Core.Haptics { }", 0)]
    [InlineData("using Game.Core.Log;\nnamespace Game.Core.Config;\nclass A { Game.Core.Log.ILog? L; }", 0)]
    [InlineData("namespace Game.Core;\n// reads Game.State at start-up\nclass A { string S = \"Game.Board.x\"; }", 0)] // comments and texts are not references
    [InlineData("namespace Game.Core;\nclass A { int Game = 0; int B => this.Game.State; }", 0)] // a member path, not the namespace
    public void Checker_FindsEveryKindOfReach(string source, int expected) => Assert.Equal(expected, Violations(source).Count);

    [Fact]
    public void CoreFiles_NameNoOtherGameNamespace()
    {
        var core = Path.Combine(ArtContent.RepoRoot, "src", "Game", "Core");
        var files = Directory.EnumerateFiles(core, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar)).ToList();
        Assert.NotEmpty(files);

        var bad = files.SelectMany(f => Violations(File.ReadAllText(f)).Select(v => Path.GetRelativePath(core, f) + ":" + v)).ToList();

        Assert.True(bad.Count == 0, "Core reaches upward:\n" + string.Join("\n", bad));
    }
}
