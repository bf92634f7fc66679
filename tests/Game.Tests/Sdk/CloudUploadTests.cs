/*
 * Checks the conditions that let the level and collection records go to the cloud, and the content
 * of what is sent. Arrange brings the rig to one named state by replaying sign-in, Firebase and
 * read callbacks in their real order. The test then asks for an upload and counts the
 * saveCloudData calls, with the log giving the reason for a refusal. The upload depends on state
 * that those earlier callbacks leave in the save manager, so their order is part of each case.
 */
using System.Text.Json;
using Game.Sdk;

namespace Game.Tests.Sdk;

/// <summary>
/// When the two uploads go and what they hold: never before this run's Firebase login and read, never with an
/// empty document id, never over a cloud copy ahead of this device; sent at once, not queued.
/// </summary>
public sealed class CloudUploadTests : IDisposable
{
    private readonly CloudRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Each value names a point at which the chain of sign-in, Firebase login and reads stops, or
    /// what the level read brought back. Arrange turns it into callbacks, so a new value needs a
    /// branch there or it falls into the default of two answered reads.
    /// </summary>
    public enum Setup
    {
        ReadWithoutDocument,
        CachedRecordAtZero,
        CachedRecordAhead,
        NoReadYet,
        ReadFailed,
        EmptyFirebaseId,
        NoFirebaseLogin,
        FirebaseLoginFailed,
        NotSignedIn,
    }

