/*
 * Shows the combo count of a match and hides it again. BuildTemplate creates the whole hierarchy,
 * fills four parallel lists indexed by level and leaves the root inactive. ShowCombo turns the
 * combo into one index, activates that banner and number, and enables and plays their animators.
 * StopComboAnimation disables the animators and hides the objects, so the component can be reused
 * for the next combo.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Effects;
using Game.Board.Control;
using Game.Board.Games;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>
/// The combo display: one banner and one number per combo level, each with its animator; a match shows only
/// its level's pair, played from the start, and restarts the sparkle.
/// </summary>
public class ComboEffSAComponent : Component
{
    public const int Levels = 5;
    public const string ComboState = "Zo_Combo";
    public const string ValueState = "Text_ComboValue";
    public static readonly Vector2 Size = new(360, 150);

    /// <summary>
    /// The four lists run in step: entry i of each belongs to level i, whose objects are named with
    /// i + 1. Change them together, or a banner plays beside the wrong number.
    /// </summary>
    public readonly List<Animator> mComboAnimator_ = new();
    public readonly List<Animator> mTextAnimator_ = new();
    public readonly List<SceneObject> Zo_Combo_Lv = new();
    public readonly List<UiText> Text_ComboValue_Lv = new();
    public SceneObject? go_FXCombo;
    /// <summary>
    /// Reused by each ShowCombo, so the digits need no new array; only the length that
    /// SpriteDigits.Write returns is passed to the label.
    /// </summary>
    private readonly char[] _digits = new char[SpriteDigits.MaxLength];

    public void ShowCombo(MatchEvent matchEvent)
    {
        SceneObject.SetActive(true);
        // Switched off here and on again below, so the sparkle starts afresh even when the
        // previous combo is still on screen.
        go_FXCombo?.SetActive(false);
        // The level is used as a zero-based index: 2 selects Zo_Combo_Lv3. A level at or past a
        // list's count leaves that list's objects hidden, and the checks below skip its animator
        // or text.
        var level = MahjongGameManager.GetComboStateLv(matchEvent.Combo);
        for (var i = 0; i < Zo_Combo_Lv.Count; i++) Zo_Combo_Lv[i].SetActive(i == level);
        for (var i = 0; i < Text_ComboValue_Lv.Count; i++) Text_ComboValue_Lv[i].SceneObject.SetActive(i == level);
        if (level < mComboAnimator_.Count) Play(mComboAnimator_[level], ComboState);
        if (level < mTextAnimator_.Count) Play(mTextAnimator_[level], ValueState);
        go_FXCombo?.SetActive(true);
        if (level < Text_ComboValue_Lv.Count)
            Text_ComboValue_Lv[level].SetCharacters(_digits.AsSpan(0, SpriteDigits.Write(_digits, matchEvent.Combo, false)));
    }

    public void StopComboAnimation()
    {
        for (var i = 0; i < mComboAnimator_.Count; i++) mComboAnimator_[i].Enabled = false;
        for (var i = 0; i < mTextAnimator_.Count; i++) mTextAnimator_[i].Enabled = false;
        // The sparkle needs no call of its own: BuildTemplate places it under this root, so it
        // disappears with it.
        SceneObject.SetActive(false);
        for (var i = 0; i < Zo_Combo_Lv.Count; i++) Zo_Combo_Lv[i].SetActive(false);
        for (var i = 0; i < Text_ComboValue_Lv.Count; i++) Text_ComboValue_Lv[i].SceneObject.SetActive(false);
    }

    private static void Play(Animator animator, string state)
    {
        // Animators are built disabled and are disabled again on stop, so each play has to enable
        // its animator first.
        animator.Enabled = true;
        animator.Play(state);
    }

    /// <summary>The combo display under <paramref name="parent"/>, hidden until the first combo.</summary>
    public static ComboEffSAComponent BuildTemplate(Transform parent)
    {
        var rect = PlayScreenParts.Rect("ComboEff", parent, Size);
        var view = rect.SceneObject.AddComponent<ComboEffSAComponent>();
        var comboClip = Resources.Load<AnimationClip>(HudArt.ComboStateClip);
        var valueClip = Resources.Load<AnimationClip>(HudArt.ComboValueStateClip);
        for (var i = 0; i < Levels; i++)
        {
            var banner = PlayScreenParts.Image("Zo_Combo_Lv" + (i + 1), rect, new Vector2(240, 96),
                PlayScreenParts.Sprite(HudArt.GamePlayAtlas, "combo_lv" + (i + 1)), Color.White, false);
            banner.PreserveAspect = true;
            banner.RectTransform!.AnchoredPosition = new Vector2(-50, 0);
            view.Zo_Combo_Lv.Add(banner.SceneObject);
            view.mComboAnimator_.Add(AddAnimator(banner.SceneObject, comboClip));

            // As tall as its digits: it pops in from twice its size and must stay inside the band above the tiles.
            var value = PlayScreenParts.DigitLabel("Text_ComboValue_Lv" + (i + 1), rect, 60, new Vector2(140, 60));
            value.RectTransform!.AnchoredPosition = new Vector2(120, 0);
            value.SceneObject.SetActive(false);
            view.Text_ComboValue_Lv.Add(value);
            view.mTextAnimator_.Add(AddAnimator(value.SceneObject, valueClip));
        }

        var fxObj = SceneObject.CreateUI("go_FXCombo", rect);
        var fx = PlayScreenParts.Sparks(fxObj, "screen_sparkle", PlayScreenParts.Gold, 0.14f, 0.26f);
        fx.Duration = 0.6f;
        fx.Bursts.Add(new ParticleBurst(0, 16));
        // At a speed of 220 for 0.6 s, a spark that isn't slowed travels about 132 units.
        fx.StartLifetime = 0.6f;
        fx.StartSpeed = 220;
        fx.ShapeRadius = 40;
        fxObj.SetActive(false);
        view.go_FXCombo = fxObj;
        rect.SceneObject.SetActive(false);
        return view;
    }

    private static Animator AddAnimator(SceneObject obj, AnimationClip? clip)
    {
        var animator = obj.AddComponent<Animator>();
        var controller = new AnimatorController(obj.Name);
        // A missing clip still yields an animator with an empty controller, which keeps the
        // animator lists aligned with the banners and numbers.
        if (clip != null) controller.AddClip(clip);
        animator.Controller = controller;
        animator.Enabled = false;
        return animator;
    }
}
