using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.UI.Components;
using static Game.BoardView.PlayScreenParts;
using static Game.Menus.MenuParts;

namespace Game.Menus;

/// <summary>
/// The pieces the album, profile and theme windows share: a clipped vertical scroll view over a column or a grid,
/// tab boxes of a group that show a lit and an unlit face, and copying a part's template.
/// </summary>
public static class MetaWindowParts
{
    /// <summary>
    /// A clipped vertical recycling list filling a clear panel of <paramref name="size"/> at <paramref name="at"/>; its
    /// rows come from the list's source.
    /// </summary>
    public static Engine.UI.Lists.RecyclingListView RecyclingList(string name, Transform parent, Vector2 size, Vector2 at, float spacing,
        RectOffset padding)
    {
        var view = UiBlocks.Panel(name, parent, size, Clear);
        view.RectTransform!.AnchoredPosition = at;
        view.SceneObject.AddComponent<RectMask>();
        var content = Rect("Content", view.Transform, Vector2.Zero);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovement.Elastic;
        var list = view.SceneObject.AddComponent<Engine.UI.Lists.RecyclingListView>();
        list.Spacing = spacing;
        list.Padding = padding;
        return list;
    }

    /// <summary>A clipped vertical scroll view; its content, anchored at the top, grows with what it holds.</summary>
    public static ScrollRect ScrollView(string name, Transform parent, Vector2 size, Vector2 at, out RectTransform content,
        float spacing = 16f, Vector2? gridCell = null, int columns = 3)
    {
        var view = SceneObject.CreateUI(name, parent);
        view.RectTransform!.SizeDelta = size;
        view.RectTransform.AnchoredPosition = at;
        view.AddComponent<RectMask>();
        // A clear plate so a drag anywhere in the view scrolls it.
        var hit = view.AddComponent<RaycastArea>();
        hit.RaycastTarget = true;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovement.Clamped;
        var box = SceneObject.CreateUI("Content", view.Transform).RectTransform!;
        box.AnchorMin = new Vector2(0.5f, 1f);
        box.AnchorMax = new Vector2(0.5f, 1f);
        box.Pivot = new Vector2(0.5f, 1f);
        box.SizeDelta = new Vector2(size.X, 0f);
        if (gridCell is { } cell)
        {
            var grid = box.SceneObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = cell;
            grid.Spacing = new Vector2(spacing, spacing);
            grid.Constraint = GridLayoutGroup.GridConstraint.FixedColumnCount;
            grid.ConstraintCount = columns;
            grid.ChildAlignment = TextAnchor.UpperCenter;
        }
        else
        {
            var column = box.SceneObject.AddComponent<VerticalLayoutGroup>();
            column.Spacing = spacing;
            column.ChildControlWidth = column.ChildControlHeight = false;
            column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
            column.ChildAlignment = TextAnchor.UpperCenter;
        }
        box.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.Content = box;
        content = box;
        return scroll;
    }

    /// <summary>A tab of <paramref name="group"/>: a lit plate when on, a plain one when off, its caption on both.</summary>
    public static UI_CheckBox Tab(string name, Transform parent, UI_CheckBoxGroup group, Vector2 size, Vector2 at, string term)
    {
        var hit = UiBlocks.Panel(name, parent, size, Clear);
        hit.RectTransform!.AnchoredPosition = at;
        var on = Picture("On", hit.Transform, Kit("btn_primary_normal"), size, Gold).SceneObject;
        var off = Picture("Off", hit.Transform, Kit("btn_secondary_normal"), size, Ivory).SceneObject;
        Fit(Caption("Caption", hit.Transform, term, 34, new Vector2(0f, 4f), size - new Vector2(30f, 20f), Ink), 18f).RaycastTarget = false;
        var box = hit.SceneObject.AddComponent<UI_CheckBox>();
        box.TargetGraphic = hit;
        box.UseColorTint = false;
        box.checkBoxShowType = UI_CheckBox.CheckBoxShowType.eSceneObject;
        box.checkedSceneObject = on.Transform;
        box.unCheckedSceneObject = off.Transform;
        box.isChecked = false;
        box.group = group;
        return box;
    }

    /// <summary>The part template registered under <paramref name="address"/>, registered on first use.</summary>
    public static ObjectTemplate TemplateOf(string address, Func<SceneObject> build) =>
        Templates.Contains(address) ? Templates.Get(address)! : Templates.Register(address, build);

    /// <summary>A shown copy of <paramref name="template"/> under <paramref name="parent"/>, as its part.</summary>
    public static T Copy<T>(ObjectTemplate template, Transform? parent) where T : Component
    {
        var copy = EngineObject.Instantiate(template, parent);
        copy.SetActive(true);
        return copy.GetComponent<T>()!;
    }

    /// <summary>
    /// Puts a loaded sprite into <paramref name="image"/>, at its native size unless <paramref name="keepSize"/>;
    /// anything else leaves the image as it was.
    /// </summary>
    public static void SetNative(Image? image, object? loaded, bool keepSize = false)
    {
        if (image == null || loaded is not Engine.Rendering.Sprite sprite) return;
        image.Sprite = sprite;
        image.Color = Color.White;
        if (!keepSize) image.SetNativeSize();
    }

    /// <summary>A part's root object (parent may be null, for a template) drawn as a picture of this window's atlas.</summary>
    public static Image Root(string name, Transform? parent, Vector2 size, string sprite, Color fallback)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform!.SizeDelta = size;
        var image = obj.AddComponent<Image>();
        var art = Sprite(MetaArt.Atlas, sprite);
        image.Sprite = art;
        image.Color = art is null ? fallback : Color.White;
        image.RaycastTarget = false;
        return image;
    }
}
