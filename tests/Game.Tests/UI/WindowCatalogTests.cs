/*
 * Checks how windows marked with UIWindow get into the list that the game registers templates
 * from. The generator tests feed small source texts to WindowGeneratorRig and compare the listed
 * entries, the diagnostics and the compile result. The later tests look at the lists built into
 * the two shipped assemblies: one compares them with the marked classes found by reflection, the
 * other registers the game's list on a test host and builds a window from it. Together they tie
 * mark, template path and builder to each other.
 */
using Engine;
using Game.Desktop;
using Game.UI;
using Game.Tests.Hosting;
using Microsoft.CodeAnalysis;

namespace Game.Tests.UI;

public sealed class WindowCatalogTests
{
    /// <summary>
    /// A builder the generator accepts: public, static, without parameters and returning
    /// SceneObject. Cases splice it into their source, and the error cases for WIN003 leave it out
    /// or break one of these points.
    /// </summary>
    private const string Builder = "public static SceneObject BuildTemplate() => new(\"w\");";

    /// <summary>
    /// The first text is the source and the rest are the expected entries in order. An unmarked
    /// class has none, so its case passes an empty array. Each entry gives the class name, its
    /// template path and the full name of its builder, so a nested class shows its outer class in
    /// the last part alone.
    /// </summary>
    [Theory]
    [InlineData("[UIWindow] public class W : UI_WindowBase { " + Builder + " }", "W at Prefab/UI/W, built by Windows.W.BuildTemplate")]
    [InlineData("public class W : UI_WindowBase { " + Builder + " }")]
    // The mark is not inherited: a subclass is a window of its own and needs its own mark and template.
    [InlineData("[UIWindow] public class W : UI_WindowBase { " + Builder + " } public sealed class V : W { " + Builder + " }",
        "W at Prefab/UI/W, built by Windows.W.BuildTemplate")]
    // The template path is the class name alone, as the window register rows name it.
    [InlineData("public static class Outer { [UIWindow] public sealed class W : UI_WindowBase { " + Builder + " } }",
        "W at Prefab/UI/W, built by Windows.Outer.W.BuildTemplate")]
    // A builder taking a layer beside it does not hide the one without parameters.
    [InlineData("[UIWindow] public sealed class W : UI_WindowBase { " + Builder + " public static SceneObject BuildTemplate(string layer) => new(layer); }",
        "W at Prefab/UI/W, built by Windows.W.BuildTemplate")]
    [InlineData("[UIWindow] public sealed partial class W : UI_WindowBase; public sealed partial class W { " + Builder + " }",
        "W at Prefab/UI/W, built by Windows.W.BuildTemplate")]
    // Listed by name, whatever order they are declared in.
    [InlineData("[UIWindow] public sealed class B : UI_WindowBase { " + Builder + " } [UIWindow] public sealed class A : UI_WindowBase { " + Builder + " }",
        "A at Prefab/UI/A, built by Windows.A.BuildTemplate", "B at Prefab/UI/B, built by Windows.B.BuildTemplate")]
    public void Generator_ListsEachMarkedWindowWithItsPathAndBuilder(string declarations, params string[] expected)
    {
        var result = WindowGeneratorRig.Run(declarations);
        Assert.Null(result.Exception);
        Assert.Empty(result.Diagnostics);
        Assert.Equal(expected, result.Entries());
        // The generated list is compiled together with the source, so an entry that calls its
        // builder wrongly fails here even if its text looks right.
        Assert.Empty(result.CompileErrors);
    }

