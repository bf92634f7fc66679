using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Effects;
using Engine.Tweening;
using Engine.UI;
using Game.Board.Model;
using Game.Board.Plugins;
using Game.Core.Messaging;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>
/// The play screen's score: the number counts up when a flying score item arrives, the combo light and particle
/// show a running combo in the theme's colour, a flash marks each change.
/// </summary>
public class UI_GamePlayScoreView : Component
{
    public const string ScoreRefreshEvent = "UI_InGameScoreRefresh";
    public const float CountUpSeconds = 0.3f;
    public const float FlashSeconds = 0.6f;
    public const int ThemeColours = 4;
    public static readonly Vector2 Size = new(220, 110);

    public UiText? scoreTextValue;
    public UiText? scoreTitle;
    public readonly List<SceneObject> Zo_LineLightList = new();
    public readonly List<ParticleEffect> FX_comboList = new();
    public readonly List<SceneObject> scorePopList = new();
    public int curID = -1;
    public readonly List<int> endScoreList = new();
    public TweenHandle ScoreAnim;

    private bool _isCombo;
    private bool _lastState;
    private bool _refreshRegistered;
    private ScorePlugin? _scorePlugin;
    private int _shownScore;
    private Action<int>? _onColourChange;
    private Action<int, bool>? _onScore;
    private Action<int>? _onCombo;
    private Action<string>? _onRefresh;
    private Func<int>? _getShown;
    private Image? _flash;
    private TweenHandle _flashAnim;
    private Func<float>? _getFlash;
    private Action<float>? _setFlash;
    private Action<int>? _setShown;
    // The count-up writes a new number every frame: its tags go through this buffer, not a string.
    private readonly char[] _digits = new char[SpriteDigits.MaxLength];

    public bool IsCombo => _isCombo;

    /// <summary>The colour id the view lights in: the last text-colour message, else the theme's.</summary>
    public int ThemeIndex => curID != -1 ? curID : GameManager.Instance.ThemeBgIndex;

    protected override void Awake()
    {
        _onColourChange = SetCurIndex;
        _onScore = SetScore;
        _onCombo = SetCombo;
        _onRefresh = _ => RefreshScore();
        _getShown = () => _shownScore;
        _setShown = WriteScore;
        MessageHandler.Add(MessageType.OnTextColorChange, _onColourChange);
    }

    protected override void OnDestroy()
    {
        if (_onColourChange != null) MessageHandler.Remove(MessageType.OnTextColorChange, _onColourChange);
        ScoreAnim.Kill();
        _flashAnim.Kill();
    }

    public void SetCurIndex(int id) => curID = id;

    public void InitView()
    {
        SetCombo(0);
        SetScore(0, false);
    }

    public void OnGameStart(LevelPlayData playData, ScorePlugin? scorePlugin)
    {
        SetCombo(playData.ComboCount);
        SetScore(playData.Score, false);
        if (scorePlugin != null && !ReferenceEquals(scorePlugin, _scorePlugin))
        {
            _scorePlugin = scorePlugin;
            scorePlugin.OnScoreChangeEvent.AddListener(_onScore!);
            scorePlugin.OnComboChangeEvent.AddListener(_onCombo!);
        }

        // One handler per view: each arriving item shows one queued score, however many games ran before.
        if (!_refreshRegistered && UI_Manager.Instance is { } ui)
        {
            ui.RegisterRefreshEvent(SceneObject, _onRefresh!, ScoreRefreshEvent);
            _refreshRegistered = true;
        }
    }

    public void SetScore(int score, bool isPlay)
    {
        scoreTitle?.SceneObject.SetActive(true);
        if (!isPlay)
        {
            ScoreAnim.Kill();
            endScoreList.Clear();
            WriteScore(score);
            return;
        }
        endScoreList.Add(score);
    }

    /// <summary>One arriving item: count up from what the text shows to the oldest queued score.</summary>
    public void RefreshScore()
    {
        if (endScoreList.Count == 0) return;
        ScoreAnim.Kill();
        ShowScoreChangePop(true);
        var target = endScoreList[0];
        endScoreList.RemoveAt(0);
        ScoreAnim = Tweens.To(_getShown!, _setShown!, target, CountUpSeconds).SetEase(Ease.Linear).Handle;
    }

    public void SetCombo(int combo)
    {
        _isCombo = combo > 0;
        EngineLog.Warning(ComboLogLine(combo));
        RefreshComboTip(combo > 2);
    }

    private static readonly Dictionary<int, string> _comboLines = new();

