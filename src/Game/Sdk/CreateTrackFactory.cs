/*
 * Hands out the analytics holders through one override per kind. Each override reads the protected
 * field of its kind inherited from ITrackFactory and makes a new object only when that field is
 * null. The new object is not written back to the field, so while it stays null two calls give two
 * separate holders, and values set on the first are missing from the second. A caller must
 * therefore fill and use the same returned reference.
 */
namespace Game.Sdk;

/// <summary>Answers the held holder of a kind when there is one, else a new empty holder that it does not keep.</summary>
public class CreateTrackFactory : ITrackFactory
{
    public override TrackAppStart CreatAppStart() => _trackAppStart ?? new TrackAppStart();
    public override TrackNormalGame CreatNormalGame() => _trackNormalGame ?? new TrackNormalGame();
    public override TrackJourneyGame CreatJourneyGame() => _trackJourneyGame ?? new TrackJourneyGame();
    public override TrackDailyGame CreatDailyGame() => _trackDailyGame ?? new TrackDailyGame();
    public override TrackTask_Click CreateTask_Click() => _trackTask_Click ?? new TrackTask_Click();
    public override TrackTask_Complete CreateTask_Complete() => _trackTask_Complete ?? new TrackTask_Complete();
    public override TrackLeaderboard_Click CreateLeaderboard_Click() => _trackLeaderboard_Click ?? new TrackLeaderboard_Click();
    public override TrackLeaderboard_Complete CreateLeaderboard_Complete() => _trackLeaderboard_Complete ?? new TrackLeaderboard_Complete();
    public override TrackVideo CreatVideo() => _trackVideo ?? new TrackVideo();
    public override TrackException CreateException() => _trackException ?? new TrackException();
    public override TrackInter CreateInter() => _trackInter ?? new TrackInter();
    public override TrackOption CreateOption() => _trackOption ?? new TrackOption();
    public override TrackButton CreateButton() => _trackButton ?? new TrackButton();
}
