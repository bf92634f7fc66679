using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Tests.Core;
using Game.UI;

namespace Game.Tests.UI;

public sealed class WindowCatalogTests
{
    [Theory]
    [InlineData(typeof(CatalogWindow), "Prefab/UI/CatalogWindow", null)]
    [InlineData(typeof(UnmarkedCatalogWindow), null, null)]
    // The mark is not inherited: a subclass is a window of its own and needs its own mark and template.
    [InlineData(typeof(DerivedCatalogWindow), null, null)]
    [InlineData(typeof(AbstractCatalogWindow), null, "no concrete UI_WindowBase")]
    [InlineData(typeof(NotACatalogWindow), null, "no concrete UI_WindowBase")]
    [InlineData(typeof(BuilderlessCatalogWindow), null, "has no public static SceneObject BuildTemplate()")]
    [InlineData(typeof(ArgumentBuilderCatalogWindow), null, "has no public static SceneObject BuildTemplate()")]
    [InlineData(typeof(WrongReturnCatalogWindow), null, "has no public static SceneObject BuildTemplate()")]
    public void Scan_FindsAMarkedWindowWithItsBuilder_LogsABadMarkOnce(Type type, string? path, string? error)
    {
        using var log = new LogCapture();
        var found = WindowCatalog.Scan([type]);
        Assert.Equal(path is null ? [] : [path], found.Select(s => s.Path));
        if (error is null) Assert.Empty(log.Sink.Of(LogType.Error));
        else Assert.Contains(error, Assert.Single(log.Sink.Of(LogType.Error)));
    }

    [Fact]
    public void Register_PutsEveryMarkedTemplateOnTheHost_FromOneScanPerAssembly()
    {
        using var host = new HeadlessHost();
        var assembly = typeof(GameStartup).Assembly;
        Assert.Same(WindowCatalog.Of(assembly), WindowCatalog.Of(assembly));
        Assert.Equal(WindowCatalog.Of(assembly).Count, WindowCatalog.Register(assembly));
        Assert.All(WindowCatalog.Of(assembly), s => Assert.True(Templates.Contains(s.Path), s.Name));
        var built = WindowCatalog.Of(assembly).Single(s => s.WindowType == typeof(Game.Menus.UI_SurpriseBox)).Build();
        Assert.NotNull(built.GetComponent<Game.Menus.UI_SurpriseBox>());
    }
}

[UIWindow]
public class CatalogWindow : UI_WindowBase
{
    public static SceneObject BuildTemplate() => WindowTemplate.NewWindow<CatalogWindow>(UILayers.PopUp).SceneObject;
}

public sealed class UnmarkedCatalogWindow : UI_WindowBase
{
    public static SceneObject BuildTemplate() => WindowTemplate.NewWindow<UnmarkedCatalogWindow>(UILayers.PopUp).SceneObject;
}

public sealed class DerivedCatalogWindow : CatalogWindow;

[UIWindow]
public abstract class AbstractCatalogWindow : UI_WindowBase
{
    public static SceneObject BuildTemplate() => new("never");
}

[UIWindow]
public sealed class NotACatalogWindow : Component
{
    public static SceneObject BuildTemplate() => new("never");
}

[UIWindow]
public sealed class BuilderlessCatalogWindow : UI_WindowBase;

[UIWindow]
public sealed class ArgumentBuilderCatalogWindow : UI_WindowBase
{
    public static SceneObject BuildTemplate(string layer) => WindowTemplate.NewWindow<ArgumentBuilderCatalogWindow>(layer).SceneObject;
}

[UIWindow]
public sealed class WrongReturnCatalogWindow : UI_WindowBase
{
    public static ArgumentBuilderCatalogWindow BuildTemplate() => WindowTemplate.NewWindow<ArgumentBuilderCatalogWindow>(UILayers.PopUp);
}
