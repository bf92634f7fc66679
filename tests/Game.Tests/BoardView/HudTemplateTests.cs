/*
 * Guards the element names that the HUD templates must contain, since a renamed or dropped child
 * would otherwise only show up as a missing reference at run time. Built creates one part under a
 * fresh canvas, and the theory looks up each expected path below its root. The last test opens the
 * prop offer through the window manager instead, which also covers finding its template by type
 * name.
 */
using Engine;
using Engine.UI;
using Game.BoardView;
using Xunit;

namespace Game.Tests.BoardView;

public sealed class HudTemplateTests : IDisposable
{
    private readonly HudFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The play component is added for every part, though only the "coin" counter takes it. The
    /// default arm serves "item", so a mistyped part name would build the score item too and fail
    /// on its missing children.
    /// </summary>
    private static Transform Built(string part)
    {
        var canvas = UiBlocks.Canvas("Play");
        var play = canvas.SceneObject.AddComponent<UI_GamePlay>();
        return part switch
        {
            "score" => UI_GamePlayScoreView.BuildTemplate(canvas.Transform).Transform,
            "match" => UI_GamePlayMatchView.BuildTemplate(canvas.Transform).Transform,
            "props" => UI_GamePlayPropView.BuildTemplate(canvas.Transform).Transform,
            "combo" => ComboEffSAComponent.BuildTemplate(canvas.Transform).Transform,
            "screen" => ScreenEffectSAComponent.BuildTemplate(canvas.Transform).Transform,
            "coin" => UI_GamePlay.BuildRankingCollectCounter(play, canvas.Transform).Transform,
            _ => EngineObject.Instantiate(Templates.Get(ScoreEffectItemSAComponent.TemplatePath)!, canvas.Transform).Transform,
        };
    }

    /// <summary>
    /// Each row is a comma-separated list of paths from the part's root, with a slash stepping down
    /// to a child. The failure text names both the part and the first path that was not found.
    /// </summary>
    [Theory]
    [InlineData("score", "Text_Score,Text_Score_Value,Zo_LineLight_0,FX_combo_0,ScorePop_0")]
    [InlineData("match", "Text_Matches,Text_Matches_Value")]
    [InlineData("props", "Btn_Shuffle/Img_ShufflePoint/Text_ShufflePoint,Btn_Shuffle/Img_ShufflePointPlus,Btn_Recycle/Img_RecyclePoint/Text_RecyclePoint,Btn_Recycle/Img_RecyclePointPlus,Btn_Rollback/Img_Rollback,Btn_Rollback/Img_RollbackIcon")]
    [InlineData("combo", "Zo_Combo_Lv1,Zo_Combo_Lv5,Text_ComboValue_Lv1,Text_ComboValue_Lv5,go_FXCombo")]
    [InlineData("screen", "EffectCombo1,EffectCombo5")]
    [InlineData("coin", "Target/RankIcon,Text_Num")]
    [InlineData("item", "Text_InGameScore_Lv1,Text_InGameScore_Lv5,Combo_Cool,Combo_Excellent,Combo_Unbelievable")]
    public void Template_HasEveryNamedElement(string part, string names)
    {
        var root = Built(part);
        foreach (var name in names.Split(','))
            Assert.True(root.Find(name) != null, part + " lacks " + name);
    }

    [Fact]
    public void GetItemWindow_OpensByName_WithItsElements()
    {
        var window = _f.Board.Ui.CreateAndAddWindowByName<UI_GetItem>("UI_PopUp", Game.UI.UIAddType.eSuperposition, null);

        Assert.NotNull(window);
        foreach (var name in new[] { "Panel/Text_Freeshuffle", "Panel/Icon_Shuffle", "Panel/Text_Freehint", "Panel/Icon_Hint", "Panel/Btn_AD", "Panel/Btn_NoAD", "Panel/Close" })
            Assert.True(window.Transform.Find(name) != null, name);
    }
}
