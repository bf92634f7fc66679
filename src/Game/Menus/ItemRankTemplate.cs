/*
 * Builds the ranking row, its hit flash and its flying tile in code and registers the three
 * builders with Templates. Register has to run before the addresses can be looked up;
 * ItemRankSAComponent, for one, fetches the hit flash by HitAddress. Build creates the root and
 * its component, then stores the parts in the component's fields as it makes them, with BuildOther
 * laying out the plain look and BuildOwn the player's own. The order of creation is also the
 * drawing order, so moving a call can put a plate over what should lie on it.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Text;
using Engine.UI;
using Game.BoardView;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The row template "ItemRank" of the post-win ranking show: a plate with rank, avatar in its frame, name, theme
/// icon and score; over it the player's own look with the "+N" gain and the hit, climb and arrival effects.
/// </summary>
public static class ItemRankTemplate
{
    /// <summary>
    /// Each address is both the template's key and the name of the object its builder creates.
    /// </summary>
    public const string Address = "ItemRank", HitAddress = "ItemRankHit", FlyTileAddress = "ItemRankFlyTile";
    public const string Atlas = "Atlas/UI/RankingShow";
    /// <summary>
    /// Shared by the root, the layout element, both plates and the default glow size, so the row is
    /// resized from one place.
    /// </summary>
    public const float Width = 530f;
    public static readonly Color OwnPlate = Color.FromBytes(0xF6, 0xD8, 0x8A);

    public static void Register()
    {
        // The Contains checks let Register run repeatedly and keep a builder already registered
        // under the same address.
        if (!Templates.Contains(Address)) Templates.Register(Address, Build);
        if (!Templates.Contains(HitAddress)) Templates.Register(HitAddress, BuildHit);
        if (!Templates.Contains(FlyTileAddress)) Templates.Register(FlyTileAddress, BuildFlyTile);
    }

    /// <summary>The flash of a landed tile; copies are made where the row's hit effect sits.</summary>
    public static SceneObject BuildHit()
    {
        var hit = SceneObject.CreateUI(HitAddress);
        hit.RectTransform!.SizeDelta = new Vector2(90f, 90f);
        var sprite = Sprite(Atlas, "hit_spark");
        var image = hit.AddComponent<Image>();
        image.Sprite = sprite;
        // White shows the sprite in its own colours; without a sprite the plain image is tinted
        // pale yellow, so the flash can still be seen.
        image.Color = sprite is null ? new Color(1f, 0.95f, 0.6f, 1f) : Color.White;
        // Keeps the flash from catching presses meant for what lies under it.
        image.RaycastTarget = false;
        hit.AddComponent<ItemRankFlash>();
        return hit;
    }

    /// <summary>A rank tile flying from the streak panel into the row; it takes the panel tile's picture.</summary>
    public static SceneObject BuildFlyTile()
    {
        var tile = SceneObject.CreateUI(FlyTileAddress);
        tile.RectTransform!.SizeDelta = new Vector2(56f, 66f);
        tile.AddComponent<CanvasGroup>();
        // Gold stands in until the panel tile's picture is set; keeping the aspect stops that
        // picture from being stretched to the 56 by 66 box.
        Picture("Icon", tile.Transform, null, new Vector2(56f, 66f), Gold).PreserveAspect = true;
        return tile;
    }

    // Icons and avatars come a frame later: until then nothing shows in their place.
    public static SceneObject Build()
    {
        var obj = SceneObject.CreateUI(Address);
        obj.RectTransform!.SizeDelta = new Vector2(Width, UI_Ranking_Show.ItemHeight);
        var element = obj.AddComponent<LayoutElement>();
        // Repeats the rect's size so that a layout group holding the rows reserves the same space
        // for them.
        element.PreferredHeight = UI_Ranking_Show.ItemHeight;
        element.PreferredWidth = Width;
        var item = obj.AddComponent<ItemRankSAComponent>();
        item.SrcType = obj;
        var root = Rect("Root", obj.Transform, new Vector2(Width, UI_Ranking_Show.ItemHeight));
        item.Root = root;
        var r = root.Transform;
        Picture("Plate", r, Atlas, "row_plate", new Vector2(Width, 164f), Ivory);
        // Made after the plate but before the labels, so the climb glow covers the plate and stays
        // behind the text.
        item.FX_RankingItemUp = Glow("FX_RankingItemUp", r, "row_glow", new Color(1f, 0.85f, 0.3f, 0.8f));
        BuildOther(item, r);
        BuildOwn(item, r);
        // Both looks share this one avatar. It is made after BuildOwn so that the own plate does
        // not cover it, and stays clear until SetSprite turns it white.
        item.Zo_Avatar = Picture("Zo_Avatar", r, null, new Vector2(112f, 112f), Clear);
        item.Zo_Avatar.RectTransform!.AnchoredPosition = new Vector2(-140f, 0f);
        // A child of the avatar, so it moves along with it; 132 against 112 leaves a border of 10
        // on each side.
        item.Zo_Frame = Picture("Zo_Frame", item.Zo_Avatar.Transform, null, new Vector2(132f, 132f), Clear);
        // Created last, so the arrival shine lies over the whole row.
        item.FX_RankingItemShow = Glow("FX_RankingItemShow", r, "row_shine", new Color(1f, 1f, 0.8f, 0.9f));
        item.FX_RankingItemShow.AddComponent<ItemRankFlash>();
        return obj;
    }

    private static void BuildOther(ItemRankSAComponent item, Transform r)
    {
        item.Text_None = Number("Text_None", r, new Vector2(-225f, 0f), new Vector2(80f, 70f), 44);
        item.Text_AvatarName = Name("Text_AvatarName", r);
        // Grouping icon and score lets SetData hide both with one switch.
        var goal = Group("Zo_Goal", r, new Vector2(260f, 60f), new Vector2(70f, -34f));
        item.Zo_Goal = goal;
        item.Icon = Picture("Icon", goal.Transform, null, new Vector2(44f, 52f), Clear);
        item.Icon.PreserveAspect = true;
        // In the group's space the 44 wide icon covers -122 to -78 and the score's 180 wide box
        // -70 to 110, which leaves a gap of 8. Change one and the other has to follow.
        item.Icon.RectTransform!.AnchoredPosition = new Vector2(-100f, 0f);
        item.Text_GoalPoint = Number("Text_GoalPoint", goal.Transform, new Vector2(20f, 0f), new Vector2(180f, 56f), 38, TextAnchor.MiddleLeft);
    }

    private static void BuildOwn(ItemRankSAComponent item, Transform r)
    {
        // The whole own look hangs from this group, so SetData shows or hides it with one call.
        // Its labels use the same positions as in BuildOther, which keeps the player's row in line
        // with the others.
        var me = Group("Zo_ME", r, new Vector2(Width, 164f), Vector2.Zero);
        item.Zo_ME = me;
        var m = me.Transform;
        // As large as the plain plate, which stays active behind it and is simply covered.
        Picture("Plate_Me", m, Atlas, "row_plate_me", new Vector2(Width, 164f), OwnPlate);
        item.Text_None_Me = Number("Text_None_Me", m, new Vector2(-225f, 0f), new Vector2(80f, 70f), 48);
        item.Text_AvatarName_Me = Name("Text_AvatarName_Me", m);
        var goal = Group("Zo_GoalMe", m, new Vector2(260f, 60f), new Vector2(70f, -34f));
        item.Zo_GoalMe = goal;
        item.Icon_Me = Picture("Icon_Me", goal.Transform, null, new Vector2(44f, 52f), Clear);
        item.Icon_Me.PreserveAspect = true;
        item.Icon_Me.RectTransform!.AnchoredPosition = new Vector2(-100f, 0f);
        item.Text_GoalMePoint = Number("Text_GoalMePoint", goal.Transform, new Vector2(20f, 0f), new Vector2(180f, 56f), 38, TextAnchor.MiddleLeft);
        item.FX_RankingItemHit_1 = Glow("FX_RankingItemHit_1", goal.Transform, "hit_spark", new Color(1f, 0.95f, 0.6f, 1f), new Vector2(90f, 90f));
        // The same spot as Icon_Me. ShowAddScoreEffect copies this position, so flashes land on
        // the theme icon.
        item.FX_RankingItemHit_1.RectTransform!.AnchoredPosition = new Vector2(-100f, 0f);
        BuildGain(item, m);
    }

    // Four small theme tiles rise over the score with the "+N"; the callback runs a third of the way in.
    private static void BuildGain(ItemRankSAComponent item, Transform m)
    {
        var gain = Group("Icon_GoalAnime", m, new Vector2(220f, 80f), new Vector2(190f, 40f));
        // Hides the gain until the clip fades it in; the clip also ends at zero, so it is hidden
        // again afterwards.
        gain.AddComponent<CanvasGroup>().Alpha = 0f;
        for (var i = 0; i < 4; i++)
        {
            var tile = Picture("Icon_Me_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), gain.Transform, null,
                new Vector2(34f, 42f), Clear);
            tile.PreserveAspect = true;
            // The tiles stand at x -90, -68, -46 and -24, with y going 0, 6, 0, 6, which gives a
            // slight zigzag.
            tile.RectTransform!.AnchoredPosition = new Vector2(-90f + 22f * i, 6f * (i % 2));
            switch (i)
            {
                case 0: item.Icon_Me_1 = tile; break;
                case 1: item.Icon_Me_2 = tile; break;
                case 2: item.Icon_Me_3 = tile; break;
                default: item.Icon_Me_4 = tile; break;
            }
        }
        item.Text_GoalValue = Number("Text_GoalValue", gain.Transform, new Vector2(40f, 0f), new Vector2(140f, 60f), 40, TextAnchor.MiddleLeft);
        item.Text_GoalValue.Color = Amber;
        // Opacity is full from 0.15 to 0.9 seconds, so the callback at 0.4 comes while the gain is
        // fully visible. Changing the length also moves that callback, since PlayGoalAni takes a
        // third of the duration.
        var clip = BoardView.EffectTimeline.Clip("ItemRankGain", 1.2f, false,
            (AnimatedProperty.Alpha, [(0f, 0f), (0.15f, 1f), (0.9f, 1f), (1.2f, 0f)]),
            (AnimatedProperty.PositionY, [(0f, 10f), (1.2f, 60f)]));
        item.Icon_GoalAnime = BoardView.EffectTimeline.Add(gain, gain, clip);
    }

    private static UiText Name(string name, Transform parent)
    {
        // A 260 wide box centred on 70 starts at -60, the same left edge as the score group below
        // it.
        var label = Label(name, parent, string.Empty, 36, new Vector2(70f, 28f), new Vector2(260f, 56f), Ink);
        label.Alignment = TextAnchor.MiddleLeft;
        label.Wrap = false;
        return SmallWindowParts.Fit(label);
    }

    /// <summary>
    /// Ranks use the centred default; scores and the gain pass MiddleLeft so that longer numbers
    /// grow to the right. The label reads "0" until a value is set.
    /// </summary>
    private static UiText Number(string name, Transform parent, Vector2 at, Vector2 box, float size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Label(name, parent, "0", size, at, box, Ink);
        label.Alignment = alignment;
        label.Wrap = false;
        return SmallWindowParts.Fit(label);
    }

    // Effects are hidden pictures shown at their moment.
    private static SceneObject Glow(string name, Transform parent, string sprite, Color fallback, Vector2? size = null)
    {
        // Without a size the effect measures 560 by 190, a little larger than the 530 by 164
        // plate, so its edge shows around it.
        var image = Picture(name, parent, Atlas, sprite, size ?? new Vector2(Width + 30f, 190f), fallback);
        image.SceneObject.SetActive(false);
        return image.SceneObject;
    }
}
