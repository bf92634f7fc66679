/*
 * Maps theme ids, material ids and card-back types to an atlas name and a sprite name, then asks
 * SpriteSource for the picture; this class keeps no sprites itself. Create connects the store
 * section, strategies and config tables, and Init must follow to load the theme rows, since until
 * then no tile id has one. Choosing a theme writes the store and dispatches a message, after which
 * a new lookup with the selected id yields the new pictures.
 */
using Engine;
using Engine.Rendering;
using Game.Board.Model;
using Game.Core.Config;
using Game.Core.Log;
using Game.Core.Messaging;
using Game.Levels;
using Game.Strategies;

namespace Game.State;

/// <summary>
/// The chosen tile and background themes (kept in the store) and every tile sprite that depends on a theme,
/// a material or a card-back style. Missing rows answer nothing, 0, white or "green".
/// </summary>
public class ThemeManager
{
    /// <summary>
    /// Row used when a requested tile id is not in the table; DefaultBlockTheme instead answers
    /// which theme is selected when the store holds no choice.
    /// </summary>
    public const int DefaultTilesId = 1;
    public const int DefaultBlockTheme = BlockThemeDefine.DefaultBlockTheme;
    public const int DefaultBackgroudTheme = BlockThemeDefine.DefaultBackgroudTheme;

    /// <summary>
    /// Both ids start at -1 so that an instance not made through Create reads as "nothing chosen"
    /// and answers the default themes.
    /// </summary>
    private ThemeStoreData _store = new() { BlockId = -1, BackgroundId = -1 };
    private StrategyManager? _strategyManager;
    private BlockMaterialConfig? _materialConfig;
    private BlockBackConfig? _backConfig;
    private Dictionary<int, BlockThemeConfig> _themes = new();

    /// <summary>Where sprites come from: the resource loader's atlas cache; tests record the requests.</summary>
    public Func<string, string, Sprite?> SpriteSource { get; set; } = static (atlas, sprite) => ResourceManager.GetSpriteFromSpriteAtlas(atlas, sprite);

    /// <summary>Where the theme table comes from.</summary>
    public static Func<Dictionary<int, BlockThemeConfig>?> TableSource { get; set; } = static () => ConfigContainer.GetData<BlockThemeConfig>();

    /// <summary>
    /// Shares the store's ThemeData object, so a choice set here lands in the save section. A null
    /// config leaves both config tables null, and the lookups that use them take their fallbacks.
    /// </summary>
    public static ThemeManager Create(StoreDataControl store, StrategyManager? strategyManager, GlobalGameConfig? config) =>
        new()
        {
            _store = store.ThemeData,
            _strategyManager = strategyManager,
            _materialConfig = config?.BlockMaterialConfig,
            _backConfig = config?.BlockBackConfig,
        };

    public void Init()
    {
        var table = TableSource();
        if (table is null) ILog.Error("tile theme table is missing", "Theme");
        // An empty dictionary stands in for a missing table, so later lookups miss instead of
        // throwing.
        _themes = table ?? new Dictionary<int, BlockThemeConfig>();
        _strategyManager?.AddOnStrategyChange(OnStrategyChange);
    }

    // Theme sprites are looked up on every call, so a strategy change needs nothing here.
    private void OnStrategyChange()
    {
    }

    /// <summary>
    /// The id is stored before the message goes out, so a handler that calls GetSelectTilesId
    /// already sees it. Setting the current id again sends nothing. The id is not checked against
    /// the table here; an unknown one is handled at lookup.
    /// </summary>
    public void SetCurrentBlockId(int id)
    {
        if (_store.BlockId == id) return;
        _store.BlockId = id;
        MessageHandler.Dispatch(MessageType.OnBlockThemeChange, id);
    }

    public void SetCurrentBackgroundId(int id)
    {
        if (_store.BackgroundId == id) return;
        _store.BackgroundId = id;
        MessageHandler.Dispatch(MessageType.OnBackgroundThemeChange, id);
    }

