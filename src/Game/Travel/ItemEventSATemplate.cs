using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Rendering;
using Engine.Timeline;
using Engine.UI;
using Game.BoardView;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.Travel;

/// <summary>
/// The travel map's stage cell: three stage anchors, the stage group moved between them, the four lines with their
/// fills, the pin, the chest and the collection picture, the reward-box marker and the cloud. Missing map art only
/// logs: a line, cloud or pin without its picture draws nothing, a stage without its skeleton shows its number.
/// </summary>
public static class ItemEventSATemplate
{
    /// <summary>The stage anchors' distance from the middle one.</summary>
    public const float StageSpacing = 240f;

    /// <summary>
    /// The line pictures and the pin's walk are drawn for stages 365 reference pixels apart; the track that holds
    /// them is narrowed to the cell's stage spacing so that the walk ends on the next stage.
    /// </summary>
    public const float TrackScaleX = StageSpacing / 365f;

    /// <summary>Where lines start and the pin stands, in the track's own units, from the stage's centre.</summary>
    public static readonly Vector2 PathStart = new(0f, 20f);

    public const string CloudClip = "Anim/Travel/CloudClear";
    public const string CloudName = "Cloud", PuffName = "Puff_";

    private static readonly Vector2 _stageSize = new(200f, 170f);
    private static readonly Color _stageInk = Color.FromBytes(0x5A, 0x34, 0x10);

    public static ItemEventSAComponent Build(Transform? parent = null)
    {
        var obj = SceneObject.CreateUI(ItemEventSAComponent.NAME, parent);
        obj.RectTransform!.SizeDelta = ItemEventSAComponent.Size;
        // Stays hidden: the list shows its copies; the cell wakes with its views set.
        obj.SetActive(false);
        var cell = obj.AddComponent<ItemEventSAComponent>();
        cell.SrcType = cell;
        var t = obj.Transform;
        cell.Image_Decals_Left = Decal("Image_Decals_Left", t, -300f);
        cell.Image_Decals_Right = Decal("Image_Decals_Right", t, 300f);
        cell.Zo_Stage_Left = Rect("Zo_Stage_Left", t, _stageSize, new Vector2(-StageSpacing, 0f));
        cell.Zo_Stage_Middle = Rect("Zo_Stage_Middle", t, _stageSize, Vector2.Zero);
        cell.Zo_Stage_Right = Rect("Zo_Stage_Right", t, _stageSize, new Vector2(StageSpacing, 0f));
        var item = Rect("EventItem", cell.Zo_Stage_Middle, _stageSize);
        cell.EventItem = item.SceneObject;
        BuildLines(cell, Track("Zo_Track", item));
        BuildStage(cell, item);
        BuildChest(cell, item);
        cell.Zo_Reward_Box = Art("Zo_Reward_Box", item, TravelMapArt.RewardBoxMarker, new Vector2(80f, 80f), new Vector2(80f, 60f)).SceneObject;
        cell.Text_TourComplate = Game.Menus.SmallWindowParts.Fit(
            Caption("Text_TourComplate", item, "Travel_Complete", 40, Vector2.Zero, new Vector2(460f, 80f), _stageInk));
        BuildPin(cell, Track("Zo_PinTrack", item));
        BuildCloud(cell, t);
        return cell;
    }

    private static Image Decal(string name, Transform parent, float x)
    {
        var image = Image(name, parent, new Vector2(120f, 120f), null, Color.White, active: false);
        image.RectTransform!.AnchoredPosition = new Vector2(x, 0f);
        return image;
    }

    private static RectTransform Track(string name, Transform parent)
    {
        var track = Rect(name, parent, Vector2.Zero);
        track.LocalScale = new Vector3(TrackScaleX, 1f, 1f);
        return track;
    }

