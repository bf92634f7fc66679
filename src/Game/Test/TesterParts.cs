using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.BoardView;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Test;

/// <summary>
/// The plain pieces the tester windows are built from: the play screen's card and kit buttons with fixed texts,
/// and one-line entry fields. Tester texts are fixed Chinese strings, so nothing here is a term.
/// </summary>
public static class TesterParts
{
    public static readonly Color Hint = Color.FromBytes(0x8A, 0x7E, 0x6A);

    /// <summary>The window's dim cover and its card; the card's out action removes the window.</summary>
    public static Transform Card<T>(T window, Vector2 size, Vector2 at) where T : UI_WindowBase
    {
        var ui = window.GetUIWindowComponent()!;
        // Escape leaves a tester window the way its close button does.
        ui.mRegisterBackKeyEvent_ = true;
        ui.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eCloseWithOutAction;
        PlayScreenParts.Dim(window.Transform);
        return PlayScreenParts.Card("Panel", window.Transform, size, at).Transform;
    }

    /// <summary>A fixed text that shrinks to its box rather than run out of it.</summary>
    public static UiText Text(string name, Transform parent, string text, float size, Vector2 at, Vector2 box,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = PlayScreenParts.Label(name, parent, text, size, at, box, PlayScreenParts.Ink, wrap: true);
        label.Alignment = alignment;
        label.Overflow = TextOverflow.Shrink;
        label.MinFontSize = 18f;
        return label;
    }

    /// <summary>A kit button with a fixed caption; <paramref name="caption"/> gets the caption's text component.</summary>
    public static Button Button(string name, Transform parent, string text, Vector2 size, Vector2 at, out UiText caption, bool primary = true)
    {
        var button = PlayScreenParts.Button(name, parent, size, at, null, primary);
        caption = Text("Text", button.Transform, text, 32, Vector2.Zero, size - new Vector2(20f, 10f));
        return button;
    }

    public static Button Button(string name, Transform parent, string text, Vector2 size, Vector2 at, bool primary = true) =>
        Button(name, parent, text, size, at, out _, primary);

    /// <summary>A one-line entry field on a light plate, showing <paramref name="hint"/> while empty.</summary>
    public static InputField Field(string name, Transform parent, string hint, Vector2 size, Vector2 at)
    {
        var plate = UiBlocks.Panel(name, parent, size, PlayScreenParts.Ivory);
        plate.RectTransform!.AnchoredPosition = at;
        var field = plate.SceneObject.AddComponent<InputField>();
        field.TargetGraphic = plate;
        field.NormalColor = PlayScreenParts.Ivory;
        field.HighlightedColor = Color.White;
        field.PressedColor = Color.White;
        var inner = size - new Vector2(24f, 8f);
        field.TextComponent = Text("Text", plate.Transform, string.Empty, 32, Vector2.Zero, inner, TextAnchor.MiddleLeft);
        var placeholder = Text("Placeholder", plate.Transform, hint, 28, Vector2.Zero, inner, TextAnchor.MiddleLeft);
        placeholder.Color = Hint;
        field.Placeholder = placeholder;
        return field;
    }
}