    /// <summary>
    /// The ids sort the misuse by cause. WIN001 is an abstract class and WIN002 one that is not a
    /// UI_WindowBase. WIN003 means the class itself declares no usable builder: it is missing,
    /// inherited, private, generic, an instance method, takes a parameter or returns another type.
    /// WIN004 is a class the list cannot name, being internal, nested in an internal class or
    /// generic.
    /// </summary>
    [Theory]
    [InlineData("[UIWindow] public abstract class W : UI_WindowBase { " + Builder + " }", "WIN001")]
    [InlineData("[UIWindow] public sealed class W : Component { " + Builder + " }", "WIN002")]
    [InlineData("[UIWindow] public static class W { " + Builder + " }", "WIN002")]
    [InlineData("[UIWindow] public sealed class W : UI_WindowBase;", "WIN003")]
    [InlineData("[UIWindow] public sealed class W : UI_WindowBase { public static SceneObject BuildTemplate(string layer) => new(layer); }", "WIN003")]
    [InlineData("[UIWindow] public sealed class W : UI_WindowBase { public static UI_WindowBase BuildTemplate() => new W(); }", "WIN003")]
    [InlineData("[UIWindow] public sealed class W : UI_WindowBase { public SceneObject BuildTemplate() => new(\"w\"); }", "WIN003")]
    [InlineData("[UIWindow] public sealed class W : UI_WindowBase { private static SceneObject BuildTemplate() => new(\"w\"); }", "WIN003")]
    [InlineData("[UIWindow] public sealed class W : UI_WindowBase { public static SceneObject BuildTemplate<T>() => new(\"w\"); }", "WIN003")]
    // An inherited builder would register the base window's look under this window's name.
    [InlineData("public class V : UI_WindowBase { " + Builder + " } [UIWindow] public sealed class W : V;", "WIN003")]
    [InlineData("[UIWindow] internal sealed class W : UI_WindowBase { " + Builder + " }", "WIN004")]
    [InlineData("internal static class Outer { [UIWindow] public sealed class W : UI_WindowBase { " + Builder + " } }", "WIN004")]
    [InlineData("[UIWindow] public sealed class W<T> : UI_WindowBase { " + Builder + " }", "WIN004")]
    public void Generator_MisusedMark_IsOneErrorAtTheClass_AndListsNothing(string declarations, string id)
    {
        // A good window beside it stays listed, so one bad mark reports only itself.
        var result = WindowGeneratorRig.Run(declarations + " [UIWindow] public sealed class Good : UI_WindowBase { " + Builder + " }");
        Assert.Null(result.Exception);
        // Single also fails on a second diagnostic, so a mistake may not be reported under two
        // ids.
        var error = Assert.Single(result.Diagnostics);
        Assert.Equal((id, DiagnosticSeverity.Error), (error.Id, error.Severity));
        Assert.Equal(WindowGeneratorRig.FileName, error.Location.GetLineSpan().Path);
        // The error must cover just the class name, which is where an editor will underline it.
        Assert.Equal("W", result.TextAt(error));
        // The message names the class in full, with its outer class if it has one. The word
        // boundaries keep a longer name that starts with W from matching.
        Assert.Matches(@"\bWindows\.(Outer\.)?W\b", error.GetMessage(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(["Good at Prefab/UI/Good, built by Windows.Good.BuildTemplate"], result.Entries());
        // The bad class must be left out of the generated code, or the list would add compile
        // errors of its own to the one report.
        Assert.Empty(result.CompileErrors);
    }

    /// <summary>
    /// A project that does not know the game's window types must get no generated source at all,
    /// not even an empty list, as that would refer to types it lacks.
    /// </summary>
    [Fact]
    public void Generator_WithoutTheGameUI_AddsNoList()
    {
        var result = WindowGeneratorRig.RunWithoutTheGame("public sealed class Plain;");
        Assert.Null(result.Exception);
        Assert.Empty(result.Generated);
    }

    /// <summary>
    /// Guards against a marked window missing from the built list, or a listed one without a mark,
    /// in either assembly.
    /// </summary>
    [Theory]
    [InlineData("game")]
    [InlineData("program")]
    public void ShippedList_HoldsEveryMarkedClassOfItsAssembly_AtItsTemplatePath(string assembly)
    {
        // Each assembly has a MarkedWindows class of its own, so the list and the assembly to
        // search have to be picked as a pair.
        var (list, types) = assembly == "game"
            ? (global::Game.MarkedWindows.All, typeof(GameStartup).Assembly)
            : (global::Game.Desktop.MarkedWindows.All, typeof(Program).Assembly);
        // Passing false leaves out inherited marks, the same rule the generator follows. Both
        // sides are sorted by ordinal, so the comparison is about the names and not about the
        // order of the list.
        var marked = types.GetTypes().Where(t => t.IsDefined(typeof(UIWindowAttribute), false)).Select(t => t.Name).Order(StringComparer.Ordinal);
        Assert.Equal(marked, list.Select(s => s.Name).Order(StringComparer.Ordinal));
        // The window framework looks templates up by this path, so the generated text and PathOf
        // have to agree.
        Assert.All(list, s => Assert.Equal(WindowTemplate.PathOf(s.Name), s.Path));
    }

    [Fact]
    public void Register_PutsEveryListedTemplateOnTheHost()
    {
        using var game = new GameTestHost();
        var list = global::Game.MarkedWindows.All;
        // Register returns how many templates it put in, which must be the whole list.
        Assert.Equal(list.Count, WindowCatalog.Register(list));
        Assert.All(list, s => Assert.True(Templates.Contains(s.Path), s.Name));
        // Builds one window for real, since a registered path alone does not show that the entry
        // calls the right builder. Single fails if the window is no longer listed or is listed
        // twice.
        var built = list.Single(s => s.Name == nameof(Game.Menus.UI_SurpriseBox)).Build();
        // The window's component is expected on the root object that the builder returns.
        Assert.NotNull(built.GetComponent<Game.Menus.UI_SurpriseBox>());
    }
}
