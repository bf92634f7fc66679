namespace Game.State;

/// <summary>The shared prop identifier. The numbers are fixed: the store keeps counts under them.</summary>
public enum GamePropType
{
    eNone = -1,
    eGoldProp = 0,
    eBrushProp = 1,
    ePowerProp = 2,
    /// <summary>Unlimited power time, counted in seconds.</summary>
    ePowerUnlimitTimeProp = 3,
    /// <summary>Hint.</summary>
    eMatchRecycleProp = 4,
    /// <summary>Undo.</summary>
    eMatchRollBackProp = 5,
    /// <summary>Shuffle.</summary>
    eMatchShuffleProp = 6,
    eIceCollection = 7,
    eSavingBox = 9,
    eHighLight = 10,
}
