using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Game.Desktop;
using Game.Sdk;

namespace Game.Bench;

/// <summary>
/// The start-up from the title page, headless, on a returning player's folder (level 57, guide done) to the home
/// screen's first frame that takes touch (<see cref="FirstScreen.TakesTouch"/>), with the loading bar kept full so
/// its fixed fill speed is left out. <see cref="Step"/> splits it by the page's reported steps: each case times the
/// frames from the end of the step before to the end of the frame that reports its own (so the parts add up to
/// <see cref="StartUpStep.Whole"/>); <see cref="StartUpStep.Open"/> is the page's scene and window made before
/// the first frame. A process per launch, one iteration each: the start-up is timed cold, with its JIT, as a
/// player meets it.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 3, warmupCount: 0, iterationCount: 1)]
public class StartUpBenchmarks
{
    private DirectoryInfo _player = null!;
    private DirectoryInfo? _data;
    private StartUpRun? _run;

    [ParamsAllValues]
    public StartUpStep Step { get; set; }

    [GlobalSetup]
    public void MakePlayer() => _player = ReturningPlayer.Cached();

    [IterationSetup]
    public void StartBefore()
    {
        // A start writes to its folder: each one gets a copy of the player.
        _data = Directory.CreateTempSubdirectory("jt-start-");
        ReturningPlayer.CopyTo(_player, _data);
        if (Step is StartUpStep.Open or StartUpStep.Whole) return;
        _run = new StartUpRun(_data.FullName);
        RunTo(Before(Step));
    }

    [Benchmark(Description = "Start-up from the title page to the home screen taking touch, returning player")]
    public int StartUp()
    {
        if (Step is StartUpStep.Open or StartUpStep.Whole) _run = new StartUpRun(_data!.FullName);
        if (Step != StartUpStep.Open) RunTo(Step == StartUpStep.Whole ? StartUpStep.FirstTouch : Step);
        return _run!.Frames;
    }

    [IterationCleanup]
    public void End()
    {
        if (_run is { } run && Step == StartUpStep.Whole) Console.WriteLine($"// start-up frames: {run.Frames}, steps {string.Join(' ', StartUpRun.Steps)}");
        _run?.Dispose();
        _run = null;
        _data?.Delete(true);
    }

    private static StartUpStep Before(StartUpStep step) => Enum.GetValues<StartUpStep>().Where(s => s < step).Max();

    private void RunTo(StartUpStep step)
    {
        if (step == StartUpStep.Open) return;
        if (step == StartUpStep.FirstTouch) _run!.Until(FirstScreen.TakesTouch, "home screen taking touch");
        else _run!.Until(() => StartUpRun.Reached((TrackEventDataManager.EStartStep)(int)step), step.ToString());
        if (step == StartUpStep.FirstTouch && Game.Desktop.Program.IsBoardLive()) throw new InvalidOperationException("the returning player started on a board, not on the home screen");
    }
}

/// <summary>The parts of the start-up in order: the page's reported steps (their numbers; 4 is never reported), then the home screen taking touch.</summary>
public enum StartUpStep
{
    Open = 0,
    SDK = 1,
    AssetCatalog = 2,
    GameManager = 3,
    BaseSaveData = 5,
    LoadingComplete = 6,
    StartLoadMatchGame = 7,
    EndLoadMatchGame = 8,
    DailyTask = 9,
    MainMenu = 10,
    FirstTouch = 11,
    Whole = 12,
}
