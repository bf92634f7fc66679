using System.Numerics;
using Engine;
using Game.UI;

namespace Game.BoardView;

/// <summary>
/// The level-start banner of a hard, super-hard or Zen level. Its template shows it for about 1.5 s and then
/// closes it; the play screen starts the game once it is gone.
/// </summary>
[UIWindow]
public class UI_InGameHard : UI_WindowBase
{
    public enum Type
    {
        Hard = 0,
        SuperHard = 1,
        Zen = 2,
    }

    public const string ShowAction = "BannerShow";
    public static readonly Vector2 BannerSize = new(600, 160);

    public SceneObject? Zo_InGameHardBg;
    public SceneObject? Zo_InGameSuperHardBg;
    public SceneObject? Zo_InGameZenBg;

    public override string GetWindowName() => nameof(UI_InGameHard);

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_InGameHard>(UILayers.PopUp);
        PlayScreenParts.SwallowBackKey(window);
        // The show action fades the banner in and out and then removes the window.
        var panel = PlayScreenParts.FadingPanel("Zo_Banner", window.Transform, BannerSize, ShowAction, "FadeOut");
        window.Zo_InGameHardBg = Background(panel, "Zo_InGameHardBg", "banner_hard", "InGameHard_Hard", Color.FromBytes(0xB8, 0x3A, 0x2E));
        window.Zo_InGameSuperHardBg = Background(panel, "Zo_InGameSuperHardBg", "banner_superhard", "InGameHard_SuperHard", Color.FromBytes(0x6E, 0x1E, 0x6E));
        window.Zo_InGameZenBg = Background(panel, "Zo_InGameZenBg", "banner_zen", "InGameHard_Zen", Color.FromBytes(0x2E, 0x8B, 0x57));
        return window.SceneObject;
    }

    private static SceneObject Background(Transform panel, string name, string sprite, string term, Color fallback)
    {
        var image = PlayScreenParts.Picture(name, panel, PlayScreenParts.BannerAtlas, sprite, BannerSize, fallback);
        // The caption sits on the band, below the badge.
        PlayScreenParts.Label("Text_Caption", image.Transform, PlayScreenParts.Term(term), 44, new Vector2(0, -22), new Vector2(400, 60), Color.White, rich: true, wrap: true);
        return image.SceneObject;
    }

    /// <summary>Exactly the background of <paramref name="type"/> shows.</summary>
    public void SetType(Type type)
    {
        Zo_InGameHardBg?.SetActive(type == Type.Hard);
        Zo_InGameSuperHardBg?.SetActive(type == Type.SuperHard);
        Zo_InGameZenBg?.SetActive(type == Type.Zen);
    }
}
