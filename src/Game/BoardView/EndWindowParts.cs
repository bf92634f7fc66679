/*
 * Creates placed and sized UI elements under a parent that the caller supplies, and keeps no state
 * between calls. Kit, Prop and Reward look sprites up by name in three atlases; the builders
 * accept a missing sprite and fall back to a flat palette colour, so a window stays usable without
 * its art. Caption builds on Label, and Button on Caption, so text placement and translation are
 * each handled in one place.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>The pieces the fail and level-complete templates share: dim cover, card, ribbon, captions and buttons from the UI kit.</summary>
public static class EndWindowParts
{
    public const string UiKit = "Atlas/UI/UICommon";
    public const string PropsAtlas = "Atlas/Props";
    public const string RewardAtlas = "Atlas/UI/RewardBox";

    public static readonly Color Ink = Color.FromBytes(0x3A, 0x24, 0x05);
    public static readonly Color Ivory = Color.FromBytes(0xF4, 0xEC, 0xD8);
    public static readonly Color Gold = Color.FromBytes(0xE8, 0xB9, 0x4A);
    public static readonly Color Felt = Color.FromBytes(0x1F, 0x4E, 0x3D);
    public static readonly Color Amber = Color.FromBytes(0xC7, 0x7A, 0x1A);

    /// <summary>
    /// Returns null when no sprite is found; the builders below test for that to choose their tint.
    /// </summary>
    public static Sprite? Kit(string name) => ResourceManager.GetSpriteFromSpriteAtlas(UiKit, name);

    public static Sprite? Prop(string name) => ResourceManager.GetSpriteFromSpriteAtlas(PropsAtlas, name);

    public static Sprite? Reward(string name) => ResourceManager.GetSpriteFromSpriteAtlas(RewardAtlas, name);

    /// <summary>A full-screen cover that takes every touch meant for what lies below.</summary>
    public static Image Dim(Transform root)
    {
        // The size is passed as zero because Fill, not this value, makes the panel cover its
        // parent.
        var dim = UiBlocks.Panel("Dim", root, Vector2.Zero, new Color(0f, 0f, 0f, 0.6f));
        UiBlocks.Fill(dim.RectTransform!);
        return dim;
    }

    /// <summary>The window's card; it pops in when the window opens.</summary>
    public static Image Card(string name, Transform root, Vector2 size, Vector2 at)
    {
        var sprite = Kit("panel_popup");
        // White leaves the sprite's own colours unchanged, while Felt gives the card a visible
        // body when there is no sprite. The other builders choose their tint the same way.
        var card = UiBlocks.Panel(name, root, size, sprite is null ? Felt : Color.White, sprite);
        card.RectTransform!.AnchoredPosition = at;
        card.SceneObject.AddComponent<CanvasGroup>();
        var element = card.SceneObject.AddComponent<UI_Base>();
        // The open and close actions are chosen by name, so a misspelling here isn't caught by the
        // compiler.
        element.enterActionDescription_ = "PopIn";
        element.outActionDescription_ = "PopOut";
        return card;
    }

    public static SceneObject Group(string name, Transform parent, Vector2 size, Vector2 at)
    {
        var group = SceneObject.CreateUI(name, parent);
        group.RectTransform!.SizeDelta = size;
        group.RectTransform.AnchoredPosition = at;
        return group;
    }

    /// <summary>
    /// The colour is nullable because a static readonly value such as Ink can't be a default
    /// parameter; null therefore means Ink.
    /// </summary>
    public static UiText Label(string name, Transform parent, string text, float size, Vector2 at, Vector2 box, Color? color = null)
    {
        var label = UiBlocks.Label(name, parent, text, size, color ?? Ink, box);
        label.RectTransform!.AnchoredPosition = at;
        return label;
    }

    /// <summary>A caption showing a term's translation; <paramref name="placeholder"/> stands until it starts.</summary>
    public static UiText Caption(string name, Transform parent, string term, float size, Vector2 at, Vector2 box, Color? color = null)
    {
        // An untranslated term is shown as its own key. TermLabel also receives the key, so the
        // text isn't tied to the translation found at build time.
        var label = Label(name, parent, LocalizationPackage.GetTranslation(term) ?? term, size, at, box, color);
        label.SceneObject.AddComponent<TermLabel>().Term = term;
        return label;
    }

    /// <summary>
    /// A null term gives a button without a caption, leaving its content to the caller.
    /// </summary>
    public static Button Button(string name, Transform parent, Vector2 size, Vector2 at, string? term, bool primary = true)
    {
        var sprite = Kit(primary ? "btn_primary_normal" : "btn_secondary_normal");
        var button = UiBlocks.Button(name, parent, size, sprite is null ? Gold : Color.White, sprite);
        button.SceneObject.RectTransform!.AnchoredPosition = at;
        // The caption's box is as large as the button, so it must ignore touches or it would lie
        // over the button and take them.
        if (term is not null) Caption("Caption", button.Transform, term, 38, Vector2.Zero, size, Ink).RaycastTarget = false;
        return button;
    }

    public static Image Icon(string name, Transform parent, Sprite? sprite, Vector2 size, Vector2 at)
    {
        var image = UiBlocks.Panel(name, parent, size, sprite is null ? Gold : Color.White, sprite);
        image.RectTransform!.AnchoredPosition = at;
        // Icons ignore touches, so one laid over a button doesn't block it.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A display-only progress bar: the background carries the Slider, and the slider drives the
    /// width of its Fill child. Callers set the slider's value; the player can't, since it isn't
    /// interactable and neither image takes touches.
    /// </summary>
    public static Slider Bar(string name, Transform parent, Vector2 size, Vector2 at)
    {
        var track = Kit("progress_bg");
        var back = UiBlocks.Panel(name, parent, size, track is null ? new Color(0f, 0f, 0f, 0.4f) : Color.White, track);
        back.RectTransform!.AnchoredPosition = at;
        back.RaycastTarget = false;
        var fillSprite = Kit("progress_fill");
        var fill = UiBlocks.Panel("Fill", back.Transform, Vector2.Zero, fillSprite is null ? Gold : Color.White, fillSprite);
        fill.RaycastTarget = false;
        // Fill is stretched over the track first, so its extent follows the bar's size rather than
        // a fixed number.
        UiBlocks.Fill(fill.RectTransform!);
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill.RectTransform;
        return slider;
    }
}
