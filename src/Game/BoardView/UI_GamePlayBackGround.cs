using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Core.Messaging;
using Game.State;

namespace Game.BoardView;

/// <summary>
/// The play screen's backdrop: the player's background theme, or the material's own picture while a level with a
/// tile material is played (theme changes wait until a level without one). Every change sends the colour id that
/// goes with it, so the screen's texts and score lights follow.
/// </summary>
public class UI_GamePlayBackGround : Component
{
    public const string AtlasFormat = "Atlas/BackGround/Background{0}";
    public const string SpriteFormat = "GameBg_{0:D2}";

    public Image? backgroundImage;

    /// <summary>The background id on screen; -1 for none or while a material background is shown.</summary>
    public int curBackgroudId = -1;

    /// <summary>False while a material background is shown.</summary>
    public bool CanChangeBackground = true;

    private ThemeManager? _themes;

    /// <summary>The theme manager read for the selected background and the material pictures; the hub's by default.</summary>
    public ThemeManager? Themes
    {
        get => _themes ?? GameModuleManager.Instance?.ThemeManager;
        set => _themes = value;
    }

    /// <summary>Where background sprites come from (atlas path, sprite name).</summary>
    public Func<string, string, Sprite?> SpriteSource { get; set; } = static (atlas, sprite) => ResourceManager.GetSpriteFromSpriteAtlas(atlas, sprite);

    /// <summary>The atlas of background id <paramref name="backId"/> (0-based; the files count from 1).</summary>
    public static string AtlasOf(int backId) => string.Format(AtlasFormat, backId + 1);

    public static string SpriteOf(int backId) => string.Format(SpriteFormat, backId + 1);

    /// <summary>The backdrop as the play screen's first child, filling it; returns the component to keep.</summary>
    public static UI_GamePlayBackGround BuildTemplate(Transform parent)
    {
        var rect = UiBlocks.Stretch(nameof(UI_GamePlayBackGround), parent);
        rect.SetAsFirstSibling();
        var image = rect.SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        // Until the first picture arrives the backdrop is plain dark, never a white flash.
        image.Color = Color.Black;
        var background = rect.SceneObject.AddComponent<UI_GamePlayBackGround>();
        background.backgroundImage = image;
        return background;
    }

    protected override void OnEnable()
    {
        MessageHandler.Add<int>(MessageType.OnBackgroundThemeChange, UpdateBackground);
        MessageHandler.Add<int>(MessageType.OnBackgroundMaterialChange, OnBackgroundMaterialChange);
    }

    protected override void OnDisable()
    {
        MessageHandler.Remove<int>(MessageType.OnBackgroundThemeChange, UpdateBackground);
        MessageHandler.Remove<int>(MessageType.OnBackgroundMaterialChange, OnBackgroundMaterialChange);
    }

    /// <summary>Shows theme background <paramref name="backId"/> unless a material background holds the screen.</summary>
    public void UpdateBackground(int backId)
    {
        if (!CanChangeBackground || backId == curBackgroudId) return;
        var sprite = SpriteSource(AtlasOf(backId), SpriteOf(backId));
        if (sprite != null)
        {
            Show(sprite);
            curBackgroudId = backId;
        }
        // A missing picture keeps the old one, but the colours still follow the choice.
        MessageHandler.Dispatch(MessageType.OnTextColorChange, backId);
    }

    /// <summary>A level's material: 0 or less returns to the theme; otherwise the material's picture and colours.</summary>
    public void OnBackgroundMaterialChange(int materialId)
    {
        var themes = Themes;
        if (materialId <= 0)
        {
            CanChangeBackground = true;
            UpdateBackground(themes?.GetSelectBackgroundId() ?? ThemeManager.DefaultBackgroudTheme);
            return;
        }
        var sprite = themes?.GetMaterialBackGroud(materialId);
        if (sprite != null) Show(sprite);
        CanChangeBackground = false;
        curBackgroudId = -1;
        MessageHandler.Dispatch(MessageType.OnTextColorChange, themes?.GetThemeColorID(materialId) ?? 0);
    }

    private void Show(Sprite sprite)
    {
        if (backgroundImage == null) return;
        backgroundImage.Sprite = sprite;
        backgroundImage.Color = Color.White;
    }
}
