/*
 * Builds the tile, tile shadow and finger templates without a running game and asserts that the
 * images gathered from them hold a sprite, then that no error was logged along the way.
 */
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.BoardView;
using Game.Tests.Hosting;

namespace Game.Tests.Content;

/// <summary>The tile, shadow and finger templates find every sprite they name in the shipped atlases.</summary>
public sealed class TileTemplateContentTests : ShippedContentTest
{
    [Fact]
    public void TileShadowAndFingerTemplates_DrawFromTheShippedAtlases()
    {
        var view = BlockViewTemplate.Build().GetComponent<BlockView>()!;
        // These calls come before the list below, which reads the step, lock and auto-match parts
        // with null-forgiving access and so needs them to be there.
        view.Extras!.Step();
        view.Extras.Lock();
        view.Extras.AutoMatch();
        Image?[] drawn =
        [
            view.faceView!.bgImage, view.shadowImg, view.backImg, view.LockGo!.GetComponent<Image>(),
            view.tileQuestionView!.GetComponent<Image>(), view.hintEffect!.GetComponent<Image>(), view.selectImageList[0].GetComponent<Image>(),
            view.iceImgGo!.GetComponent<Image>(), view.go_AutoMatchEffPopEffect!.GetComponent<Image>(), view.sideShadeImg,
            .. view.tileStepView!.elfStepShinyList, .. view.tileStepView.elfStepGoList.Select(g => g.GetComponent<Image>()),
            TileShadowViewTemplate.Build().GetComponent<TileShadowView>()!.shadowImg,
            TutorFingerTemplate.Build().GetComponentInChildren<Image>(true),
        ];
        Assert.All(drawn, image => Assert.NotNull(image!.Sprite));
        // The log check also covers failed lookups whose image is not in the list.
        Assert.Empty(Log.Of(LogType.Error));
    }
}
