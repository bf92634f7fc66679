/*
 * Runs three scenes one after another, each on a fresh headless host with its own counting back
 * end. RunOne installs input, rendering, UI and events before it builds the scene, reduces the
 * scene to one frame action, and runs that 120 times to warm up. It then sums the back end's
 * counters over 160 frames and prints the means, the largest frame and the sprites that fill the
 * most area.
 */
using System.Globalization;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;

namespace Game.Bench;

/// <summary>
/// `-- draw-stats`: headless steady play of each `-- frames` scene into <see cref="DrawStatsBackend"/>; per scene the
/// mean draws, texture changes, state changes and filled area per frame, then the heaviest sprites by area.
/// </summary>
public static class DrawStatsMode
{
    public static void Run()
    {
        foreach (var scene in new[] { "draw-scene", "board", "play-screen" }) RunOne(scene);
    }

    private static void RunOne(string scene)
    {
        var data = Directory.CreateTempSubdirectory("jt-stats-");
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the data folder.
            using var host = new HeadlessHost();
            var input = InputState.Install(host);
            var backend = new DrawStatsBackend();
            RenderPipeline.Install(host, backend);
            UiRenderSystem.Install(host);
            EventSystem.Install(host);
            Action frame;
            if (scene == "draw-scene")
            {
                Engine.Bench.PlayScreenScene.Build(backend);
                frame = () => host.Step();
            }
            else
            {
                IBoardSurface surface = scene == "board" ? new BoardViewScene(host) : new PlayScreenSurface(host, data.FullName);
                var play = new SteadyPlay(host, input, surface);
                play.Start();
                frame = play.Frame;
            }
            for (var i = 0; i < 120; i++) frame();
            const int n = 160;
            // Sums are doubles so that dividing by n keeps the fraction.
            double quads = 0, switches = 0, states = 0, area = 0, clear = 0, clearArea = 0, off = 0, texts = 0, meshes = 0;
            var names = new Dictionary<string, (double Count, double Area)>();
            double ms = 0, maxArea = 0;
            int maxQuads = 0, maxStates = 0;
            for (var i = 0; i < n; i++)
            {
                var start = System.Diagnostics.Stopwatch.GetTimestamp();
                frame();
                ms += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                // The draws and state changes belong to the frame with the largest area and are
                // not maxima of their own; texts are left out of the draws.
                if (backend.Area > maxArea) (maxArea, maxQuads, maxStates) = (backend.Area, backend.Quads + backend.Meshes, backend.StateChanges);
                quads += backend.Quads; switches += backend.TextureChanges; states += backend.StateChanges; area += backend.Area;
                clear += backend.Transparent; clearArea += backend.TransparentArea; off += backend.OffScreen; texts += backend.Texts; meshes += backend.Meshes;
                // Merged after every frame, because the back end clears ByName when the next one
                // begins.
                foreach (var (k, v) in backend.ByName)
                {
                    names.TryGetValue(k, out var t);
                    names[k] = (t.Count + v.Count, t.Area + v.Area);
                }
            }
            // Areas are printed in screens of 921,600 reference pixels: a mean of 1,843,200 a
            // frame prints as 2.00.
            var screen = 720.0 * 1280.0;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{scene}: per frame {ms / n:F2} ms headless, {quads / n:F0} quads, {meshes / n:F0} meshes, {texts / n:F0} texts, {switches / n:F0} texture changes, {states / n:F0} state changes, area {area / n / screen:F2} screens, transparent {clear / n:F0} quads ({clearArea / n / screen:F2} screens), off-screen {off / n:F0}; largest frame {maxArea / screen:F2} screens, {maxQuads} draws, {maxStates} state changes"));
            // Means are over all the frames, so a sprite that fills the screen in 16 of the 160
            // shows as 0.1 quads and 0.100 screens.
            foreach (var (k, v) in names.OrderByDescending(p => p.Value.Area).Take(14))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {k}: {v.Count / n:F1} quads, {v.Area / n / screen:F3} screens"));
        }
        finally { data.Delete(true); }
    }
}