    /// <summary>A map-art picture that draws nothing while its sprite is missing.</summary>
    private static Image Art(string name, Transform parent, string sprite, Vector2 size, Vector2 at)
    {
        var art = Sprite(TravelMapArt.Atlas, sprite);
        var image = Image(name, parent, size, art, art is null ? Clear : Color.White);
        image.RectTransform!.AnchoredPosition = at;
        return image;
    }

    private static void BuildLines(ItemEventSAComponent cell, Transform track)
    {
        (cell.Zo_StageLine_RU, cell.Zo_StageLine_RU_1) = Line("Zo_StageLine_RU", track, TravelMapArt.LineRU, new Vector2(365f, 220f), new Vector2(0f, 0f));
        (cell.Zo_StageLine_RD, cell.Zo_StageLine_RD_1) = Line("Zo_StageLine_RD", track, TravelMapArt.LineRD, new Vector2(365f, 185f), new Vector2(0f, 0f));
        (cell.Zo_StageLine_LU, cell.Zo_StageLine_LU_1) = Line("Zo_StageLine_LU", track, TravelMapArt.LineLU, new Vector2(365f, 220f), new Vector2(1f, 0f));
        (cell.Zo_StageLine_LD, cell.Zo_StageLine_LD_1) = Line("Zo_StageLine_LD", track, TravelMapArt.LineLD, new Vector2(365f, 185f), new Vector2(1f, 0f));
    }

    // The dotted track and, over it, its solid fill drawn from the start point on (a fill from the path's side).
    private static (SceneObject Line, Image Fill) Line(string name, Transform track, string sprite, Vector2 box, Vector2 pivot)
    {
        var line = LineImage(name, track, sprite, box, pivot);
        var fill = LineImage(name + "_1", line.Transform, sprite + TravelMapArt.FillSuffix, box, pivot);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = pivot.X < 0.5f ? 0 : 1;
        // Anchored at the track's own pivot (the path start), so both pictures lie on each other.
        fill.RectTransform!.AnchorMin = fill.RectTransform.AnchorMax = line.RectTransform!.Pivot;
        fill.RectTransform.AnchoredPosition = Vector2.Zero;
        line.RectTransform!.AnchoredPosition = PathStart;
        line.SceneObject.SetActive(false);
        return (line.SceneObject, fill);
    }

    private static Image LineImage(string name, Transform parent, string sprite, Vector2 box, Vector2 pivot)
    {
        var image = Art(name, parent, sprite, box, Vector2.Zero);
        var rect = image.RectTransform!;
        if (image.Sprite is { } art)
        {
            // The picture's pivot is the path's start: it goes where the pin starts.
            image.SetNativeSize();
            rect.Pivot = art.Pivot;
        }
        else rect.Pivot = pivot;
        return image;
    }

    private static void BuildStage(ItemEventSAComponent cell, Transform item)
    {
        var button = UiBlocks.Button("Btn_Stage", item, _stageSize, Clear);
        cell.Btn_Stage = button;
        var sp = Skeleton("Zo_Stage_sp", item, TravelMapArt.StageSkeleton, _stageSize);
        cell.Zo_Stage_sp = sp;
        (cell.Zo_Stage_1, cell.Text_Stage_1) = StageText("Zo_Stage_1", "Text_Stage_1", item);
        (cell.Zo_Stage_2, cell.Text_Stage_2) = StageText("Zo_Stage_2", "Text_Stage_2", item);
        (cell.Zo_Stage_3, cell.Text_Stage_3) = StageText("Zo_Stage_3", "Text_Stage_3", item);
    }

    private static (SceneObject Group, UiText Text) StageText(string group, string text, Transform item)
    {
        var rect = Rect(group, item, new Vector2(120f, 60f), new Vector2(0f, -30f));
        var label = Label(text, rect, "1", 44, Vector2.Zero, new Vector2(120f, 60f), Color.White);
        label.SceneObject.SetActive(false);
        return (rect.SceneObject, label);
    }

