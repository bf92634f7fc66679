namespace Game.State;

/// <summary>The save document. The save store fills in slot files; this holds the sections the board writes.</summary>
public class StoreDataControl
{
    public static StoreDataControl? Instance { get; set; }

    public GamePlayData GamePlayData { get; set; } = new();
    public LevelStoreData LevelStoreData { get; set; } = new();
    public StrategyStoreData StrategyStoreData { get; set; } = new();
    public CommonStoreData CommonStoreData { get; set; } = new();
    public TravelStoreData TravelStoreData { get; set; } = new();
}
