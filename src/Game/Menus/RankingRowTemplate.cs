/*
 * Builds the row cell that a ranking list shows, with the ordinary look and the player's own look
 * in one hierarchy. Build keeps the object inactive while it fills the cell's fields, then
 * activates it. Nearly everything hangs under one CanvasGroup on the plate, which the cell holds
 * as Root, so the visible row can be moved, scaled or faded apart from its list slot. Alternatives
 * for the same place, such as medals, number and boxes, overlap and are meant to be switched by
 * the cell.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using static Game.BoardView.PlayScreenParts;

namespace Game.Menus;

/// <summary>One ranking row: place, avatar, name, the theme icon with the score, and the box of the place.</summary>
public static class RankingRowTemplate
{
    public static readonly Vector2 Size = new(660f, 104f);

    public static Zo_RankingList_BgSAComponent Build(Transform? parent = null)
    {
        var obj = SceneObject.CreateUI(Zo_RankingList_BgSAComponent.NAME, parent);
        obj.RectTransform!.SizeDelta = Size;
        // Wakes with its views set: the cell binds its box buttons and records its place in Awake.
        obj.SetActive(false);
        var cell = obj.AddComponent<Zo_RankingList_BgSAComponent>();
        // 8 lower than the slot, 96 instead of 104, which leaves a strip of 4 above and below
        // between neighbouring rows.
        var plate = RankingArt.RowBack("SrcType", obj.Transform, Size - new Vector2(0f, 8f), own: false);
        var root = plate.SceneObject.AddComponent<CanvasGroup>();
        cell.Root = root;
        var t = root.Transform;
        // The three medals and Text_None share the spot at x -280. All are left active here, so
        // whoever fills the row must leave one showing.
        cell.Ranking_First = RankingArt.Medal("Ranking_First", t, new Vector2(-280f, 0f), 1);
        cell.Ranking_Second = RankingArt.Medal("Ranking_Second", t, new Vector2(-280f, 0f), 2);
        cell.Ranking_Third = RankingArt.Medal("Ranking_Third", t, new Vector2(-280f, 0f), 3);
        cell.Text_None = RankingArt.Line("Text_None", t, "4", 38, new Vector2(-280f, 0f), new Vector2(80f, 60f), Ink);
        (cell.Zo_Avatar, cell.Zo_Frame) = RankingArt.Avatar(t, "Zo_Avatar", "Zo_Frame", 76f, new Vector2(-190f, 0f));
        cell.Text_AvatarName = RankingArt.Line("Text_AvatarName", t, "Player", 32, new Vector2(-20f, 0f), new Vector2(230f, 60f),
            Ink, TextAnchor.MiddleLeft);
        var goal = Rect("Zo_Goal", t, new Vector2(190f, 60f), new Vector2(180f, 0f));
        cell.Zo_Goal = goal.SceneObject;
        cell.Icon = RankingArt.ThemeIcon("Icon", goal, new Vector2(48f, 48f), new Vector2(-70f, 0f));
        cell.Text_GoalPoint = RankingArt.Line("Text_GoalPoint", goal, "0", 32, new Vector2(25f, 0f), new Vector2(130f, 56f),
            Ink, TextAnchor.MiddleLeft);
        cell.Zo_Me = OwnLook(cell, t);
        cell.Zo_FirstBox = BoxButton("Zo_FirstBox", t, 0);
        cell.Zo_SecondBox = BoxButton("Zo_SecondBox", t, 1);
        cell.Zo_ThirdBox = BoxButton("Zo_ThirdBox", t, 2);
        cell.Zo_FourthBox = BoxButton("Zo_FourthBox", t, 3);
        // Must stay after the last field is set, since activation is what lets Awake run.
        obj.SetActive(true);
        return cell;
    }

    // The player's own row: a warmer plate under the same place, name and score.
    private static SceneObject OwnLook(Zo_RankingList_BgSAComponent cell, Transform t)
    {
        var me = Rect("Zo_Me", t, Size - new Vector2(0f, 8f));
        // First among its siblings, so it is drawn beneath the medals, avatar and boxes, which
        // both looks share. Without this the warmer plate would cover them.
        me.SetAsFirstSibling();
        var bg = RankingArt.RowBack("Zo_RankingList_Me_Bg", me, Size - new Vector2(0f, 8f), own: true);
        cell.Zo_RankingList_Me_Bg = bg.SceneObject;
        // The own place, name and score repeat the offsets of the ordinary ones, so the texts stay
        // put when the looks are swapped, but would overprint if both were shown.
        cell.Text_None_Me = RankingArt.Line("Text_None_Me", me, "-", 38, new Vector2(-280f, 0f), new Vector2(80f, 60f), Ink);
        cell.Text_AvatarName_Me = RankingArt.Line("Text_AvatarName_Me", me, "Player", 32, new Vector2(-20f, 0f),
            new Vector2(230f, 60f), Ink, TextAnchor.MiddleLeft);
        var goal = Rect("Zo_GoalMe", me, new Vector2(190f, 60f), new Vector2(180f, 0f));
        cell.Zo_GoalMe = goal.SceneObject;
        cell.Icon_Me = RankingArt.ThemeIcon("Icon_Me", goal, new Vector2(48f, 48f), new Vector2(-70f, 0f));
        cell.Text_GoalMePoint = RankingArt.Line("Text_GoalMePoint", goal, "0", 32, new Vector2(25f, 0f), new Vector2(130f, 56f),
            Ink, TextAnchor.MiddleLeft);
        // Hidden by default: a fresh row has the ordinary look.
        me.SceneObject.SetActive(false);
        return me.SceneObject;
    }

    /// <summary>
    /// With a sprite the colour is white, so the picture keeps its own colours; without one the
    /// place's tint fills the button. The four buttons share one spot at the right end and start
    /// hidden.
    /// </summary>
    private static Button BoxButton(string name, Transform t, int boxIndex)
    {
        var sprite = RankingArt.BoxSprite(boxIndex);
        var button = UiBlocks.Button(name, t, new Vector2(64f, 64f), sprite is null ? RankingArt.BoxTint(boxIndex) : Color.White, sprite);
        button.SceneObject.RectTransform!.AnchoredPosition = new Vector2(292f, 0f);
        button.SceneObject.SetActive(false);
        return button;
    }
}