    private static void BuildChest(ItemEventSAComponent cell, Transform item)
    {
        // The group that wiggles while the locked reward is tapped.
        var group = Rect("Zo_Stage", item, _stageSize);
        var animator = group.SceneObject.AddComponent<Animator>();
        var controller = new AnimatorController("RewardLocked");
        controller.AddClip(EffectTimeline.Clip("Wiggle", 0.25f, true,
            (AnimatedProperty.RotationZ, [(0f, 0f), (0.06f, -6f), (0.19f, 6f), (0.25f, 0f)])));
        animator.Controller = controller;
        animator.DefaultState = "Wiggle";
        animator.Enabled = false;
        cell.Zo_Stage = animator;
        var chest = UiBlocks.Button("Zo_Stage_Chest", group, new Vector2(150f, 130f), Clear);
        chest.SceneObject.SetActive(false);
        cell.Zo_Stage_Chest = chest;
        cell.Zo_Stage_Chest_Anim = Skeleton("Zo_Stage_Chest_Anim", chest.Transform, TravelMapArt.ChestSkeleton, new Vector2(150f, 130f));
        var reward = Image("Zo_Reward", group, new Vector2(120f, 120f), null, Clear, active: false);
        cell.Zo_Reward = reward;
        var shine = reward.SceneObject.AddComponent<UiShine>();
        shine.Enabled = false;
        cell.rewardBoxEffect = shine;
        var locked = UiBlocks.Button("Zo_RewardLocked", group, new Vector2(120f, 120f), Clear);
        locked.SceneObject.SetActive(false);
        cell.Zo_RewardLocked = locked;
    }

    private static void BuildPin(ItemEventSAComponent cell, Transform track)
    {
        var pin = Rect("Zo_Stage_Pin", track, new Vector2(60f, 80f), PathStart);
        pin.SceneObject.SetActive(false);
        cell.Zo_Stage_Pin = pin.SceneObject;
        var image = Image("Zo_Stage_Pin_Img", pin, new Vector2(60f, 80f), null, Clear);
        var rect = image.RectTransform!;
        // Upright on the narrowed track, standing on the path.
        rect.LocalScale = new Vector3(1f / TrackScaleX, 1f, 1f);
        rect.Pivot = new Vector2(0.5f, 0f);
        cell.Zo_Stage_Pin_Img = image;
    }

    private static void BuildCloud(ItemEventSAComponent cell, Transform t)
    {
        var cloud = Rect("Zo_Cloud", t, new Vector2(720f, 300f));
        var main = Art(CloudName, cloud, TravelMapArt.Cloud, new Vector2(720f, 300f), Vector2.Zero);
        main.SceneObject.AddComponent<CanvasGroup>();
        Puff(cloud, 1, TravelMapArt.CloudPuff1, new Vector2(-190f, 30f));
        Puff(cloud, 2, TravelMapArt.CloudPuff2, new Vector2(170f, 50f));
        Puff(cloud, 3, TravelMapArt.CloudPuff3, new Vector2(0f, -40f));
        var director = cloud.SceneObject.AddComponent<PlayableDirector>();
        if (Resources.Load<AnimationClip>(CloudClip) is { } clip)
        {
            var timeline = new TimelineAsset { Name = clip.Name };
            var track = timeline.CreateTrack<AnimationTrack>(clip.Name);
            track.CreateClip(clip);
            director.PlayableAsset = timeline;
            director.SetGenericBinding(track, cloud.SceneObject);
        }
        else Game.Core.Log.ILog.Error("travel map cloud clip missing: " + CloudClip, "Travel");
        cloud.SceneObject.SetActive(false);
        cell.Zo_Cloud = director;
    }

    private static void Puff(Transform cloud, int n, string sprite, Vector2 at)
    {
        var name = PuffName + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Art(name, cloud, sprite, new Vector2(360f, 220f), at).SceneObject.AddComponent<CanvasGroup>();
    }
}
