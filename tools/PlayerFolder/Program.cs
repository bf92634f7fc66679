using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game;
using Game.Desktop;
using Game.Menus;
using PlayerFolder;

// A returning player's data folder, for screenshots: the game starts headless on a new folder, hands over to the
// home screen, the player is made a returning one through the game's own managers, and the game closes as a
// closed window closes it, saving.
var options = FolderOptions.Parse(args, out var dataDir, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(FolderOptions.Usage);
    return 2;
}
dataDir = Path.GetFullPath(dataDir!);
if (Directory.Exists(dataDir) && Directory.EnumerateFileSystemEntries(dataDir).Any())
{
    // Never over a folder that may hold someone's saves.
    Console.Error.WriteLine("the data folder is not empty: " + dataDir);
    return 2;
}
Directory.CreateDirectory(dataDir);
if (options.Now is { } now) Game.Core.Time.WallClock.Current = Game.Core.Time.ShiftedWallClock.StartingAt(Game.Core.Time.WallClock.Current, now);
AppPaths.Configure(GameInfo.AppFolderName, GameInfo.DataDirEnvironmentVariable, dataDir);
using var fileLog = FileLogSink.Attach();
// The log file keeps every line; the console only what went wrong.
EngineLog.ConsoleLevel = LogType.Error;

using (var host = new HeadlessHost())
{
    // Rival names, quests and boards drawn the same each time.
    DesktopLaunch.Seed(host, 1);
    RenderPipeline.Install(host, new RecordingRenderBackend());
    UiRenderSystem.Install(host);
    EventSystem.Install(host);
    DesktopLaunch.RegisterWindows();
    GameStartup.Run(host);
    // The title page's bars take some seconds of frames.
    for (var i = 0; i < 60 * 60 && !FirstScreen.IsHomeScreenLive(); i++) host.Step();
    if (!FirstScreen.IsHomeScreenLive())
    {
        Console.Error.WriteLine("the game never reached its home screen");
        return 1;
    }
    ReturningPlayer.Apply(options);
    if (options.TravelWon >= 0 && TravelProgress.Reach(host, options.TravelWon)) ReturningPlayer.Save();
    host.NotifyPause(true);
    host.NotifyQuit();
}
Console.WriteLine($"{dataDir}: level {options.Level}, guide done, a ranking turn joined, {options.DailyDays} daily days, {options.Quests} quests" + (options.TravelWon >= 0 ? $", {options.TravelWon} travel levels won" : ""));
return 0;
