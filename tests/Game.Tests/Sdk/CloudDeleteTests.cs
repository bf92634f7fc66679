/*
 * Drives the account deletion against the rig's recording native class and checks the requests,
 * the outcome and the logs. StartDeletion resets the delete state, starts the routine and steps
 * frames until the first request can go out; a test then plays the native side by sending success
 * or failure callbacks. DeleteFinished is collected from construction on, so a repeated report
 * would show.
 */
using Engine.Diagnostics;
using Game.Sdk;

namespace Game.Tests.Sdk;

/// <summary>The account deletion chain: one document at a time, each success deleting the next; its outcome.</summary>
public sealed class CloudDeleteTests : IDisposable
{
    private readonly CloudRig _rig = new();
    private readonly List<CloudDeleteOutcome> _finished = [];

    public CloudDeleteTests() => _rig.Save.DeleteFinished += _finished.Add;

    public void Dispose() => _rig.Dispose();

    private void StartDeletion()
    {
        _rig.Save.InitDeleteData();
        _rig.Save.StartKeptRoutine(_rig.Save.DeleteFirestoreAsync());
        Assert.Empty(_rig.CallsOf("deleteCloudData")); // a frame later
        // The first request goes out only as frames advance; without these steps there would be no
        // delete call to answer.
        _rig.Store.Host.Step(2);
    }

    public static TheoryData<string[], string[], CloudDeleteState, int, string?> Chains => new()
    {
        // the answers in turn, the collections asked to delete, the end state, documents deleted, where it stopped
        { ["onCDDeleteSuccess", "onCDDeleteSuccess"], ["playerLevelData", "playerCollectionData"], CloudDeleteState.AllDeleted, 2, null },
        { ["onCDDeleteFailed"], ["playerLevelData"], CloudDeleteState.Stopped, 0, "playerLevelData" },
        { ["onCDDeleteSuccess", "onCDDeleteFailed"], ["playerLevelData", "playerCollectionData"], CloudDeleteState.Stopped, 1, "playerCollectionData" },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void Deletion_DeletesEachCollectionOnTheLastSuccess_AndReportsWhereItEnded(string[] answers, string[] deleted,
        CloudDeleteState state, int count, string? stoppedAt)
    {
        StartDeletion();
        foreach (var answer in answers)
        {
            // Echoes the newest request's collection and user id, so in a two-answer case the
            // second answer goes to the request the first success caused.
            var asked = _rig.CallsOf("deleteCloudData").Last();
            _rig.Send(answer, asked[0] + "|" + asked[1]);
        }

        var calls = _rig.CallsOf("deleteCloudData");
        Assert.Equal(deleted, calls.Select(c => (string)c[0]!));
        Assert.All(calls, c => Assert.Equal(CloudRig.Uid, c[1]));
        Assert.Equal(new CloudDeleteOutcome(state, count, stoppedAt), _rig.Save.DeleteOutcome);
        // A single entry proves the event fired once, with the outcome the manager keeps.
        Assert.Equal([_rig.Save.DeleteOutcome], _finished);
        Assert.Equal(state == CloudDeleteState.AllDeleted ? 1 : 0, _rig.Errors.Count(e => e == "DeleteAccount Success OnFirestoreDeleteSuccess 0"));
        if (stoppedAt is not null) Assert.Contains(_rig.Errors, e => e.Contains("the delete of " + stoppedAt + " failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Deletion_WithAnEmptyFirebaseId_IsRefused_AndStopsAtTheFirstCollection()
    {
        // Set before the start, because the fake native class reads this field when it is asked.
        _rig.FirebaseId = string.Empty;
        StartDeletion();

        Assert.Empty(_rig.CallsOf("deleteCloudData"));
        Assert.Equal(new CloudDeleteOutcome(CloudDeleteState.Stopped, 0, "playerLevelData"), _rig.Save.DeleteOutcome);
        Assert.Contains(_rig.Errors, e => e.Contains("refused: the Firebase user id is empty", StringComparison.Ordinal));
    }

    [Fact]
    public void ALateDeleteAnswer_OutsideARunningChain_DeletesNothing()
    {
        // This alone starts no routine, so the success below has no chain to continue.
        _rig.Save.InitDeleteData();
        _rig.Send("onCDDeleteSuccess", "playerLevelData|" + CloudRig.Uid);

        Assert.Empty(_rig.CallsOf("deleteCloudData"));
        Assert.Equal(CloudDeleteOutcome.Idle, _rig.Save.DeleteOutcome);
    }

    [Fact]
    public void TheDeletionRoutine_LogsItsStartAsAPlainLine()
    {
        StartDeletion();

        // The type is matched too, since the chain's closing success line is logged as an error.
        Assert.Contains(_rig.Store.Log.Lines, l => l is { Type: LogType.Log, Message: "DeleteFirestoreAsync start : playerLevelData" });
    }
}
