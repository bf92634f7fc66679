using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.Menus;

namespace Game.Tests.Menus;

public sealed class UIRedDotTests : WidgetFixture
{
    private static readonly Vector2 _at = new(200f, 300f);

    // The dot sits on its button, or, for a button elsewhere, beside it with the button named.
    private (Button Button, UIRedDot Dot) Dotted(string id = "", bool buttonActive = true)
    {
        var image = Image("Btn_Daily", _at, new Vector2(120f, 120f));
        var button = image.SceneObject.AddComponent<Button>();
        image.SceneObject.SetActive(buttonActive);
        var dotObj = SceneObject.CreateUI("RedDot", buttonActive ? image.Transform : Canvas.Transform);
        dotObj.SetActive(false);
        var dot = dotObj.AddComponent<UIRedDot>();
        dot.ID = id;
        if (!buttonActive) dot.Btn_Target = button;
        dotObj.SetActive(true); // wakes: the parent's button, the default id, the listener; then shows or hides
        return (button, dot);
    }

    [Theory]
    [InlineData(0, true, true)]   // never clicked, button shown
    [InlineData(1, true, false)]  // clicked once, on an earlier run
    [InlineData(7, true, false)]  // any non-zero mark hides it
    [InlineData(0, false, false)] // the button it names is hidden
    public void Enabled_ShowsTheDotOnlyWhenNeverClickedAndTheButtonShows(int saved, bool buttonActive, bool shown)
    {
        Prefs.SetInt("RedDotKey_Task", saved);

        var (_, dot) = Dotted("Task", buttonActive);

        Assert.Equal(shown, dot.SceneObject.ActiveSelf);
    }

    [Fact]
    public void EmptyId_TakesTheParentButtonsName()
    {
        var (button, dot) = Dotted();

        Assert.Same(button, dot.Btn_Target);
        Assert.Equal("RedDotKey_Btn_Daily", dot.SaveID);
    }

    [Fact]
    public void ClickWhileShown_MarksThePreference_AndTheDotStaysGoneAfterARestart()
    {
        var (button, dot) = Dotted();

        Tap(_at);

        Assert.Equal(1, Prefs.GetInt("RedDotKey_Btn_Daily"));
        Assert.False(dot.SceneObject.ActiveSelf);
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        Assert.False(dot.SceneObject.ActiveSelf);

        RestartWithSavedPrefs();
        var (_, again) = Dotted();
        Assert.False(again.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ClickWhileHidden_MarksNothing()
    {
        var (button, dot) = Dotted();
        dot.SceneObject.SetActive(false);

        button.Click();

        Assert.False(Prefs.HasKey("RedDotKey_Btn_Daily"));
    }
}
