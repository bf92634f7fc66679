using Engine.Diagnostics;
using Engine.RaylibBackend;
using Engine.Storage;
using Engine.Text;

namespace Game.Desktop;

public static class Program
{
    public const int ExitUsage = 2;
    public const int ExitNoDisplay = 3;

    public static int Main(string[] args)
    {
        if (!DesktopOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return ExitUsage;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        AppPaths.Configure(GameInfo.AppFolderName, GameInfo.DataDirEnvironmentVariable, options.DataDir);
        using var fileLog = FileLogSink.Attach();

        RaylibHost host;
        try
        {
            host = RaylibHost.Open(new RaylibHostOptions
            {
                Title = GameInfo.Title,
                Fonts = FontSettings.FromEnvironment(GameInfo.FontsEnvironmentVariable),
            });
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"{GameInfo.Title} cannot start: {e.Message}");
            return ExitNoDisplay;
        }
        using (host)
        {
            PlaceholderWindows.RegisterTemplates();
            GameStartup.Run(host);
            PreLoadStartUp.Begin();
            var frames = host.Run(options.Frames, options.ScreenshotPath);
            EngineLog.Info($"{GameInfo.Title} ran {frames} frames.");
        }
        return 0;
    }
}
