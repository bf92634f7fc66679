namespace Game.Levels.Vonza;

/// <summary>A layer record of the older strategy data: layer bounds, the game-time scope and the win-layer rules.</summary>
public sealed class LayerStrategy
{
    public int mID;
    public int mStrategyID;
    public int mLimitLevel;
    public RangValue mTileLayer = new();
    public RangValue mWinLayer = new();
    /// <summary>Game-time bounds in seconds: faster raises the tile layer, slower lowers it.</summary>
    public RangValue mTileLayerUpgradeScope = new();
    public WinLayerParam mWinLayerUpgradeParam = new();
    public WinLayerParam mWinLayerDowngradeParam = new();
    public List<TitleLayerLimit> mTileLayerLevelLimit = new();
}

/// <summary>Below level <see cref="mLevel"/> the tile layer id is capped at <see cref="mLayerValue"/>.</summary>
public sealed class TitleLayerLimit
{
    public int mLevel;
    public int mLayerValue;
}

/// <summary>How many recent games are looked at, and the bound on their summed restarts and shuffles.</summary>
public sealed class WinLayerParam
{
    public int mErrorClick;
    public int mShuffleRestart;
}

public sealed class RangValue
{
    public int mMinValue;
    public int mMaxValue;
}
