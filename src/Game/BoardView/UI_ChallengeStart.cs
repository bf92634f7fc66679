using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Diagnostics;
using Game.State;
using Game.UI;

namespace Game.BoardView;

/// <summary>
/// The praise banner of the one-pair-left moment: the banner in the player's language plays once, and the window
/// closes itself 5 s after it opened.
/// </summary>
[UIWindow]
public class UI_ChallengeStart : UI_WindowBase
{
    public const string DefaultCode = "EN";
    public const float CloseSeconds = 5f;
    private const string LogPrefix = "[ UI_ChallengeStart:]";

    private static readonly Dictionary<string, string> _codes = new()
    {
        ["English"] = "EN",
        ["Español"] = "ES",
        ["Português"] = "PT",
        ["Indonesia"] = "ID",
        ["中文"] = "CN",
        ["日本語"] = "JA",
        ["Русский"] = "RU",
        ["한국어"] = "KO",
        ["Deutsch"] = "DE",
        ["Français"] = "FR",
    };

    public SkeletonGraphic? Challenge;

    /// <summary>The code of the banner chosen when the window started.</summary>
    public string languageStr = string.Empty;

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_ChallengeStart>(UILayers.PopUp);
        var panel = PlayScreenParts.FadingPanel("Zo_Challenge", window.Transform, new Vector2(720, 400), "FadeIn", "FadeOut");
        panel.AnchoredPosition = new Vector2(0, 250);
        window.Challenge = PlayScreenParts.Skeleton("Challenge", panel, PlayScreenParts.PraiseSkeleton, new Vector2(680, 360));
        return window.SceneObject;
    }

    public override string GetWindowName() => nameof(UI_ChallengeStart);

    /// <summary>The banner code of a language name; any language not listed gets the English banner.</summary>
    public static string CodeOf(string? languageName) =>
        languageName != null && _codes.TryGetValue(languageName, out var code) ? code : DefaultCode;

    public override void Init()
    {
        languageStr = CodeOf(LanguageManager.GetCurrentLanguageName());
        if (!PlayScreenParts.PlayOnce(Challenge, languageStr))
            EngineLog.Warning(LogPrefix + " no banner " + languageStr);
        Invoke(nameof(CloseSelf), CloseSelf, CloseSeconds);
    }

    private void CloseSelf() => Close(true);
}