    // Local progress here is level 1 (index 0): no hub, so the game manager's index is 0.
    [Theory]
    [InlineData(Setup.ReadWithoutDocument, true, null)]
    [InlineData(Setup.CachedRecordAtZero, true, null)]           // a record at 0 is never ahead
    [InlineData(Setup.CachedRecordAhead, false, "CheckUpLoadPlayerData bbb return")]
    [InlineData(Setup.NoReadYet, false, "has not finished")]
    [InlineData(Setup.ReadFailed, false, "failed in this run")]
    [InlineData(Setup.EmptyFirebaseId, false, "the Firebase user id is empty")]
    [InlineData(Setup.NoFirebaseLogin, false, "no Firebase login in this run")]
    [InlineData(Setup.FirebaseLoginFailed, false, "no Firebase login in this run")]
    [InlineData(Setup.NotSignedIn, false, null)]                 // skipped silently
    public void LevelUpload_GoesOnlyWhenTheCloudCopyWasSeenAndIsNotAhead(Setup setup, bool uploads, string? why)
    {
        Arrange(setup, SaveLoadManager.PlayerLevelData);

        // The argument picks the record: true asks for the level upload, false for the collection
        // upload.
        _rig.Save.CheckCanUploadDataToFirestore(true);

        var saves = _rig.CallsOf("saveCloudData");
        Assert.Equal(uploads ? 1 : 0, saves.Count);
        // The first two arguments are the collection and the document id; the third, left out
        // here, is the record as JSON text.
        if (uploads) Assert.Equal(["playerLevelData", CloudRig.Uid], saves[0][..2]);
        if (why is not null) Assert.Contains(_rig.Errors, e => e.Contains(why, StringComparison.Ordinal));
        // A player who never signed in is no error, so the log must stay free of refusals.
        if (setup == Setup.NotSignedIn) Assert.DoesNotContain(_rig.Errors, e => e.Contains("refused", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Setup.ReadWithoutDocument, true)]
    [InlineData(Setup.NoReadYet, false)]
    [InlineData(Setup.ReadFailed, false)]
    [InlineData(Setup.EmptyFirebaseId, false)]
    [InlineData(Setup.NoFirebaseLogin, false)]
    public void CollectionUpload_WaitsForItsOwnRead_AndHoldsTheTravelCollectionText(Setup setup, bool uploads)
    {
        _rig.Travel.Collection = "item_1|item_2|";
        Arrange(setup, SaveLoadManager.PlayerCollectionData);

        _rig.Save.CheckCanUploadDataToFirestore(false);

        var saves = _rig.CallsOf("saveCloudData");
        Assert.Equal(uploads ? 1 : 0, saves.Count);
        if (!uploads) return;
        // The third argument is the document text. It is parsed rather than compared whole, so the
        // test depends on the one entry it is about.
        using var json = JsonDocument.Parse((string)saves[0][2]!);
        Assert.Equal("item_1|item_2|", json.RootElement.GetProperty("str_Journey").GetString());
    }

    [Fact]
    public void AFailedRead_OfOneCollection_StopsTheOtherUploadToo()
    {
        // The level read succeeds and the level upload is the one asked for, so the failed
        // collection read alone must be what stops it.
        _rig.SignInGoogle();
        _rig.AnswerRead(SaveLoadManager.PlayerLevelData);
        _rig.Send("onCDReadFailed", SaveLoadManager.PlayerCollectionData + "|" + CloudRig.Uid);

        _rig.Save.CheckCanUploadDataToFirestore(true);

        Assert.Empty(_rig.CallsOf("saveCloudData"));
        Assert.Contains("cloud uploads stop for this run: the read of playerCollectionData failed", _rig.Errors);
    }

    [Fact]
    public void ANewFirebaseLogin_WaitsForItsOwnReadsAgain()
    {
        _rig.SignInGoogle();
        _rig.AnswerBothReads();
        // A second login result in the same run makes the earlier answers stale: uploads are held
        // until both reads have been answered again.
        _rig.Send("onFirebaseLoginResult", "playgames|1|");

        _rig.Save.CheckCanUploadDataToFirestore(true);
        Assert.Empty(_rig.CallsOf("saveCloudData"));

        _rig.AnswerBothReads();
        _rig.Save.CheckCanUploadDataToFirestore(true);
        Assert.Single(_rig.CallsOf("saveCloudData"));
    }

    [Fact]
    public void Uploads_GoAtOnce_AndTheCachedRecordFollowsTheLastUpload()
    {
        _rig.SignInGoogle();
        // The cached level equals the local index 0, so it is not ahead and both uploads may go.
        // The 3 hints differ from the local count and so show whether the cached record was
        // refilled.
        _rig.AnswerBothReads("{\"TypeIdentifier\":\"playerLevelData\",\"NormalMatchLevel\":0,\"PropCount_Hint\":3}");

        _rig.Save.CheckCanUploadDataToFirestore(true);
        _rig.Save.CheckCanUploadDataToFirestore(true);

        Assert.Equal(2, _rig.CallsOf("saveCloudData").Count);
        Assert.Equal(0, PlayerDataFactory.savePlayerLevelData!.PropCount_Hint); // filled in place from local progress
    }

    [Theory]
    [InlineData("onCDSaveFailed", "cloud save of playerLevelData failed")]
    [InlineData("onCDSaveSuccess", "OnFirestoreSetSuccess 000 : True")]
    public void SaveAnswers_AreLogged_AFailureNamingItsCollection(string callback, string line)
    {
        // Save answers carry the collection and document id joined by '|', and the failure line
        // takes its collection name from the first part.
        _rig.Send(callback, SaveLoadManager.PlayerLevelData + "|" + CloudRig.Uid);

        Assert.Contains(line, _rig.Errors);
    }

    /// <summary>
    /// Replays callbacks up to the state asked for. The collection matters for ReadFailed alone,
    /// where it names the read that fails; the other states ignore it.
    /// </summary>
    private void Arrange(Setup setup, string collection)
    {
        if (setup == Setup.NotSignedIn) return;
        _rig.Google = true;
        // Must come before SignInGoogle below, because the login result is handled during that
        // call and the id is needed then.
        if (setup == Setup.EmptyFirebaseId) _rig.FirebaseId = string.Empty;
        if (setup == Setup.NoFirebaseLogin)
        {
            _rig.Send("onLoginSuccess", "google");
            _rig.Native.Calls.Clear();
            return;
        }
        if (setup == Setup.FirebaseLoginFailed)
        {
            _rig.Send("onLoginSuccess", "google");
            _rig.Send("onFirebaseLoginResult", "playgames|0|");
            return;
        }
        _rig.SignInGoogle();
        switch (setup)
        {
            case Setup.NoReadYet: return;
            case Setup.ReadFailed: _rig.Send("onCDReadFailed", collection + "|" + CloudRig.Uid); return;
            case Setup.CachedRecordAtZero: _rig.AnswerBothReads(Level(0)); return;
            case Setup.CachedRecordAhead: _rig.AnswerBothReads(Level(9)); return;
            // Reached by ReadWithoutDocument and by EmptyFirebaseId. The latter gets read answers
            // too, so its refusal has to come from the empty id and not from a missing answer.
            default: _rig.AnswerBothReads(); return;
        }
    }

    /// <summary>
    /// Builds a level document with just its type and level. Level(9) is ahead of the local index 0
    /// and blocks the upload, while Level(0) is equal and lets it go.
    /// </summary>
    private static string Level(int index) => "{\"TypeIdentifier\":\"playerLevelData\",\"NormalMatchLevel\":" + index + "}";
}
