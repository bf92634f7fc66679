/*
 * Drives buttons, toggles, sliders and input fields the way a user would: pointer and key events
 * are injected, the host is stepped so that they are handled, and the widget's state and listener
 * calls are checked. The widgets sit on one root canvas made in the constructor, so the centres
 * given to them are screen points with y up. Tap spends one frame on the press and one on the
 * release, while tests of a held pointer press by hand.
 */
using System.Numerics;
using Engine.Input;
using Engine.Platform;
using Engine.UI;
using UiText = Engine.UI.Text;

namespace Engine.Tests.UI;

public sealed class WidgetTests : UiFixture
{
    private readonly Canvas _canvas;

    public WidgetTests() => _canvas = CreateCanvas("C");

    /// <summary>
    /// The label is a child that covers most of the button, so a tap in the middle lands on the
    /// text and has to reach the Button on the parent.
    /// </summary>
    private Button MakeButton(Vector2 centre)
    {
        var image = CreateImage(_canvas.Transform, "Button", centre, new Vector2(200, 80));
        CreateRect(image.Transform, "Label", Vector2.Zero, new Vector2(180, 60)).SceneObject.AddComponent<UiText>().text = "Play";
        return image.SceneObject.AddComponent<Button>();
    }

    [Fact]
    public void Button_ClicksThroughInjectedPointerEvents_OnItsLabelToo()
    {
        var button = MakeButton(new Vector2(360, 400));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Tap(new Vector2(360, 400));
        Tap(new Vector2(300, 380));
        Tap(new Vector2(600, 400)); // beside it

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Button_NotInteractable_OrUnderANonInteractableGroup_IgnoresTapsAndProgrammaticClicks()
    {
        var button = MakeButton(new Vector2(360, 400));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        button.Interactable = false;
        Tap(new Vector2(360, 400));
        button.Click();
        Assert.Equal(0, clicks);
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.Color);

        button.Interactable = true;
        var group = _canvas.SceneObject.AddComponent<CanvasGroup>();
        // The group sits on the canvas, an ancestor of the button, and blocks it although the
        // button's own Interactable is true.
        group.Interactable = false;
        Tap(new Vector2(360, 400));
        Assert.Equal(0, clicks);

        group.Interactable = true;
        button.Click();
        Host.Step(); // the released pointer leaves
        Assert.Equal(1, clicks);
        Assert.Equal(button.NormalColor, button.TargetGraphic.Color);
    }

    [Fact]
    public void Button_Listeners_AddRemoveAndRemoveAll_AndOneThrowingDoesNotStopTheOthers()
    {
        var button = MakeButton(new Vector2(360, 400));
        var calls = new List<string>();
        // A named local function, because RemoveListener needs a delegate equal to the one added;
        // a second lambda would not match.
        void A() => calls.Add("a");
        button.OnClick.AddListener(A);
        button.OnClick.AddListener(() => throw new InvalidOperationException("listener failed"));
        button.OnClick.AddListener(() => calls.Add("c"));

        button.Click();
        button.OnClick.RemoveListener(A);
        button.Click();
        button.OnClick.RemoveAllListeners();
        button.Click();

        // First click: "a", the exception, "c". Second, with A removed: the exception and "c".
        // Third, with no listeners left: nothing. The exception's message ends up in the log.
        Assert.Equal(["a", "c", "c"], calls);
        Assert.Contains(Log.Lines, l => l.Message.Contains("listener failed"));
    }

    [Fact]
    public void Button_PressedTint_WhileHeld()
    {
        var button = MakeButton(new Vector2(360, 400));
        Pointers.Press(new Vector2(360, 400));
        Host.Step();
        Assert.Equal(button.PressedColor, button.TargetGraphic!.Color);
        Pointers.Release(new Vector2(360, 400));
        Host.Step();
        // In the frame of the release the pointer still counts as over the button, so the tint is
        // the highlight and not yet the normal colour.
        Assert.Equal(button.HighlightedColor, button.TargetGraphic.Color);
    }

