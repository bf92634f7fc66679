using BenchmarkDotNet.Running;

namespace Game.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // "check": one quick game and shuffle without the harness, to see that the bench plays what it claims.
        // "frames": frame times of steady play in a real window; "frames-one" is one of its child processes.
        // "idle": the program's CPU while left alone on its start page and on a still level.
        if (args.Length > 0 && args[0] == "frames")
        {
            FramesMode.Run();
            return;
        }
        if (args.Length > 0 && args[0] == "memory")
        {
            MemoryMode.Run(args);
            return;
        }
        if (args.Length > 0 && args[0] == "idle")
        {
            IdleMode.Run();
            return;
        }
        if (args.Length > 0 && args[0] == "draw-stats")
        {
            DrawStatsMode.Run();
            return;
        }
        if (args.Length > 1 && args[0] == "frames-one")
        {
            FramesMode.RunOne(args[1]);
            return;
        }
        if (args.Length > 1 && args[0] == ReturningPlayer.Mode)
        {
            ReturningPlayer.MakeHere(args[1]);
            return;
        }
        if (args.Length > 0 && args[0] == "check")
        {
            QuickCheck.Run();
            ShuffleParts.Run();
            WindowCheck.Run();
            ClipCheck.Run();
            BoardPlayCheck.Run();
            var levels = new NextLevelBenchmarks();
            levels.GlobalSetup();
            Console.WriteLine("next level: " + levels.Describe());
            levels.GlobalCleanup();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
