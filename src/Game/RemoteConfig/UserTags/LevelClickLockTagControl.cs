using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>The locked-tile taps of one level, at its win in any mode that reaches the tags. Writes no description line.</summary>
public sealed class LevelClickLockTagControl : BaseUserTagControl
{
    private readonly int _level;

    public LevelClickLockTagControl(int level, UserTagData? tagData, UserTagStoreData? storeData) : base(tagData, storeData) => _level = level;

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        if (levelPlayData.Level == _level) UpdateTagConfigValue(levelPlayData.ClickLockCount);
    }
}
