/*
 * Flies a match's score from the matched spot to the play screen's score number, and shows a
 * praise word with its sound for a combo count. Both ShowScore overloads store their end action
 * and meet in Play, which picks one label by level, drives it with one tween sequence and finishes
 * in Complete. ShowFiveComboText is a separate path that maps the count once to a word and once to
 * a sound. Build assembles the object, and Register offers it under the pool's key.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Core.Assets;
using Game.RemoteConfig;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>
/// The score that flies from a match to the play screen's score number ("Prefab/Mahjong/effect/ScoreEffectItem",
/// pool "ItemCombineScoreEffect"), and the praise word of every fifth combo.
/// </summary>
public class ScoreEffectItemSAComponent : Component
{
    public const string TemplatePath = GameViewFactory.ItemCombineScoreEffect;
    public const int Levels = 5;
    public const float RefreshAt = 0.8f;
    /// <summary>
    /// Local offset at which a label begins each flight; Play restores it because the last flight
    /// left the label at the target.
    /// </summary>
    public static readonly Vector3 TextStart = new(-81, -81, -81);

    /// <summary>
    /// The list index is the level, so labels must be added in rising order, as Build does.
    /// </summary>
    public readonly List<UiText> Text_InGameScore_Lv = new();
    public UiText? Text_InGameScore;
    public SceneObject? Combo_Cool, Combo_Good, Combo_Great, Combo_Amazing, Combo_Awesome, Combo_Excellent, Combo_Unbelievable;

    /// <summary>
    /// A flight has at most one end action: each ShowScore overload leaves the other field null.
    /// </summary>
    private Action? _endCB;
    private Action<ScoreEffectItemSAComponent>? _endWithItem;
    private TweenHandle _anim;
    private Action? _raiseRefresh;
    private Action? _complete;
    /// <summary>
    /// The cached tween delegates read this field at every call, so assigning another label
    /// redirects them without making new delegates.
    /// </summary>
    private UiText? _text;
    private Func<Vector3>? _getScale, _getPosition;
    private Action<Vector3>? _setScale, _setPosition;
    private Func<float>? _getAlpha;
    private Action<float>? _setAlpha;
    /// <summary>
    /// Sized for the longest number, as SpriteDigits.Write throws on a shorter buffer.
    /// </summary>
    private readonly char[] _digits = new char[SpriteDigits.MaxLength];

    /// <summary>Where the score flies to when the play screen has no score number (tests, a closed screen).</summary>
    public Vector3? TargetOverride { get; set; }

    protected override void OnDestroy() => _anim.Kill();

    public void ShowScore(int score, int level, Vector3 position, Action? endCB)
    {
        // Drops an action left by a flight that was cut short; Complete would otherwise call it
        // for this one.
        _endWithItem = null;
        Play(score, level, position, endCB);
    }

    /// <summary>The same, with an end action that is handed the item (one shared action serves every match).</summary>
    public void ShowScore(int score, int level, Vector3 position, Action<ScoreEffectItemSAComponent>? endCB)
    {
        _endWithItem = endCB;
        Play(score, level, position, null);
    }

    private void Play(int score, int level, Vector3 position, Action? endCB)
    {
        // A level without a label falls back to the first: with five labels, both -1 and 5 become
        // 0.
        if (level < 0 || level >= Text_InGameScore_Lv.Count) level = 0;
        // The item's previous use may have shown another level's label, so all go off before one
        // is chosen.
        for (var i = 0; i < Text_InGameScore_Lv.Count; i++) Text_InGameScore_Lv[i].SceneObject.SetActive(false);
        // With no label there is nothing to animate, yet the end action still runs, at once, so a
        // caller waiting for it can go on.
        if (Text_InGameScore_Lv.Count == 0)
        {
            _endCB = endCB;
            Complete();
            return;
        }
        var text = Text_InGameScore = Text_InGameScore_Lv[level];
        // Write returns the length used, so only that part of the buffer is passed on. A score of
        // 12 takes 31 characters: 11 for the plus tag and 10 for each digit.
        text.SetCharacters(_digits.AsSpan(0, SpriteDigits.Write(_digits, score, true)));
        Transform.Position = new Vector3(position.X, position.Y + 1, position.Z);
        var t = text.Transform;
        t.LocalPosition = TextStart;
        text.SceneObject.SetActive(true);
        text.Alpha = 0;
        t.LocalScale = Vector3.Zero;

        // An unfinished flight must stop before _endCB and _text change, or its tweens would write
        // to the new label through the shared delegates.
        _anim.Kill();
        _endCB = endCB;
        _raiseRefresh ??= RaiseRefresh;
        _complete ??= Complete;
        // Read once, after the item has been placed, because the fallback target is the item's own
        // position. A score number that moves later is not followed.
        var target = TargetPosition();
        // The tweens drive the chosen text through delegates made once per item, so a pooled item allocates none.
        _text = text;
        _getScale ??= () => _text!.Transform.LocalScale;
        _setScale ??= v => _text!.Transform.LocalScale = v;
        _getPosition ??= () => _text!.Transform.Position;
        _setPosition ??= v => _text!.Transform.Position = v;
        _getAlpha ??= () => _text!.Alpha;
        _setAlpha ??= a => _text!.Alpha = a;
        // The label fades in and grows to 1.1 until 0.25 s, settles to full size by 0.333 s, then
        // flies until 0.833 s. The fade-out (from 0.683 s) and the shrink (from 0.733 s) both end
        // with the flight, so a change to moveAt shifts all three together.
        const float moveAt = 0.333f;
        var sequence = Tweens.Sequence();
        sequence.Insert(0, Tweens.To(_getAlpha, _setAlpha, 1f, 0.25f));
        sequence.Insert(0, Tweens.To(_getScale, _setScale, new Vector3(1.1f), 0.25f));
        sequence.Insert(0.25f, Tweens.To(_getScale, _setScale, Vector3.One, 0.083f));
        sequence.Insert(moveAt, Tweens.To(_getPosition, _setPosition, target, 0.5f));
        sequence.Insert(moveAt + 0.4f, Tweens.To(_getScale, _setScale, Vector3.Zero, 0.1f));
        sequence.Insert(moveAt + 0.35f, Tweens.To(_getAlpha, _setAlpha, 0f, 0.15f));
        // RefreshAt is an absolute time, 0.033 s before the flight ends at 0.833 s; it does not
        // move with moveAt.
        sequence.InsertCallback(RefreshAt, _raiseRefresh);
        sequence.OnComplete(_complete);
        _anim = sequence.Handle;
    }

    private Vector3 TargetPosition()
    {
        // The override wins over the screen's score number. If any link to that number is null,
        // the item's own position is used.
        if (TargetOverride is { } given) return given;
        var value = UI_Manager.Instance?.GetWindow<UI_GamePlay>()?.scoreView?.scoreTextValue;
        return value != null ? value.Transform.Position : Transform.Position;
    }

    private static void RaiseRefresh() => UI_Manager.Instance?.InvokeRefreshEvent(string.Empty, UI_GamePlayScoreView.ScoreRefreshEvent);

    private void Complete()
    {
        // Both actions are copied and cleared before either runs, so an end action that starts a
        // new flight on this item keeps the action it has just set.
        var end = _endCB;
        var endWithItem = _endWithItem;
        _endCB = null;
        _endWithItem = null;
        end?.Invoke();
        endWithItem?.Invoke(this);
    }

    /// <summary>The praise word for a combo count, by the combo-effect switch; every fifth combo may sound.</summary>
    public void ShowFiveComboText(int comboTimes)
    {
        var type = LocalAbManager.Instance.GetShowComboEffect();
        var word = PraiseIndex(type, comboTimes);
        // An index of -1 matches no word, so this also hides the word left from an earlier combo.
        SetPraise(word);
        var sound = PraiseSound(type, comboTimes, Config);
        // Auto-complete silences only the sound; the word has already been set.
        if (sound is not null && !IsAutoComplete()) PlaySound(sound);
    }

    /// <summary>0 Cool .. 6 Unbelievable, or -1 for no word.</summary>
    public static int PraiseIndex(ShowComboEffectType type, int comboTimes)
    {
        switch (type)
        {
            case ShowComboEffectType.eShowCombo:
            case ShowComboEffectType.eShowComboAutoCombine:
                // Multiples of five only: 5 gives 0, 25 gives 4, and 30 or more stays at 5, so
                // index 6 is not reached in these modes.
                if (comboTimes <= 0 || comboTimes % 5 != 0) return -1;
                return comboTimes >= 30 ? 5 : comboTimes / 5 - 1;
            case ShowComboEffectType.eShowComboQuickIncrement:
                if (comboTimes < 4) return -1;
                // The last digit decides, so the words repeat every ten: 4 gives 0, 9 gives 5, 10
                // gives 6, 11 to 13 give none and 14 gives 0 again.
                var r = comboTimes % 10;
                return r == 0 ? 6 : r >= 4 ? r - 4 : -1;
            default:
                return -1;
        }
    }

    /// <summary>The praise sound's name from the designer lists, or null for none.</summary>
    public static string? PraiseSound(ShowComboEffectType type, int comboTimes, CommonConfig? config)
    {
        switch (type)
        {
            case ShowComboEffectType.eShowCombo:
            case ShowComboEffectType.eShowComboAutoCombine:
            {
                if (comboTimes <= 4 || comboTimes % 5 != 0) return null;
                var list = config?.mFiveMatchSound;
                if (list is null || list.Count == 0)
                {
                    ReportEmptyList("mFiveMatchSound");
                    return null;
                }
                // The count's multiple of five is a one-based place in the list: 10 takes the
                // second entry. Past the end the last entry repeats, so 35 with three entries
                // plays the third.
                var k = comboTimes / 5;
                return list.Count >= k ? list[k - 1] : list[^1];
            }
            case ShowComboEffectType.eShowComboQuickIncrement:
            {
                if (comboTimes < 4) return null;
                var r = comboTimes % 10;
                if (r is >= 1 and <= 3) return null;
                // Same mapping as PraiseIndex, so 20 asks for entry 6. Here a list too short for
                // the index gives silence, not its last entry.
                var index = r == 0 ? 6 : r - 4;
                var list = config?.mTenComboSound;
                return list is not null && index < list.Count ? list[index] : null;
            }
            default:
                return null;
        }
    }

    /// <summary>
    /// Static, so one warning covers every item rather than one for each.
    /// </summary>
    private static bool _emptyListReported;

    /// <summary>Lets a test see the once-only report again.</summary>
    public static void ResetReportsForTests() => _emptyListReported = false;

    private static void ReportEmptyList(string name)
    {
        if (_emptyListReported) return;
        _emptyListReported = true;
        Game.Core.Log.ILog.Warning("ScoreEffectItem: the designer list " + name + " is empty; no combo sound plays");
    }

    private void SetPraise(int word)
    {
        Combo_Cool?.SetActive(word == 0);
        Combo_Good?.SetActive(word == 1);
        Combo_Great?.SetActive(word == 2);
        Combo_Amazing?.SetActive(word == 3);
        Combo_Awesome?.SetActive(word == 4);
        Combo_Excellent?.SetActive(word == 5);
        Combo_Unbelievable?.SetActive(word == 6);
    }

    private static CommonConfig? Config => GameManager.Instance.mGlobalGameConfig_?.mCommonConfig_;

    /// <summary>
    /// False when any link is null or the board is of another view type, so the sound is then
    /// allowed.
    /// </summary>
    private static bool IsAutoComplete() =>
        GameModuleManager.Instance?.MahjongGameManager?.PlayControl?.GameBoardView is PlayBoardView { IsEnterAutoComplete: true };

    /// <summary>
    /// Keeps one reference per sound name, shared by all items, so a repeated praise makes no new
    /// one.
    /// </summary>
    private static readonly Dictionary<string, AssetReference> _soundRefs = new();

    private static void PlaySound(string name)
    {
        if (!_soundRefs.TryGetValue(name, out var reference)) _soundRefs[name] = reference = new AssetReference(name);
        // The hub's manager comes first, then Sounds; with neither, nothing plays.
        var sounds = GameModuleManager.Instance?.SoundManager ?? Sounds;
        sounds?.Play(reference);
    }

    /// <summary>The sound facade used when the hub has none (tests swap one in).</summary>
    public static SoundManager? Sounds { get; set; }

    public static void Register()
    {
        // The check lets Register be called repeatedly; a template already under this path stays.
        if (!Templates.Contains(TemplatePath)) Templates.Register(TemplatePath, Build);
    }

    /// <summary>
    /// The order must match the indices of PraiseIndex, the names in PraiseName and the assignments
    /// at the end of Build.
    /// </summary>
    private static readonly string[] _praiseSprites =
        ["praise_cool", "praise_good", "praise_great", "praise_amazing", "praise_awesome", "praise_excellent", "praise_unbelievable"];

    public static SceneObject Build()
    {
        var root = SceneObject.CreateUI("ScoreEffectItem");
        root.RectTransform!.SizeDelta = new Vector2(200, 80);
        var item = root.AddComponent<ScoreEffectItemSAComponent>();
        for (var i = 0; i < Levels; i++)
        {
            var label = PlayScreenParts.DigitLabel("Text_InGameScore_Lv" + (i + 1), root.Transform, 40 + 6 * i, new Vector2(260, 90));
            label.RaycastTarget = false;
            // Labels start hidden; Play turns on the one it needs.
            label.SceneObject.SetActive(false);
            item.Text_InGameScore_Lv.Add(label);
        }
        var words = new SceneObject?[_praiseSprites.Length];
        for (var i = 0; i < _praiseSprites.Length; i++)
        {
            var image = PlayScreenParts.Image(PraiseName(i), root.Transform, new Vector2(300, 110),
                PlayScreenParts.Sprite(HudArt.GamePlayAtlas, _praiseSprites[i]), Color.White, false);
            image.PreserveAspect = true;
            image.RectTransform!.AnchoredPosition = new Vector2(0, 120);
            words[i] = image.SceneObject;
        }
        item.Combo_Cool = words[0];
        item.Combo_Good = words[1];
        item.Combo_Great = words[2];
        item.Combo_Amazing = words[3];
        item.Combo_Awesome = words[4];
        item.Combo_Excellent = words[5];
        item.Combo_Unbelievable = words[6];
        return root;
    }

    private static string PraiseName(int i) => i switch
    {
        0 => "Combo_Cool",
        1 => "Combo_Good",
        2 => "Combo_Great",
        3 => "Combo_Amazing",
        4 => "Combo_Awesome",
        5 => "Combo_Excellent",
        _ => "Combo_Unbelievable",
    };
}
