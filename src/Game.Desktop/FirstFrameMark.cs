using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Diagnostics;
using Game.BoardView;
using Game.Menus;

namespace Game.Desktop;

/// <summary>
/// Notes the first presented frame that shows the title page (or, when an option opens a game, its board): one log
/// line with the time since the process started and, when <see cref="FileEnvironmentVariable"/> names a file, that
/// file with the wall-clock moment, so a bench outside can time start-up from its own exec. A second mark notes the
/// first presented frame in which the first screen takes touch (<see cref="FirstScreen.TakesTouch"/>), written to
/// the file <see cref="TouchFileEnvironmentVariable"/> names.
/// </summary>
public sealed class FirstFrameMark
{
    public const string FileEnvironmentVariable = "JADE_TERRACE_FIRST_FRAME_FILE";
    public const string TouchFileEnvironmentVariable = "JADE_TERRACE_FIRST_TOUCH_FILE";
    public const string DrawnLabel = "First frame drawn", TouchLabel = "First frame taking touch";

    private readonly Func<bool> _shown;
    private readonly Func<TimeSpan> _sinceStart;
    private readonly Func<DateTimeOffset> _now;
    private readonly string? _file;
    private readonly string _label;

    public FirstFrameMark(Func<bool> shown, Func<TimeSpan> sinceStart, Func<DateTimeOffset> now, string? file, string label = DrawnLabel)
    {
        _label = label;
        _shown = shown;
        _sinceStart = sinceStart;
        _now = now;
        _file = string.IsNullOrWhiteSpace(file) ? null : file;
    }

    /// <summary>The frame index that was marked; null until it is.</summary>
    public int? MarkedFrame { get; private set; }

    /// <summary>
    /// The program's mark: the real clock, the file its variable names, and the title page on screen or, when
    /// <paramref name="opensGame"/>, the board of the game an option opens.
    /// </summary>
    public static FirstFrameMark ForProgram(Func<string, string?> environment, bool opensGame) =>
        new(opensGame ? IsBoardShown : IsStartPageShown, SinceProcessStart, static () => DateTimeOffset.UtcNow, environment(FileEnvironmentVariable));

    /// <summary>The program's second mark: the first presented frame in which the first screen takes touch.</summary>
    public static FirstFrameMark ForFirstTouch(Func<string, string?> environment) =>
        new(FirstScreen.TakesTouch, SinceProcessStart, static () => DateTimeOffset.UtcNow, environment(TouchFileEnvironmentVariable), TouchLabel);

    /// <summary>Call after each presented frame; marks the first one whose scene shows the page.</summary>
    public void OnFramePresented(int frame)
    {
        if (MarkedFrame != null || !_shown()) return;
        MarkedFrame = frame;
        // The moment first: reading the process's start time is slow the first time.
        var now = _now();
        var since = _sinceStart().TotalMilliseconds;
        EngineLog.Info($"{_label}: frame {frame}, {since:F0} ms after the process started.");
        if (_file == null) return;
        try
        {
            File.WriteAllText(_file, string.Create(CultureInfo.InvariantCulture,
                $"{now.ToUnixTimeMilliseconds()} {since:F0} {frame}\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The mark \"{_label}\" could not be written to {_file}: {e.Message}");
        }
    }

    private static TimeSpan SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }

    private static bool IsStartPageShown()
    {
        var title = EngineObject.FindObjectOfType<UI_TitlePage>(false);
        return title != null && title.SceneObject.ActiveInHierarchy;
    }

    private static bool IsBoardShown()
    {
        var board = EngineObject.FindObjectOfType<PlayBoardView>(false);
        return board != null && board.CellViews.Count > 0 && board.IsActiveAndEnabled;
    }
}
