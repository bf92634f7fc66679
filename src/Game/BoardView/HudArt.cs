using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.State;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>
/// The play-screen HUD's art names and the small builders its sub-view templates share. A missing atlas or sprite
/// only logs (once) and the part draws as a plain plate.
/// </summary>
public static class HudArt
{
    public const string HudAtlas = "Atlas/UI/GamePlayHud";
    public const string GamePlayAtlas = "Atlas/UI/GamePlay";
    public const string DigitsAtlas = "Atlas/UI/ScoreDigits";
    public const string PropsAtlas = "Atlas/Props";
    public const string ScreenEffectAtlas = "Atlas/UI/ScreenEffects";

    public const string ScorePlate = "hud_score_plate";
    public const string ComboLight = "hud_combo_light";
    public const string ScoreFlash = "hud_score_flash";
    public const string CollectPlate = "hud_collect_plate";
    public const string PropBar = "propbar_bg";
    public const string PropSlot = "propbar_slot";
    public const string CountBadge = "badge_count";
    public const string PlusBadge = "badge_plus";

    public const string GoldCoinInClip = "Anim/GamePlay/GoldCoinIn";
    public const string GoldCoinOutClip = "Anim/GamePlay/GoldCoinOut";
    public const string ComboStateClip = "Anim/GamePlay/Zo_Combo";
    public const string ComboValueStateClip = "Anim/GamePlay/Text_ComboValue";

    public static readonly Color Ivory = Color.FromBytes(0xF4, 0xEC, 0xD8);
    public static readonly Color Gold = Color.FromBytes(0xE8, 0xB9, 0x4A);

    public static Sprite? Sprite(string atlas, string name) => ResourceManager.GetSpriteFromSpriteAtlas(atlas, name);

    /// <summary>A rect child of <paramref name="parent"/>, centred, of the given size.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 size)
    {
        var obj = SceneObject.CreateUI(name, parent);
        var rect = obj.RectTransform!;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>An image that takes no taps; without its sprite a white plate of the tint stands in.</summary>
    public static Image Image(string name, Transform parent, Vector2 size, Sprite? sprite, Color tint, bool active = true)
    {
        var image = UiBlocks.Panel(name, parent, size, tint, sprite);
        image.RaycastTarget = false;
        image.SceneObject.SetActive(active);
        return image;
    }

    public static UiText Label(string name, Transform parent, string text, float fontSize, Color color, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UiBlocks.Label(name, parent, text, fontSize, color, size, alignment);
        label.RichText = true;
        return label;
    }

    /// <summary>A label of sprite digits: its text is written as "&lt;sprite=N&gt;" tags.</summary>
    public static UiText DigitLabel(string name, Transform parent, float height, Vector2 size)
    {
        var label = Label(name, parent, SpriteDigits.Tags(0), height, Color.White, size);
        label.SpriteSheet = ResourceManager.LoadSpriteAtlas(DigitsAtlas);
        return label;
    }

    public static void Place(RectTransform rect, Vector2 anchoredPosition) => rect.AnchoredPosition = anchoredPosition;
}
