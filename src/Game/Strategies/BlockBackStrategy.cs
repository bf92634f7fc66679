/*
 * Supplies a tile's front, back and pattern sprites by asking the theme manager, which is looked
 * up anew at each call; without one the answer is null. InitData keeps the row, theme store and
 * start level for subclasses, which override the sprite methods and call these as their fallback.
 */
using Engine.Rendering;
using Game.Board.Model;
using Game.State;

namespace Game.Strategies;

/// <summary>The theme's own pictures: ice, two-colour and material backs first, no pattern.</summary>
public class BlockBackStrategy : IBlockBackStrategy
{
    protected BlockBackStrategyData _blockBackStrategyData = BlockBackStrategyData.CreateDefault();
    protected ThemeStoreData? _themeStoreData;
    public int StartLevel;

    protected static ThemeManager? Themes => GameModuleManager.Instance?.ThemeManager;

    public virtual void InitData(BlockBackStrategyData strategyData, StoreDataControl storeData)
    {
        _blockBackStrategyData = strategyData ?? BlockBackStrategyData.CreateDefault();
        _themeStoreData = storeData?.ThemeData;
        StartLevel = _blockBackStrategyData.StartLevel;
    }

    public virtual Sprite? GetCardBackSprite(LevelPlayData levelPlayData, BlockData blockData, int selectTileId)
    {
        var themes = Themes;
        if (themes == null) return null;
        // The order sets the priority: an ice tile that also has a BackIndex shows ice.
        if (blockData.IsIceCard) return themes.GetIceCardBgSprite();
        if (blockData.BackIndex > 0) return themes.GetTwoColorBlurBgSprite(blockData.BackIndex);
        // A material without a back sprite falls through to the selected theme's back.
        if (blockData.MaterialId > 0 && themes.GetMaterialSpriteBack(blockData.MaterialId) is { } material) return material;
        return themes.GetCardBackSprite(selectTileId);
    }

    public virtual Sprite? GetCardFrontSprite(LevelPlayData levelPlayData, int selectTileId) =>
        Themes?.GetCardBackFrontSprite(selectTileId);

    public virtual Sprite? GetCardPatternSprite(LevelPlayData levelPlayData) => null;
}
