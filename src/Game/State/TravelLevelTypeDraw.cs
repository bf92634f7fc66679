using Game.Travel;
using TravelLevelType = Game.State.GameManager.TravelLevelType;

namespace Game.State;

/// <summary>The type of the next travel level, and the two before it so that no type comes three times running.</summary>
public sealed class TravelLevelTypeDraw
{
    public TravelLevelType Current { get; set; } = TravelLevelType.eNone;
    public TravelLevelType Last { get; set; } = TravelLevelType.eNone;
    public TravelLevelType SecondLast { get; set; } = TravelLevelType.eNone;

    /// <summary>Draws the next type while travel is open: after a win, or when none is drawn yet.</summary>
    public void DoRandomGet(bool victory, TravelManager travel, Func<Random> random)
    {
        if (!travel.IsTravelOpening()) return;
        if (!victory && Current != TravelLevelType.eNone) return;
        // The two most recent types are the current and the last one: a third in a row is drawn again.
        var next = Draw(travel.CurLvIndex, travel.IsHardLevel(travel.CurLvIndex + 1), Current, Last, random());
        SecondLast = Last;
        Last = Current;
        Current = next;
    }

    /// <summary>Fixed types for the first three levels; later never the same type three times running.</summary>
    public static TravelLevelType Draw(int index, bool nextIsHard, TravelLevelType previous, TravelLevelType beforePrevious, Random random)
    {
        if (nextIsHard) return TravelLevelType.eFaceCollect;
        switch (index)
        {
            case 0: return TravelLevelType.eRelateUnlock;
            case 1: return TravelLevelType.eFaceCollect;
            case 2: return TravelLevelType.eFlipCard;
        }
        TravelLevelType drawn;
        do drawn = (TravelLevelType)random.Next(1, 4);
        while (drawn == previous && drawn == beforePrevious);
        return drawn;
    }
}
