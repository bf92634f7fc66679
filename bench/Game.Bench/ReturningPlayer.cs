using System.Diagnostics;
using Engine.Storage;
using Game.Desktop;
using Game.State;

namespace Game.Bench;

/// <summary>
/// A returning player's data folder, made by the game's own store code as the program's check options make it: a
/// level-57 game opened (the guide marked done, the levels below won), left by Escape for the home screen, the
/// program then closed, which saves. Made in a process of its own, so the start-up measured after it runs cold.
/// </summary>
public static class ReturningPlayer
{
    public const int Level = 57;
    public const string Mode = "returning-player";

    /// <summary>
    /// The player made once for this build of the bench and kept in the temporary folder, so every launch of a
    /// benchmark starts from the same folder; copy it before a start, which writes to it.
    /// </summary>
    public static DirectoryInfo Cached()
    {
        var kept = new DirectoryInfo(Path.Combine(Path.GetTempPath(), "jt-returning-player-" + typeof(ReturningPlayer).Assembly.ManifestModule.ModuleVersionId.ToString("N")));
        if (File.Exists(Path.Combine(kept.FullName, ".made"))) return kept;
        var made = Make();
        if (kept.Exists) kept.Delete(true);
        made.MoveTo(kept.FullName);
        File.WriteAllText(Path.Combine(kept.FullName, ".made"), string.Empty);
        return kept;
    }

    /// <summary>Copies the player's files into <paramref name="to"/>.</summary>
    public static void CopyTo(DirectoryInfo player, DirectoryInfo to)
    {
        foreach (var file in player.EnumerateFiles("*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to.FullName, Path.GetRelativePath(player.FullName, file.FullName));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            file.CopyTo(target, true);
        }
    }

    /// <summary>A new folder holding that player, made by a child process of this bench.</summary>
    public static DirectoryInfo Make()
    {
        var dir = Directory.CreateTempSubdirectory("jt-player-");
        var psi = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") psi.ArgumentList.Add(typeof(ReturningPlayer).Assembly.Location);
        psi.ArgumentList.Add(Mode);
        psi.ArgumentList.Add(dir.FullName);
        using var p = Process.Start(psi)!;
        var errors = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"the returning player's folder was not made (exit {p.ExitCode}): {output} {errors.Result}");
        return dir;
    }

    /// <summary>The child's part: makes the player in <paramref name="dir"/>.</summary>
    public static void MakeHere(string dir)
    {
        if (!DesktopOptions.TryParse(["--level", Level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", dir], out var options, out var error))
            throw new InvalidOperationException(error);
        using var run = new StartUpRun(dir, () => DesktopLaunch.OpenAtHandOver(options, null));
        // A ranking week that begins on the day of the run greets the level with its start window: close it.
        static Game.Menus.UI_Ranking_Start? RankingStart() => Game.UI.UI_Manager.Instance?.GetWindow<Game.Menus.UI_Ranking_Start>();
        run.Until(() => Game.Desktop.Program.IsBoardLive() || RankingStart() != null, "level 57 on the board");
        RankingStart()?.ClosePanel();
        run.Until(Game.Desktop.Program.IsBoardLive, "level 57 on the board");
        run.PressEscape();
        run.Until(FirstScreen.IsHomeScreenLive, "the home screen after leaving the game");
        run.Host.NotifyQuit();
        run.Host.RunFrame(1f / 60f);
        var store = StoreDataControl.Instance!.GamePlayData;
        Console.WriteLine($"player at level {store.Level}, guide done {store.IsCompleteGuide(GuideType.MatchGuide)}, data in {AppPaths.PersistentDataPath}");
    }
}
