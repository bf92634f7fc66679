using Game.Board.Model;

namespace Game.State;

/// <summary>Save section of unfinished games, one per mode; the slot holds the live record.</summary>
public sealed class LevelStoreData
{
    public LevelPlayData? DcPlayData { get; set; }
    public LevelPlayData? NormalPlayData { get; set; }
    public LevelPlayData? JourneyPlayData { get; set; }
}
