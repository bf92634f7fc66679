using Game.Board.Model;
using Game.Core.Assets;
using Game.State;
using Game.Strategies;

namespace Game.BoardView;

/// <summary>Which clip a match plays, from the matched tile's material and kind.</summary>
public static class SoundDefine
{
    // Multi-step tiles past this step are matched silently.
    private const int LastSoundedStep = 2;

    private static BlockMaterialConfig? _materialConfig;

    /// <summary>The material table; read from the configuration on first use unless set.</summary>
    public static BlockMaterialConfig? MaterialConfig
    {
        get => _materialConfig ??= GlobalGameConfig.GetConfig()?.BlockMaterialConfig;
        set => _materialConfig = value;
    }

    private static CommonConfig? Common => GameManager.Instance.mGlobalGameConfig_?.mCommonConfig_;

    /// <summary>The clip of a match whose first tile is <paramref name="cellData"/>; the combo state is not read.</summary>
    public static AssetReference? GetMatchSound(BlockData? cellData, bool courageStatus = false)
    {
        if (cellData is null) return null;
        var common = Common;
        if (cellData.IsUpStepTaskBlock())
            return cellData.TransStep <= LastSoundedStep ? SoundRef.Of(common?.mStepItemCombineSound_) : null;
        if (cellData.MaterialId > 0) return GetMaterialMatchSound(cellData.MaterialId) ?? SoundRef.Of(common?.mItemCombineSound_);
        return SoundRef.Of(common?.mItemCombineSound_);
    }

    public static AssetReference? GetMaterialMatchSound(int materialId) =>
        SoundRef.Of(MaterialConfig?.GetBlockMaterialData(materialId)?.MatchSound);

    public static AssetReference? GetMatchJumpSound(int id) => id <= 0 ? null : GetMaterialMatchJumpSound(id);

    public static AssetReference? GetMaterialMatchJumpSound(int materialId) =>
        SoundRef.Of(MaterialConfig?.GetBlockMaterialData(materialId)?.MatchJumpSound);
}
