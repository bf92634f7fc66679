using System.Reflection;
using Engine;
using Engine.Diagnostics;
using Engine.Platform;
using Game.Desktop;
using Game.Tests.Core;
using Game.Tests.Hosting;
using Game.UI;
using Game.UI.Tutor;

namespace Game.Tests.UI;

/// <summary>
/// The shipped window classes, templates and registration rows, gathered once from a start-up as the program's.
/// Window classes are the concrete <see cref="UI_WindowBase"/> subclasses of the game's two assemblies; abstract
/// bases drop out by <see cref="Type.IsAbstract"/>, test and bench windows by living in assemblies not looked at.
/// </summary>
public sealed class ShippedWindowFacts
{
    public static readonly Assembly[] GameAssemblies = [typeof(GameStartup).Assembly, typeof(Program).Assembly];

    /// <summary>The marked windows the build listed for those two assemblies.</summary>
    public static readonly IReadOnlyList<WindowTemplateSource>[] MarkedLists = [global::Game.MarkedWindows.All, global::Game.Desktop.MarkedWindows.All];

    public WindowRegisterFacts Facts { get; }

    /// <summary>Error lines logged while starting and reading the rows.</summary>
    public IReadOnlyList<string> Errors { get; }

    public ShippedWindowFacts()
    {
        using var log = new LogCapture();
        using (var game = new GameTestHost())
        {
            var host = game.Host;
            InputState.Install(host);
            Engine.Rendering.RenderPipeline.Install(host, new Engine.Rendering.RecordingRenderBackend());
            Engine.UI.UiRenderSystem.Install(host);
            UiStart.Run(host, GameStartup.FirstScene);
            Facts = new WindowRegisterFacts(
                GameAssemblies.SelectMany(a => a.GetTypes()).Where(t => t.IsSubclassOf(typeof(UI_WindowBase)) && !t.IsAbstract)
                    .Select(t => t.Name).ToList(),
                TemplateLayers(),
                UI_WindowRegisterData.getData()!.dataList_.Select(r => new RowFact(r.registName_, r.windowTemplate_?.Path, r.mUseWindowRefTemplate_)).ToList(),
                UI_LayerRegisterData.getData()!.dataList_.Select(r => new LayerFact(r.registName_, r.sortingLayer_)).ToList(),
                Placements(),
                UILayers.WindowLayers,
                GameStartup.SortingLayerNames);
        }
        Errors = log.Sink.Of(LogType.Error).ToList();
    }

    // Each template copied under an inactive holder: nothing wakes, so the window does not join a layer yet.
    private static List<TemplateFact> TemplateLayers()
    {
        var holder = new SceneObject("template holder");
        holder.SetActive(false);
        var facts = new List<TemplateFact>();
        foreach (var source in MarkedLists.SelectMany(l => l))
        {
            var copy = EngineObject.Instantiate(Templates.Get(source.Path)!, holder.Transform);
            var window = copy.GetComponent<UI_Window>();
            facts.Add(new TemplateFact(source.Name, window is { autoRegister_: true } ? window.registerLayerName_ : string.Empty));
        }
        return facts;
    }

    private static List<PlacementFact> Placements()
    {
        var placements = new List<PlacementFact>();
        foreach (var scene in UI_SceneRegisterData.getData()!.dataList_)
        {
            foreach (var (layer, windows) in scene.sceneLayerDic_)
                placements.AddRange(windows.Select(w => new PlacementFact("scene " + scene.scenePath_, layer, w)));
        }
        foreach (var tutorial in UI_TutorData.GetData()!.dataList_)
        {
            foreach (var step in tutorial.dataList_)
            {
                var (window, layer) = step switch
                {
                    UI_TutorTouchUIObjet touch => (touch.WindowName_, touch.LayerName_),
                    UI_TutorCreateUIWindow create => (create.WindowName, create.LayerName),
                    _ => (string.Empty, string.Empty),
                };
                // A step without both names does nothing with windows.
                if (window.Length > 0 && layer.Length > 0) placements.Add(new PlacementFact("tutorial " + tutorial.Name, layer, window));
            }
        }
        return placements;
    }
}
