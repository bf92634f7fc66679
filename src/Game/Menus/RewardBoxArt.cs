using System.Numerics;
using Engine;
using Engine.Animation;
using Game.BoardView;

namespace Game.Menus;

/// <summary>
/// The reward boxes' skeletons, one file per box picture, each wiggling in its "idle" loop and bursting open in
/// "open". The picture's view name is its file name, so a group shows a box by naming it.
/// </summary>
public static class RewardBoxArt
{
    public const string Folder = "Anim/Skeletons/RewardBoxes", IdleAnimation = "idle", OpenAnimation = "open";

    /// <summary>The packaged "Item_get_se" sound of props arriving, by its key: the shipped item clip.</summary>
    public const string ItemGetSound = "Audio/Sfx/item_get";

    public static void PlayItemGet() => State.GameModuleManager.Instance?.SoundManager?.PlayReference(BoardView.SoundRef.Of(ItemGetSound));

    /// <summary>The reward windows' own pictures: luck bar, rating stars and faces, win-streak days, box parts.</summary>
    public const string Atlas = "Atlas/UI/Rewards";

    public static Engine.Rendering.Sprite? Sprite(string name) => PlayScreenParts.Sprite(Atlas, name);

    public static string PathOf(string picture) => Folder + "/" + picture;

    /// <summary>A box picture that starts wiggling as soon as it shows.</summary>
    public static SkeletonGraphic Box(string name, Transform parent, Vector2 size)
    {
        var graphic = PlayScreenParts.Skeleton(name, parent, PathOf(name), size);
        graphic.StartingAnimation = IdleAnimation;
        graphic.StartingLoop = true;
        return graphic;
    }
}