    private Toggle MakeToggle(string name, Vector2 centre, ToggleGroup? group)
    {
        var bg = CreateImage(_canvas.Transform, name, centre, new Vector2(60, 60));
        var check = CreateImage(bg.Transform, "Check", Vector2.Zero, new Vector2(40, 40));
        var toggle = bg.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void ToggleGroup_OneOnAtATime_ClickOnTheOnOneDoesNothing_UnlessSwitchOffAllowed()
    {
        var group = _canvas.SceneObject.AddComponent<ToggleGroup>();
        var a = MakeToggle("A", new Vector2(100, 100), group);
        var b = MakeToggle("B", new Vector2(300, 100), group);
        var changes = new List<string>();
        a.OnValueChanged.AddListener(v => changes.Add($"A{v}"));
        b.OnValueChanged.AddListener(v => changes.Add($"B{v}"));

        Tap(new Vector2(100, 100));
        Tap(new Vector2(300, 100));
        Tap(new Vector2(300, 100));
        // The second tap turns A off before B reports on; the third hits B while it is on, which
        // the group does not let switch off, so no event follows.
        Assert.Equal(["ATrue", "AFalse", "BTrue"], changes);
        Assert.True(b.IsOn);
        Assert.False(a.Graphic!.Enabled);
        Assert.True(b.Graphic!.Enabled);
        Assert.Equal([b], group.ActiveToggles());

        group.AllowSwitchOff = true;
        Tap(new Vector2(300, 100));
        Assert.False(group.AnyTogglesOn());
    }

    [Theory]
    // min, max, whole numbers, pointer x over a 400 px slider from x 160, expected value
    [InlineData(0f, 1f, false, 260f, 0.25f)]
    [InlineData(0f, 10f, true, 330f, 4f)]
    [InlineData(5f, 15f, false, 160f, 5f)] // the edges are the ends
    [InlineData(0f, 100f, false, 560f, 100f)]
    public void Slider_PressSetsTheValueFromThePointer(float min, float max, bool whole, float x, float expected)
    {
        var bg = CreateImage(_canvas.Transform, "Slider", new Vector2(360, 500), new Vector2(400, 40));
        var fill = CreateImage(bg.Transform, "Fill", Vector2.Zero, Vector2.Zero).RectTransform!;
        var slider = bg.SceneObject.AddComponent<Slider>();
        // Maximum first: the range starts as 0..1, so a minimum of 5 set before it would lie above
        // the maximum.
        slider.MaxValue = max;
        slider.MinValue = min;
        slider.WholeNumbers = whole;
        slider.FillRect = fill;
        var reported = new List<float>();
        slider.OnValueChanged.AddListener(reported.Add);

        Pointers.Press(new Vector2(x, 500));
        Host.Step();

        // The value is min + (x - 160) / 400 x (max - min). For x 330 over 0..10 that is 4.25,
        // rounded to 4.
        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(slider.NormalizedValue, fill.AnchorMax.X, 3);
        // A press at the lower end can leave the value where it already is; then nothing is
        // reported, and Last would throw on the empty list.
        if (expected != min) Assert.Equal(expected, reported.Last(), 3);
    }

    [Fact]
    public void Slider_DragFollowsThePointer_AndSetValueWithoutNotifyStaysQuiet()
    {
        var bg = CreateImage(_canvas.Transform, "Slider", new Vector2(360, 500), new Vector2(400, 40));
        var slider = bg.SceneObject.AddComponent<Slider>();
        var reported = 0;
        slider.OnValueChanged.AddListener(_ => reported++);

        Drag(new Vector2(200, 500), new Vector2(460, 500));
        // (460 - 160) / 400 = 0.75 in the default range 0..1. The pointer's position counts, not
        // the distance dragged: 260 px would give 0.65.
        Assert.Equal(0.75f, slider.Value, 3);

        var before = reported;
        slider.SetValueWithoutNotify(0.1f);
        Assert.Equal(before, reported);
        Assert.Equal(0.1f, slider.Value, 3);
    }

    [Fact]
    public void InputField_ClickFocuses_TypingAddsWithinTheLimit_EnterEnds()
    {
        var bg = CreateImage(_canvas.Transform, "Field", new Vector2(360, 700), new Vector2(300, 60));
        var text = CreateRect(bg.Transform, "Text", Vector2.Zero, new Vector2(280, 50)).SceneObject.AddComponent<UiText>();
        var hint = CreateRect(bg.Transform, "Hint", Vector2.Zero, new Vector2(280, 50)).SceneObject.AddComponent<UiText>();
        hint.text = "Enter name";
        var field = bg.SceneObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.CharacterLimit = 5;
        var changes = new List<string>();
        var ended = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ended.Add);
        var input = InputState.Current!;

        input.PressKey(Key.Q); // not focused yet: ignored
        Host.Step();
        Tap(new Vector2(360, 700));
        Assert.True(field.IsFocused);
        input.PressKey(Key.J); // keys of one frame type in key order: one per frame
        Host.Step();
        input.PressKey(Key.A);
        Host.Step();
        // Text arriving as one string is cut at the limit: "ja" takes "deT" and reaches five
        // characters, with one change reported for the whole string.
        Events.QueueText("deTerrace");
        Host.Step();
        input.PressKey(Key.Backspace);
        Host.Step();
        input.PressKey(Key.Enter);
        Host.Step();

        Assert.Equal("jade", field.Text);
        // The Q pressed before focus leaves no trace, and Enter ends the edit without adding a
        // change.
        Assert.Equal(["j", "ja", "jadeT", "jade"], changes);
        Assert.Equal(["jade"], ended);
        Assert.False(field.IsFocused);
        Assert.Equal("jade", text.text);
        Assert.False(hint.Enabled);
    }

    [Fact]
    public void InputField_ClickElsewhere_EndsEditing()
    {
        var bg = CreateImage(_canvas.Transform, "Field", new Vector2(360, 700), new Vector2(300, 60));
        // No text component or placeholder is set: focus and the end of editing work without them.
        var field = bg.SceneObject.AddComponent<InputField>();
        CreateImage(_canvas.Transform, "Other", new Vector2(360, 200), new Vector2(300, 60));
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);

        Tap(new Vector2(360, 700));
        // The other image has no handler of its own; a tap outside the field is enough to end the
        // edit.
        Tap(new Vector2(360, 200));

        Assert.False(field.IsFocused);
        Assert.Equal(1, ended);
    }
}
