/*
 * Gives each game-start milestone its own method, which passes Track an event type and no values,
 * so the formatter receives an empty list. TrackPurchaseQuantity chooses the method by the current
 * start count; nothing here checks that count or prevents a repeat.
 */
namespace Game.Sdk;

// The start-count milestones: no values, only the event's own row.
public sealed partial class TrackEvent_AG
{
    /// <summary>
    /// The type's number is the table row, not the count: 5 starts is row 9.
    /// </summary>
    public void TE_stgame_5() => Track(TrackEventTypes.estgame_5);

    public void TE_stgame_10() => Track(TrackEventTypes.estgame_10);

    public void TE_stgame_15() => Track(TrackEventTypes.estgame_15);

    public void TE_stgame_20() => Track(TrackEventTypes.estgame_20);

    public void TE_stgame_30() => Track(TrackEventTypes.estgame_30);

    public void TE_stgame_40() => Track(TrackEventTypes.estgame_40);

    public void TE_stgame_50() => Track(TrackEventTypes.estgame_50);

    public void TE_stgame_70() => Track(TrackEventTypes.estgame_70);

    public void TE_stgame_100() => Track(TrackEventTypes.estgame_100);

    public void TE_stgame_150() => Track(TrackEventTypes.estgame_150);

    public void TE_stgame_200() => Track(TrackEventTypes.estgame_200);

    public void TE_stgame_250() => Track(TrackEventTypes.estgame_250);

    public void TE_stgame_300() => Track(TrackEventTypes.estgame_300);

    public void TE_stgame_350() => Track(TrackEventTypes.estgame_350);

    public void TE_stgame_400() => Track(TrackEventTypes.estgame_400);

    public void TE_stgame_450() => Track(TrackEventTypes.estgame_450);

    /// <summary>
    /// Row 19, directly after the 150 milestone, so a row cannot be worked out from the order of
    /// these methods.
    /// </summary>
    public void TE_stgame_500() => Track(TrackEventTypes.estgame_500);

    public void TE_stgame_600() => Track(TrackEventTypes.estgame_600);

    public void TE_stgame_700() => Track(TrackEventTypes.estgame_700);

    public void TE_stgame_800() => Track(TrackEventTypes.estgame_800);

    public void TE_stgame_900() => Track(TrackEventTypes.estgame_900);

    /// <summary>
    /// The last milestone: TrackPurchaseQuantity has no case above 1000.
    /// </summary>
    public void TE_stgame_1000() => Track(TrackEventTypes.estgame_1000);
}
