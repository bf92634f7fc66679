/*
 * Checks that templates come out with their sprites set and without an error in the log. The
 * effect templates are registered by the constructor and then fetched by path and copied. The task
 * panel and the two windows are built directly by their own methods, so they need no registration.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.BoardView;
using Game.Tests.Hosting;

namespace Game.Tests.Content;

/// <summary>The tile copy, cloud, journey and task templates draw from the shipped atlases without a missing sprite.</summary>
public sealed class JourneyTemplateContentTests : ShippedContentTest
{
    public JourneyTemplateContentTests()
    {
        BlockMatchViewTemplate.Register();
        StepMahjongFlyEffectTemplate.Register();
        JourneyTargetEffectView.Register();
    }

    [Theory]
    [InlineData(GameViewFactory.BlockMatchView)]
    [InlineData(GameViewFactory.StepMahjongFlyEffect)]
    [InlineData(GameViewFactory.StepMahjongParticle1)]
    [InlineData(GameViewFactory.StepMahjongParticle2)]
    [InlineData(GameViewFactory.JourneyTargetEffect)]
    public void EffectTemplate_DrawsOnlyShippedSprites(string path)
    {
        var copy = EngineObject.Instantiate(Templates.Get(path)!, null);

        var images = copy.GetComponentsInChildren<Image>(true);
        // Guards the next check, which would pass on an empty list.
        Assert.NotEmpty(images);
        // The tile copy's face and the picture it sits on come from the tile it copies.
        Assert.All(images.Where(i => i.Name != "Pic"), i => Assert.NotNull(i.Sprite));
        Assert.Empty(Log.Of(LogType.Error));
    }

    [Fact]
    public void TaskPanelAndWindows_FindTheirArt()
    {
        // The panel is built under a screen object and inspected below. The two windows' results
        // are dropped: they are built for what they may log, which the error check at the end
        // picks up.
        var panel = UI_GamePlayTypesInfoView.BuildTemplate(SceneObject.CreateUI("Screen").Transform);
        UI_InGameTaskShow.BuildTemplate();
        UI_InGameTaskComplate.BuildTemplate();

        var card = panel.targetInfoView!.journeyNormalTargetView!;
        Assert.NotNull(card.completedIcon!.Sprite);
        Assert.NotNull(card.effectImg!.Sprite);
        // The group cards must already be in the list once the template is built.
        Assert.Equal(UI_GamePlayTypesInfoView.GroupCardCount, panel.targetInfoView.journeyGroupTargetViewList.Count);
        Assert.Empty(Log.Of(LogType.Error));
    }
}
