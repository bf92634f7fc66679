using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core.Time;
using Timer = Game.Core.Time.Timer;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>
/// The in-game toast: a line of text that stays for its lifetime and then plays its out action, which closes it.
/// A new text while it shows starts the lifetime again.
/// </summary>
[UIWindow]
public class UI_InGameHint : UI_WindowBase
{
    public string contentTxt = "";
    public float lifeTime = 1.5f;
    public Timer lifeTimer = new(1.5f);
    public bool showing;
    public UiText? Text_Content;

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_InGameHint>(UILayers.PopUp);
        var panel = PlayScreenParts.FadingPanel("Zo_Hint", window.Transform, new Vector2(600, 110), "ToastIn", "ToastOut");
        panel.AnchoredPosition = new Vector2(0, 160);
        // The kit's white rounded mask, tinted dark.
        var plate = PlayScreenParts.Picture("Img_Bg", panel, PlayScreenParts.UiKit, "hole_rounded_rect", Vector2.Zero, Color.Black);
        plate.Color = new Color(0, 0, 0, 0.72f);
        UiBlocks.Fill(plate.RectTransform!);
        window.Text_Content = PlayScreenParts.Label("Text_Content", panel, string.Empty, 34, Vector2.Zero, new Vector2(560, 100), Color.White, rich: true, wrap: true);
        return window.SceneObject;
    }

    public override string GetWindowName() => nameof(UI_InGameHint);

    public virtual void StartShow(string content, float seconds)
    {
        contentTxt = content;
        if (Text_Content != null) Text_Content.text = content;
        lifeTimer.Reset();
        showing = true;
        lifeTime = seconds;
        lifeTimer = new Timer(seconds);
    }

    protected override void Update()
    {
        if (!showing) return;
        lifeTimer.Tick(Time.DeltaTime);
        if (!lifeTimer.Done) return;
        showing = false;
        GetUIWindowComponent()?.RunOutAction();
    }
}
