using Game.UI;

namespace Game.Tests.UI;

/// <summary>Window classes, their templates and the registration rows agree: each window is declared once and found.</summary>
public sealed class WindowRegistrationTests(ShippedWindowFacts shipped) : IClassFixture<ShippedWindowFacts>
{
    [Fact]
    public void ShippedWindows_EveryClassHasATemplateAndARow_EveryRowAndLayerIsBacked()
    {
        Assert.Empty(WindowRegisterCheck.Problems(shipped.Facts));
        Assert.Empty(shipped.Errors);
        // The check saw the windows at all: the play screen and the title page among them, the page where the
        // pre-load scene opens it.
        Assert.Contains(new TemplateFact("UI_GamePlay", UILayers.Common), shipped.Facts.Templates);
        Assert.Contains(new TemplateFact("UI_TitlePage", UILayers.Common), shipped.Facts.Templates);
        Assert.Contains(shipped.Facts.Placements, p => p.Layer == UILayers.Common && p.Window == "UI_TitlePage");
    }

    [Theory]
    [InlineData("clean")]
    [InlineData("class unmarked", "UI_B: window class without a template", "UI_B: row without a template")]
    [InlineData("row missing", "UI_B: window class without a row", "UI_B: template without a row")]
    [InlineData("row for no window", "UI_C: row without a template")]
    // Its template comes by asset reference: no class template needed.
    [InlineData("row by reference")]
    [InlineData("row points elsewhere", "UI_B: row points at \"Prefab/UI/UI_A\", not \"Prefab/UI/UI_B\"")]
    [InlineData("row twice", "UI_A: two rows of this name")]
    // Two namespaces, one class name: one template path for both.
    [InlineData("class name twice", "UI_A: two window classes of this name")]
    [InlineData("template layer unknown", "UI_B: template joins layer \"UI_Top\", which is not registered")]
    [InlineData("code layer missing", "UI_TopMost: layer the code opens windows into is not registered")]
    [InlineData("sorting layer unknown", "UI_PopUp: draws in sorting layer \"UI_Pop\", which does not exist")]
    [InlineData("scene layer unknown", "scene S: names layer \"UI_Top\", which is not registered",
        "scene S: puts UI_A in \"UI_Top\", but its template joins \"UI_Common\"")]
    [InlineData("scene layer differs", "scene S: puts UI_A in \"UI_PopUp\", but its template joins \"UI_Common\"")]
    // A template that joins no layer by itself stays where it is opened.
    [InlineData("template joins none")]
    [InlineData("tutorial window unknown", "tutorial T: names window UI_C, which has no row")]
    public void OneFault_IsReportedByName(string fault, params string[] expected) =>
        Assert.Equal(expected, WindowRegisterCheck.Problems(Fixture(fault)));

    // Two windows, one in each of two layers, and a scene that opens the first.
    private static WindowRegisterFacts Fixture(string fault)
    {
        List<string> classes = ["UI_A", "UI_B"];
        List<TemplateFact> templates = [new("UI_A", UILayers.Common), new("UI_B", UILayers.PopUp)];
        List<RowFact> rows = [new("UI_A", "Prefab/UI/UI_A"), new("UI_B", "Prefab/UI/UI_B")];
        List<LayerFact> layers = [new(UILayers.Common, UILayers.SortingUI), new(UILayers.PopUp, UILayers.SortingPopUp)];
        List<PlacementFact> placements = [new("scene S", UILayers.Common, "UI_A")];
        List<string> codeLayers = [UILayers.Common, UILayers.PopUp];
        switch (fault)
        {
            case "class unmarked": templates.RemoveAt(1); break;
            case "row missing": rows.RemoveAt(1); break;
            case "row for no window": rows.Add(new("UI_C", null)); break;
            case "row by reference": classes.Add("UI_C"); rows.Add(new("UI_C", null, ByReference: true)); break;
            case "row points elsewhere": rows[1] = new("UI_B", "Prefab/UI/UI_A"); break;
            case "row twice": rows.Add(new("UI_A", "Prefab/UI/UI_A")); break;
            case "class name twice": classes.Add("UI_A"); break;
            case "template layer unknown": templates[1] = new("UI_B", "UI_Top"); break;
            case "code layer missing": codeLayers.Add(UILayers.TopMost); break;
            case "sorting layer unknown": layers[1] = new(UILayers.PopUp, "UI_Pop"); break;
            case "scene layer unknown": placements[0] = new("scene S", "UI_Top", "UI_A"); break;
            case "scene layer differs": placements[0] = new("scene S", UILayers.PopUp, "UI_A"); break;
            case "template joins none": templates[1] = new("UI_B", ""); placements.Add(new("scene S", UILayers.Common, "UI_B")); break;
            case "tutorial window unknown": placements.Add(new("tutorial T", UILayers.PopUp, "UI_C")); break;
        }
        return new WindowRegisterFacts(classes, templates, rows, layers, placements, codeLayers, UILayers.SortingLayerNames);
    }
}
