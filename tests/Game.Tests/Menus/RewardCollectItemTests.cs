/*
 * Checks how the reward item switches between its main and top pictures, using bare scene objects
 * instead of a full window. One test gives the item two child renderers and swaps the pictures
 * back and forth; the other leaves the renderer fields unset and expects every setter to pass
 * quietly.
 */
using Engine;
using Engine.Rendering;
using Game.Menus;
using Game.State;
using Game.Tests.Hosting;

namespace Game.Tests.Menus;

public sealed class RewardCollectItemTests
{
    [Fact]
    public void IconTop_ShowsOverTheIcon_AndAPlainIconHidesItAgain()
    {
        using var game = new GameTestHost();
        var backend = new RecordingRenderBackend();
        Sprite Picture(string name) => new(backend.CreateTexture(name, 8, 8, ReadOnlySpan<byte>.Empty), new RectF(0, 0, 8, 8), name);
        var item = new SceneObject("reward").AddComponent<RewardCollectItem>();
        item.mIcon_ = Child(item, "icon");
        item.mIconTop_ = Child(item, "top");
        // Hidden first, so the ActiveSelf check after SetIconTop proves that the call itself
        // turned the object on.
        item.mIconTop_.SceneObject.SetActive(false);
        var top = Picture("top");
        var gold = Picture("gold");

        item.SetIconTop(top);
        Assert.True(item.mIconTop_.SceneObject.ActiveSelf);
        Assert.Same(top, item.mIconTop_.Sprite);

        item.SetIcon(gold, GamePropType.eGoldProp);
        Assert.False(item.mIconTop_.SceneObject.ActiveSelf);
        Assert.Same(gold, item.mIcon_.Sprite);
        // The top keeps its picture for the next time it shows.
        Assert.Same(top, item.mIconTop_.Sprite);
    }

    private static SpriteRenderer Child(Component parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        return obj.AddComponent<SpriteRenderer>();
    }

    [Fact]
    public void WithoutIcons_SettingPicturesDoesNothing()
    {
        using var game = new GameTestHost();
        var item = new SceneObject("reward").AddComponent<RewardCollectItem>();

        // Both renderer fields are null here and the pictures are null too, so reaching the assert
        // shows that none of the three calls throws.
        item.SetIconTop(null);
        item.SetIcon(null, GamePropType.eMatchShuffleProp);
        item.PlayAnimator(GamePropType.eMatchShuffleProp);

        Assert.Null(item.mIcon_);
    }
}
