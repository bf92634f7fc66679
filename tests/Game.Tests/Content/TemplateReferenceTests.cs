using Engine;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.BoardView;
using Game.Tests.Hosting;
using Game.Travel;
using Game.UI;
using Game.UI.Localization;

namespace Game.Tests.Content;

/// <summary>
/// Every sprite name and term key the board view's and the play screen's templates reference resolves in the shipped
/// content: each template is built headless and its images and term labels walked.
/// </summary>
public sealed class TemplateReferenceTests : ShippedContentTest
{
    private static readonly Dictionary<string, Func<SceneObject>> _builders = new()
    {
        ["Block"] = BlockViewTemplate.Build,
        ["BlockMatchView"] = () => { BlockMatchViewTemplate.Register(); return EngineObject.Instantiate(Templates.Get(GameViewFactory.BlockMatchView)!, null); },
        ["StepMahjongFlyEffect"] = () => { StepMahjongFlyEffectTemplate.Register(); return EngineObject.Instantiate(Templates.Get(GameViewFactory.StepMahjongFlyEffect)!, null); },
        ["JourneyTargetEffect"] = () => { JourneyTargetEffectView.Register(); return EngineObject.Instantiate(Templates.Get(GameViewFactory.JourneyTargetEffect)!, null); },
        ["TaskPanel"] = () => UI_GamePlayTypesInfoView.BuildTemplate(SceneObject.CreateUI("Screen").Transform).SceneObject,
    };

    public static TheoryData<string> Templates_() => new(_builders.Keys
        .Concat(global::Game.MarkedWindows.All.Select(w => w.Path).Where(p => IsPlayScreenWindow(p))));

    // The play screen's windows are those of the board view's folder.
    private static bool IsPlayScreenWindow(string path) =>
        typeof(UI_GamePlay).Assembly.GetType(typeof(UI_GamePlay).Namespace + "." + global::Game.MarkedWindows.All.Single(w => w.Path == path).Name) is not null;

    private static SceneObject Build(string name) =>
        _builders.TryGetValue(name, out var build) ? build() : global::Game.MarkedWindows.All.Single(w => w.Path == name).Build();

    [Theory]
    [MemberData(nameof(Templates_))]
    public void Template_NamesOnlySpritesTheAtlasesHold(string template)
    {
        var root = Build(template);

        // A sprite name the atlas lacks, or an atlas that is not there, is logged as the template looks it up.
        var missing = Log.Of(LogType.Error).ToList();
        Assert.True(missing.Count == 0, $"{template}: {string.Join("; ", missing)}");
    }

    [Theory]
    [MemberData(nameof(Templates_))]
    public void Template_TermLabels_HaveTheirTermInEveryLanguage(string template)
    {
        var root = Build(template);

        foreach (var label in root.GetComponentsInChildren<TermLabel>(true))
        {
            Assert.True(ArtContent.Terms.TryGetValue(label.Term, out var texts), $"{template}: {label.SceneObject.Name} shows term {label.Term}, which the terms lack");
            Assert.True(texts.Count == 10 && texts.All(t => t.Length > 0), $"{template}: term {label.Term} lacks a language");
        }

        // The framework localizer reads tables the game does not ship: a key on it stays the raw key on screen.
        foreach (var label in root.GetComponentsInChildren<LocalizerUITextGUI>(true))
            Assert.True(Localizer.Get(label.LocalizerTextID, false) is not null,
                $"{template}: {label.SceneObject.Name} shows key {label.LocalizerTextID}, which its localizer cannot find");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)] // the multi-step task's card
    public void StepCardFace_IsInItsAtlas(int step)
    {
        Assert.NotNull(new TravelManager().GetStepCardFace(step));
        Assert.Empty(Log.Of(LogType.Error));
    }

    [Fact]
    public void UnlockCardPicture_IsInItsAtlas()
    {
        var status = new Game.Board.Control.JourneyStatusInfo { TaskType = Game.Board.Model.LevelTaskType.UnlockTargetBlock };
        Assert.NotNull(LevelTargetInfoView.CardPicture(status).Background);
        Assert.Empty(Log.Of(LogType.Error));
    }
}