    // The line is kept per combo value: a match logs it without making a new text.
    private static string ComboLogLine(int combo)
    {
        if (_comboLines.TryGetValue(combo, out var line)) return line;
        line = string.Format(CultureInfo.InvariantCulture, "SetCombo:{0} √", combo);
        if (_comboLines.Count < 1024) _comboLines[combo] = line;
        return line;
    }

    /// <summary>The flash in the theme's colour; it fades by itself so the plate is clear between scores.</summary>
    public void ShowScoreChangePop(bool show)
    {
        var index = ThemeIndex;
        for (var i = 0; i < scorePopList.Count; i++) scorePopList[i].SetActive(show && i == index);
        _flashAnim.Kill();
        if (!show || index < 0 || index >= scorePopList.Count) return;
        _flash = scorePopList[index].GetComponent<Image>();
        if (_flash == null) return;
        _flash.Alpha = 1f;
        _getFlash ??= () => _flash!.Alpha;
        _setFlash ??= a => _flash!.Alpha = a;
        _flashAnim = Tweens.To(_getFlash, _setFlash, 0f, FlashSeconds).SetEase(Ease.InQuad).Handle;
    }

    public void RefreshComboTip(bool state)
    {
        var index = ThemeIndex;
        for (var i = 0; i < Zo_LineLightList.Count; i++) Zo_LineLightList[i].SetActive(state && i == index);
        for (var i = 0; i < FX_comboList.Count; i++)
        {
            var fx = FX_comboList[i];
            var on = state && i == index;
            fx.SceneObject.SetActive(on);
            if (on && !_lastState) fx.Play();
        }
        _lastState = state;
    }

    public void RefreshByChangeTheme() => RefreshComboTip(_lastState);

    /// <summary>The number now on screen (what a count-up starts from).</summary>
    public int ShownScore => _shownScore;

    private void WriteScore(int score)
    {
        _shownScore = score;
        if (scoreTextValue != null) scoreTextValue.SetCharacters(_digits.AsSpan(0, SpriteDigits.Write(_digits, score, false)));
    }

    /// <summary>
    /// The score plate under <paramref name="parent"/>: title "Text_Score", number "Text_Score_Value", a light,
    /// particle and flash per theme colour. The caller places the returned view's rect.
    /// </summary>
    public static UI_GamePlayScoreView BuildTemplate(Transform parent)
    {
        var rect = PlayScreenParts.Rect("UI_GamePlayScoreView", parent, Size);
        var view = rect.SceneObject.AddComponent<UI_GamePlayScoreView>();
        PlayScreenParts.Image("Img_ScoreBg", rect, Size, PlayScreenParts.Sprite(HudArt.HudAtlas, HudArt.ScorePlate), new Color(1, 1, 1, 0.9f));
        for (var i = 0; i < ThemeColours; i++)
        {
            var light = PlayScreenParts.Image("Zo_LineLight_" + i, rect, Size + new Vector2(16, 16),
                PlayScreenParts.Sprite(HudArt.HudAtlas, HudArt.ComboLight), ThemeTint(i), false);
            view.Zo_LineLightList.Add(light.SceneObject);
            var fxObj = SceneObject.CreateUI("FX_combo_" + i, rect);
            var fx = PlayScreenParts.Sparks(fxObj, "screen_sparkle", ThemeTint(i), 0.1f, 0.2f);
            fx.Loop = true;
            fx.EmissionRate = 12;
            fx.StartLifetime = 0.8f;
            fx.StartSpeed = 60;
            fx.ShapeRadius = 90;
            fxObj.SetActive(false);
            view.FX_comboList.Add(fx);
            var flash = PlayScreenParts.Image("ScorePop_" + i, rect, Size, PlayScreenParts.Sprite(HudArt.HudAtlas, HudArt.ScoreFlash), ThemeTint(i), false);
            view.scorePopList.Add(flash.SceneObject);
        }

        view.scoreTitle = PlayScreenParts.Label("Text_Score", rect, TextString.Localize("GamePlay_Score"), 26, Vector2.Zero, new Vector2(200, 36), PlayScreenParts.Ivory, rich: true);
        view.scoreTitle.RectTransform!.AnchoredPosition = new Vector2(0, 30);
        view.scoreTextValue = PlayScreenParts.DigitLabel("Text_Score_Value", rect, 44, new Vector2(210, 52));
        view.scoreTextValue.RectTransform!.AnchoredPosition = new Vector2(0, -18);
        return view;
    }

    private static Color ThemeTint(int id) => id switch
    {
        0 => Color.FromBytes(0xF6, 0xD3, 0x65),
        1 => Color.FromBytes(0x8F, 0xE3, 0xFF),
        2 => Color.FromBytes(0xFF, 0xA6, 0xC9),
        _ => Color.FromBytes(0xB6, 0xF2, 0x9B),
    };
}
