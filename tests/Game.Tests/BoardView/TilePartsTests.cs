/*
 * Checks the parts of a tile view one by one: face, shadow, step badge, selection effect, slide
 * and auto-match flight, and then the template that builds them. Tests of behaviour get
 * initialised views from TileFixture and move time by hand, while the template tests call
 * BlockViewTemplate.Build directly and read the bare object tree. Step, lock and auto-match parts
 * are created on demand through Extras, so several tests depend on whether a part has been asked
 * for yet.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Board.Model;
using Game.BoardView;

namespace Game.Tests.BoardView;

public sealed class TilePartsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new test class instance for each case, so every case, theory rows included,
    /// starts with its own window, grid and themes.
    /// </summary>
    private readonly TileFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Assertions here compare sprites by reference or by name, so a sprite without a texture is
    /// enough.
    /// </summary>
    private static Sprite S(string name) => new(null!, default, name);

    private TileView Face() => _f.Make(TileFixture.Tile()).View.faceView!;

    [Fact]
    public void SplitSprites_WithTheSameSpriteTwice_ShowOnlyTheBackground_AndSingleSpriteHidesThePicture()
    {
        var face = Face();
        // The two setters share the same images. An equal pair leaves the background alone
        // visible, a differing pair brings the picture object back, and a single sprite goes to
        // the background while the picture loses both its sprite and its active state.
        var s = S("s");
        face.SetSplitSprites(s, s);
        Assert.Same(s, face.bgImage!.Sprite);
        Assert.False(face.faceImage!.SceneObject.ActiveSelf);
        face.SetSplitSprites(S("pic"), s);
        Assert.True(face.faceImage.SceneObject.ActiveSelf);
        face.SetSingleSprite(S("whole"));
        Assert.Equal("whole", face.bgImage.Sprite!.Name);
        Assert.Null(face.faceImage.Sprite);
        Assert.False(face.faceImage.SceneObject.ActiveSelf);
    }

    [Fact]
    public void FaceAlpha_IsOverwrittenBySetColor()
    {
        var face = Face();
        face.SetFaceAlpha(0.88f);
        Assert.Equal(0.88f, face.faceImage!.Color.A, 3);
        // SetColor writes all four channels, so its alpha of 1 replaces the 0.88 set before. Code
        // that needs both a tint and a face alpha has to set the alpha last.
        face.SetColor(new Color(0.5f, 0.5f, 0.5f, 1f));
        Assert.Equal(1f, face.faceImage.Color.A, 3);
        Assert.Equal(0.5f, face.faceImage.Color.R, 3);
    }

    [Fact]
    public void StepView_ShowsTheMarkerOfTheStep_AndTheTileHidesItsFace()
    {
        var tile = TileFixture.Tile();
        tile.TaskType = LevelTaskType.MultiStepBlock;
        // TransStep works as a zero-based index into the four markers: 2 lights the third and
        // leaves the others off. It is set before Make so that the badge is already showing when
        // the view is returned.
        tile.TransStep = 2;
        var view = _f.Make(tile).View;
        var step = view.tileStepView!;
        Assert.True(step.elfGo!.ActiveSelf);
        Assert.Equal([false, false, true, false], step.elfStepGoList.Select(g => g.ActiveSelf));
        Assert.True(step.showEffect!.ActiveSelf);
        Assert.False(view.faceView!.SceneObject.ActiveSelf);
        Assert.Equal(4, step.BgList.Count);
        // A tile without the multi-step task makes UpdateElf return false and hide the badge
        // again, so the same view can go from a step tile to a plain one.
        Assert.False(step.UpdateElf(TileFixture.Tile(), null));
        Assert.False(step.elfGo.ActiveSelf);
    }

    [Fact]
    public void ShadowAlpha_KeepsTheImageWhite()
    {
        var shadow = _f.Make(TileFixture.Tile()).Shadow;
        shadow.SetAlpha(0f);
        // Comparing the whole colour also catches a change to red, green or blue, not just a wrong
        // alpha.
        Assert.Equal(new Color(1f, 1f, 1f, 0f), shadow.shadowImg!.Color);
    }

    [Fact]
    public void SelectEffect_ShowsOnce_AndStartsItsLoopOnce()
    {
        var view = _f.Make(TileFixture.Tile()).View;
        var anim = view.SelectAnim!;
        Assert.True(anim.ShowSelectEffect());
        // The return value tells whether this call switched the effect on. The second call returns
        // false and leaves the loop's start count at 1, so repeated selection does not restart the
        // animation.
        Assert.False(anim.ShowSelectEffect());
        Assert.Equal(1, view.selectLoopAnim!.StartCount);
        anim.HideSelectEffect();
        Assert.False(view.selectLoopAnim.IsStarted);
    }

    [Fact]
    public void SelectSlide_TakesThreeTenthsAndAHalf()
    {
        var view = _f.Make(TileFixture.Tile()).View;
        // The neighbour check has to be in place before selection, because its answer picks the
        // slide: a left neighbour moves the content 30 units to the right. The start position is
        // also read first, as the base for both checks.
        view.SetCheckLeftOrRightExist(_ => BlockViewSelectAnimDefault.NeighbourLeft);
        var x = view.contentTransform!.AnchoredPosition.X;
        view.SetSelectStatus(true, false, true);
        _f.Seconds(0.2f);
        // At 0.2 s the content must be strictly on its way, between 1 and 29.9 units; at 0.4 s it
        // must rest at 30.
        Assert.InRange(view.contentTransform.AnchoredPosition.X, x + 1f, x + 29.9f);
        _f.Seconds(0.2f);
        Assert.Equal(x + 30f, view.contentTransform.AnchoredPosition.X, 2);
    }

    [Fact]
    public void AutoMatchFly_MovesPopsAndWaits_WithoutACompleteAction()
    {
        var effect = new SceneObject("fly").AddComponent<AutoMatchEffectView>();
        var pops = 0;
        var seq = effect.PlayFlyAnimation(Vector3.Zero, new Vector3(3f, 1f, 0f), () => pops++, null, 5f);
        // Total time runs 0.35, 0.45, 0.65 s. The pop comes between the first two, with the object
        // at its target, and the sequence stays active for a while after it before ending by the
        // last. The null stands for the missing complete action, which must not disturb that
        // ending.
        _f.Seconds(0.35f);
        Assert.Equal(0, pops);
        _f.Seconds(0.1f);
        Assert.Equal(1, pops);
        Assert.Equal(new Vector3(3f, 1f, 0f), effect.Transform.Position);
        Assert.True(seq.IsActive);
        _f.Seconds(0.2f);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void TileTemplate_HasEveryPart()
    {
        var view = BlockViewTemplate.Build().GetComponent<BlockView>()!;
        // These three calls build the on-demand parts; without them the step, lock and auto-match
        // entries below would be null.
        view.Extras!.Step();
        view.Extras.Lock();
        view.Extras.AutoMatch();
        // The null-conditional reads turn a missing parent into a null entry, so the check below
        // reports it instead of the test stopping on a null reference.
        object?[] parts =
        [
            view.positionText, view.faceView, view.faceView?.bgImage, view.faceView?.faceImage, view.faceView?.GoldEff, view.shadowImg,
            view.backImg, view.backPatternImg, view.touchArea, view.imageRectTransform, view.hintEffect, view.journeyTargetImg,
            view.iceImgGo, view.LockGo, view.lockPosL, view.lockPosR, view.lockAnim, view.contentTransform, view.selectLoopAnim,
            view.canvasGroup, view.cardRectTransform, view.tileQuestionView, view.tileStepView, view.tileStepView?.elfGo,
            view.tileStepView?.showEffect, view.tileStepView?.anim_Show, view.tileStepView?.elfLoopAnim,
            view.go_AutoMatchSelectEffect, view.go_AutoMatchEffPopEffect,
        ];
        Assert.All(parts, Assert.NotNull);
        Assert.Equal(2, view.selectEffectList.Count);
        Assert.Single(view.selectImageList);
        // The marker and shine lists must stay equally long, one shine for each step marker.
        Assert.Equal(view.tileStepView!.elfStepGoList.Count, view.tileStepView.elfStepShinyList.Count);
        Assert.NotNull(TileShadowViewTemplate.Build().GetComponent<TileShadowView>()!.shadowImg);
    }

    private static string[] Names(Transform parent) =>
        Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject.Name).ToArray();

    /// <summary>
    /// Counts the object itself plus all its descendants, so a parent with two leaves gives 3.
    /// </summary>
    private static int Objects(Transform t) => 1 + Enumerable.Range(0, t.ChildCount).Sum(i => Objects(t.GetChild(i)));

    [Theory]
    [InlineData("step, lock, auto-match")]
    [InlineData("auto-match, lock, step")]
    [InlineData("lock, auto-match, step")]
    public void RareParts_AreBuiltOnFirstUse_InTheirTemplatePlace_WhateverTheOrder(string order)
    {
        var view = BlockViewTemplate.Build().GetComponent<BlockView>()!;
        // Taken before any on-demand part exists, as the size to compare with the full tree.
        var plain = Objects(view.Transform);
        Assert.Null(view.tileStepView);
        Assert.Null(view.lockAnim);
        Assert.Null(view.go_AutoMatchSelectEffect);

        foreach (var part in order.Split(", "))
        {
            if (part == "step") view.Extras!.Step();
            else if (part == "lock") view.Extras!.Lock();
            else view.Extras!.AutoMatch();
        }
        // Asked again, nothing more is built.
        var built = Objects(view.Transform);
        view.Extras!.Step();
        view.Extras.Lock();
        view.Extras.AutoMatch();

        Assert.Equal(built, Objects(view.Transform));
        // Keeps the plain tile small: with integer division, a full tree of 61 objects would allow
        // at most 30 + 5 = 35 in the plain one. A part moved from on-demand to the template itself
        // counts against this limit.
        Assert.InRange(plain, 1, built / 2 + 5);
        // Sibling order must not depend on build order. Step belongs between JourneyTarget and
        // Question, the auto-match pair at the end, and LockRoot right after Content, so a late
        // part has to be inserted at its place and not just appended.
        Assert.Equal(
            ["Face", "Back", "BackPattern", "Ice", "SideShade", "JourneyTarget", "Step", "Question", "Hint", "SelectImage",
                "SelectEffect0", "SelectEffect1", "SelectLoop", "AutoMatchSelect", "AutoMatchPop"],
            Names(view.imageRectTransform!));
        Assert.Equal(["Content", "LockRoot", "TouchArea", "Position", "LockPosL", "LockPosR"], Names(view.Transform));
    }

    [Fact]
    public void StepBadge_MadeOnADimmedTile_TakesItsTint()
    {
        var tile = TileFixture.Tile();
        var view = _f.Make(tile).View;
        var dim = new Color(0.5f, 0.5f, 0.5f, 1f);
        // The tint is applied while no badge exists. Had the tile been a step tile when Make ran,
        // the badge would already be there and the test would miss the case of a late badge
        // picking up the current tint.
        view.faceView!.SetColor(dim);
        Assert.Null(view.tileStepView);

        tile.TaskType = LevelTaskType.MultiStepBlock;
        tile.TransStep = 1;
        view.UpdateElf(null);

        Assert.All(view.tileStepView!.BgList, halo => Assert.Equal(dim, halo.Color));
    }
}
