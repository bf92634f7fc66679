using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>A manager with no season loaded that answers a season length, for views that only read the indices.</summary>
public sealed class TravelOfLevels(int levels) : TravelManager
{
    public override int MaxLvCount => levels;
}
