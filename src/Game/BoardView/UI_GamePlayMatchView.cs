/*
 * Takes the number from the LightPlugin at game start and then follows the plugin's change event;
 * both routes end in UpdateInfoView. That method compares the new count with the remembered one,
 * writes the digits and decides whether to run the scale tween. BuildTemplate creates the plate
 * and fills the text fields that the other methods use.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.Tweening;
using Game.Board.Model;
using Game.Board.Plugins;
using Game.State;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>How many pairs can be matched right now; a match that changes the number pulses it.</summary>
public class UI_GamePlayMatchView : Component
{
    public const float PulseScale = 1.4f, PulseSeconds = 0.2f;
    public static readonly Vector2 Size = new(220, 110);
    public static readonly Vector2 TitleBox = new(200, 36);
    public const float TitleFontSize = 26f, TitleMinFontSize = 18f;

    public UiText? matchText;
    public UiText? matchTitle;

    /// <summary>
    /// Starts at a value no real count has, so a first update counts as a change.
    /// </summary>
    private int _matchCount = -1;
    private LightPlugin? _lightPlugin;
    private Action<int, int, bool>? _onMatchChange;
    private TweenHandle _pulse;
    private Func<Vector3>? _getScale;
    private Action<Vector3>? _setScale;
    /// <summary>
    /// Eleven characters hold the longest int, "-2147483648", so formatting can't run out of room.
    /// </summary>
    private readonly char[] _digits = new char[11];

    public int MatchCount => _matchCount;

    protected override void Awake() => _onMatchChange = UpdateInfoView;

    /// <summary>
    /// The tween's setter writes to the text's transform, so it must not outlive this component.
    /// </summary>
    protected override void OnDestroy() => _pulse.Kill();

    public void InitView()
    {
        _matchCount = 0;
        if (matchText != null) matchText.text = "0";
    }

    public void OnGameStart(LevelPlayData playData, LightPlugin? lightPlugin)
    {
        if (lightPlugin == null) return;
        UpdateInfoView(lightPlugin.GetMatchCount(), 0, false);
        // A reused play control can bring the same plugin again; it is already subscribed, and
        // only the number needed refreshing.
        if (ReferenceEquals(lightPlugin, _lightPlugin)) return;
        _lightPlugin = lightPlugin;
        lightPlugin.OnMatchChangeEvent.AddListener(_onMatchChange ??= UpdateInfoView);
    }

    public void UpdateInfoView(int count, int leaveCount, bool isFromMatch)
    {
        // Must be worked out before the field is overwritten: 6 to 5 with isFromMatch true pulses,
        // 5 to 5 or a change with the flag false only rewrites the text.
        var changed = count != _matchCount;
        _matchCount = count;
        if (matchText == null) return;
        count.TryFormat(_digits, out var length, default, CultureInfo.InvariantCulture);
        matchText.SetCharacters(_digits.AsSpan(0, length));
        if (!isFromMatch || !changed) return;
        // A pulse cut short leaves the scale between 1 and 1.4; without the reset the next one
        // would start from there and return there.
        _pulse.Kill();
        matchText.Transform.LocalScale = Vector3.One;
        _getScale ??= () => matchText.Transform.LocalScale;
        _setScale ??= v => matchText.Transform.LocalScale = v;
        // Two yoyo loops of 0.2 seconds each: up to 1.4, then back to 1.
        _pulse = Tweens.To(_getScale, _setScale, new Vector3(PulseScale), PulseSeconds)
            .SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).Handle;
    }

    public void Reset() => UpdateInfoView(0, 0, false);

    /// <summary>The match plate under <paramref name="parent"/>: title "Text_Matches", number "Text_Matches_Value".</summary>
    public static UI_GamePlayMatchView BuildTemplate(Transform parent)
    {
        var rect = PlayScreenParts.Rect("UI_GamePlayMatchView", parent, Size);
        var view = rect.SceneObject.AddComponent<UI_GamePlayMatchView>();
        PlayScreenParts.Image("Img_MatchesBg", rect, Size, PlayScreenParts.Sprite(HudArt.HudAtlas, HudArt.ScorePlate), new Color(1, 1, 1, 0.9f));
        view.matchTitle = PlayScreenParts.Label("Text_Matches", rect, TextString.Localize("GamePlay_Matches"), TitleFontSize, Vector2.Zero, TitleBox, PlayScreenParts.Ivory, rich: true);
        view.matchTitle.RectTransform!.AnchoredPosition = new Vector2(0, 30);
        // Some languages need two words for "free pairs": a font a little smaller rather than a cut word.
        view.matchTitle.Overflow = TextOverflow.Shrink;
        view.matchTitle.MinFontSize = TitleMinFontSize;
        view.matchText = PlayScreenParts.Label("Text_Matches_Value", rect, "0", 44, Vector2.Zero, new Vector2(200, 52), Color.White, rich: true);
        view.matchText.RectTransform!.AnchoredPosition = new Vector2(0, -18);
        return view;
    }
}