    /// <summary>
    /// Zero counts as unchosen just like -1; only a positive id overrides the default.
    /// </summary>
    public virtual int GetSelectTilesId() => _store.BlockId > 0 ? _store.BlockId : DefaultBlockTheme;

    public int GetSelectBackgroundId() => _store.BackgroundId > 0 ? _store.BackgroundId : DefaultBackgroudTheme;

    /// <summary>
    /// True only while nothing has been chosen: with -1 stored the default id gives true, but once
    /// the player has picked that same theme it gives false.
    /// </summary>
    public bool IsUseDefaultBlockTheme(int tilesId) => tilesId == DefaultBlockTheme && _store.BlockId < 0;

    /// <summary>
    /// An unknown id is logged on each call and answered with row 1, so null comes back only when
    /// that row is missing too.
    /// </summary>
    public BlockThemeConfig? GetThemeTilesData(int tilesId)
    {
        if (_themes.TryGetValue(tilesId, out var row)) return row;
        ILog.Error(string.Format("tilesId:{0} not found in tiles data dict", tilesId), "Theme");
        return _themes.TryGetValue(DefaultTilesId, out var fallback) ? fallback : null;
    }

    private string ThemeAtlas(int tilesId) => GetThemeTilesData(tilesId)?.Atlas ?? string.Empty;

    public Sprite? GetCardFaceSprite(int tilesId, int resourceId)
    {
        // The face's group decides the atlas: from 1 up to the last index of GroupAtlases the
        // faces look the same in every theme, while group 0 or one beyond the array takes the
        // theme's own atlas.
        var (name, group) = BlockDefine.GetBlockFaceSpriteName(resourceId);
        var atlas = group >= 1 && group < BlockThemeDefine.GroupAtlases.Length
            ? BlockThemeDefine.GroupAtlases[group]
            : ThemeAtlas(tilesId);
        return SpriteSource(atlas, name);
    }

    public Sprite? GetCardBackFrontSprite(int tilesId) => GetTileSprite(tilesId, "block_front");

    public (Sprite?, Sprite?) GetCardSprite(int tilesId, int resourceId) =>
        (GetCardFaceSprite(tilesId, resourceId), GetCardBackFrontSprite(tilesId));

    /// <summary>
    /// The strategy can replace only the front; the face always comes from the theme or group
    /// atlas. The strategy is read at each call, so a change shows at the next lookup.
    /// </summary>
    public virtual (Sprite?, Sprite?) GetStrategyCardSprite(LevelPlayData playData, int tilesId, int resourceId)
    {
        var face = GetCardFaceSprite(tilesId, resourceId);
        var strategy = _strategyManager?.BlockBackStrategy;
        var front = strategy is not null ? strategy.GetCardFrontSprite(playData, tilesId) : GetCardBackFrontSprite(tilesId);
        return (face, front);
    }

    public Sprite? GetTileSprite(int tilesId, string spriteName) => SpriteSource(ThemeAtlas(tilesId), spriteName);

    /// <summary>
    /// A tile piece of the chosen theme, for views built before their tile is known; outside a game (no hub) the
    /// shared theme's. Only the chosen theme's picture is decoded for a level that needs no shared parts.
    /// </summary>
    public static Sprite? GetChosenTileSprite(string spriteName) =>
        GameModuleManager.Instance?.ThemeManager is { } themes
            ? themes.GetTileSprite(themes.GetSelectTilesId(), spriteName)
            : ResourceManager.GetSpriteFromSpriteAtlas(BlockThemeDefine.SharedAtlas, spriteName);

    public virtual Sprite? GetCardBackSprite(int tilesId) => GetTileSprite(tilesId, "block_back");
    public Sprite? GetCardShadowSprite(int tilesId) => GetTileSprite(tilesId, "block_shadow");
    public Sprite? GetCardHintSprite(int tilesId) => GetTileSprite(tilesId, "block_hint");

