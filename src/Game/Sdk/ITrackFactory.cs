/*
 * Sets the contract for obtaining analytics holders: a nullable slot and an abstract create method
 * for each kind. The slots start as null and nothing in this class fills them; they are protected
 * so that a subclass can read or assign them. CreateTrackFactory answers from the slot and falls
 * back to a new holder. A new kind needs a slot, an abstract method here and an override in each
 * concrete subclass, which otherwise no longer compiles.
 */
namespace Game.Sdk;

/// <summary>Holds one holder of each kind and declares how each kind is made.</summary>
public abstract class ITrackFactory
{
    protected TrackAppStart? _trackAppStart;
    protected TrackNormalGame? _trackNormalGame;
    protected TrackJourneyGame? _trackJourneyGame;
    protected TrackDailyGame? _trackDailyGame;
    protected TrackTask_Click? _trackTask_Click;
    protected TrackTask_Complete? _trackTask_Complete;
    protected TrackLeaderboard_Click? _trackLeaderboard_Click;
    protected TrackLeaderboard_Complete? _trackLeaderboard_Complete;
    protected TrackVideo? _trackVideo;
    protected TrackException? _trackException;
    protected TrackInter? _trackInter;
    protected TrackOption? _trackOption;
    protected TrackButton? _trackButton;

    public abstract TrackAppStart CreatAppStart();
    public abstract TrackNormalGame CreatNormalGame();
    public abstract TrackJourneyGame CreatJourneyGame();
    public abstract TrackDailyGame CreatDailyGame();
    public abstract TrackTask_Click CreateTask_Click();
    public abstract TrackTask_Complete CreateTask_Complete();
    public abstract TrackLeaderboard_Click CreateLeaderboard_Click();
    public abstract TrackLeaderboard_Complete CreateLeaderboard_Complete();
    public abstract TrackVideo CreatVideo();
    public abstract TrackException CreateException();
    public abstract TrackInter CreateInter();
    public abstract TrackOption CreateOption();
    public abstract TrackButton CreateButton();
}
