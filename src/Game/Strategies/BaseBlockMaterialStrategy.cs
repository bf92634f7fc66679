using Game.Board.Model;
using Game.State;

namespace Game.Strategies;

/// <summary>Common ground of the material strategies: the store sections, the row, and writing a material.</summary>
public class BaseBlockMaterialStrategy : IBlockMaterialStrategy
{
    public GamePlayData? GamePlayData;
    public StrategyStoreData? StrategyStoreData;
    public ThemeStoreData? ThemeStoreData;
    public BlockMaterialStrategyData StrategyData = BlockMaterialStrategyData.CreateDefault();
    public BlockMaterialConfig? MaterialConfig;
    public int StartLevel;

    public virtual void InitData(BlockMaterialStrategyData strategyData, StoreDataControl storeData)
    {
        StrategyData = strategyData ?? BlockMaterialStrategyData.CreateDefault();
        GamePlayData = storeData?.GamePlayData;
        StrategyStoreData = storeData?.StrategyStoreData;
        ThemeStoreData = storeData?.ThemeData;
        StartLevel = StrategyData.StartLevel;
        MaterialConfig = GlobalGameConfig.GetConfig()?.BlockMaterialConfig;
    }

    public virtual void CreateBlockMaterialID(LevelPlayData levelData)
    {
    }

    /// <summary>A new normal-mode game at or above the start level.</summary>
    public bool IsStrategyValid(LevelPlayData levelData) =>
        levelData.GameMode == GameMode.Normal && !levelData.IsContinue && GamePlayData != null
        && GamePlayData.Level >= StartLevel;

    /// <summary>Records the material and dresses every plain tile in it; special tiles keep their own look.</summary>
    public void SetBlockMaterialID(LevelPlayData levelData, int blockMaterialType)
    {
        if (StrategyStoreData != null) StrategyStoreData.LastMaterialId = blockMaterialType;
        if (levelData.BlockDataList != null)
            foreach (var tile in levelData.BlockDataList)
            {
                if (tile.IsAutoMatchCard || tile.IsUnlockType() || tile.IsTravelThemeCard || tile.IsRankTarget
                    || tile.IsMagicCubeCard || tile.IsUpStepTaskBlock())
                    continue;
                tile.MaterialId = blockMaterialType;
            }
        levelData.MaterialId = blockMaterialType;
    }
}