    public Sprite? GetIceCardFaceBgSprite() => SpriteSource(BlockThemeDefine.SharedAtlas, "block_front_ice");
    public Sprite? GetIceCardBgSprite() => SpriteSource(BlockThemeDefine.SharedAtlas, "block_back_ice");
    public Sprite? GetIceShadowSprite() => SpriteSource(BlockThemeDefine.SharedAtlas, "block_shadow_ice");

    /// <summary>
    /// Index 1 picks the first colour; any other value, 0 included, picks the second.
    /// </summary>
    public Sprite? GetTwoColorBlurFaceBgSprite(int index) =>
        SpriteSource(BlockThemeDefine.SharedAtlas, index == 1 ? "block_front_c1" : "block_front_c2");

    public Sprite? GetTwoColorBlurBgSprite(int index) =>
        SpriteSource(BlockThemeDefine.SharedAtlas, index == 1 ? "block_back_c1" : "block_back_c2");

    /// <summary>
    /// Id 7 asks for "cardface_extra_7"; the second sprite is the same tile picture for every id.
    /// </summary>
    public (Sprite?, Sprite?) GetNewCardResourceSprite(int id) =>
        (SpriteSource(BlockThemeDefine.ExtraAtlas, string.Format("cardface_extra_{0}", id)),
            SpriteSource(BlockThemeDefine.SharedAtlas, "cardface_pic_tile"));

    public (Sprite?, Sprite?) GetFestivalResourceSprite(int tileId, string cardName)
    {
        // Looks in the table directly instead of through GetThemeTilesData, so an id without a row
        // goes to the extra atlas with no error logged and no fallback to row 1.
        var atlas = _themes.TryGetValue(tileId, out var row) ? row.Atlas : BlockThemeDefine.ExtraAtlas;
        return (SpriteSource(atlas, cardName), SpriteSource(BlockThemeDefine.SharedAtlas, "cardface_pic_tile"));
    }

    /// <summary>
    /// Null for a missing config as well as a missing row, which lets the callers cover both cases
    /// with one test.
    /// </summary>
    private BlockMaterialData? Material(int materialId) => _materialConfig?.GetBlockMaterialData(materialId);

    public Sprite? GetMaterialSpriteFront(int materialId) =>
        Material(materialId) is { } m ? SpriteSource(m.AtlasName, m.BlockFrontSprite) : null;

    public Sprite? GetMaterialSpriteBack(int materialId) =>
        Material(materialId) is { } m ? SpriteSource(m.AtlasName, m.BlockBackSprite) : null;

    public Sprite? GetMaterialBackGroud(int materialId) =>
        Material(materialId) is { } m ? SpriteSource(m.AtlasName, m.BackGroudSprite) : null;

    public int GetThemeColorID(int materialId) => Material(materialId)?.ThemeColor ?? 0;

    public Color GetThemeTextColor(int colorId)
    {
        var row = _materialConfig?.GetThemeColorData(colorId);
        // A missing row and an unreadable colour text both end in opaque white.
        return row is not null && TryParseColor(row.text_color, out var color) ? color : new Color(1f, 1f, 1f, 1f);
    }

    public string GetComboEffName(int colorId) => _materialConfig?.GetThemeColorData(colorId)?.eff_name ?? "green";

    public Sprite? GetBlockBackStrategySpriteFront(int type) =>
        _backConfig?.GetBlockBackData(type) is { } b ? SpriteSource(b.AtlasName, b.FrontSprite) : null;

    public Sprite? GetBlockBackStrategySpriteBack(int type) =>
        _backConfig?.GetBlockBackData(type) is { } b ? SpriteSource(b.AtlasName, b.BackSprite) : null;

    public Sprite? GetBlockBackPatternStrategySpriteBack(int type) =>
        _backConfig?.GetBlockBackPatternData(type) is { } p ? SpriteSource(p.AtlasName, p.FrontSprite) : null;

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseColor(string? text, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(text)) return false;
        var hex = text[0] == '#' ? text[1..] : text;
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out var v)) return false;
        // Six digits carry no alpha, so they move up one byte and get 255: FF8000 becomes
        // FF8000FF, read below as red 1, green 128/255, blue 0, alpha 1.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }
}
