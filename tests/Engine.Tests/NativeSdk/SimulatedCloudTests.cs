/*
 * Checks the simulated cloud store, which keeps a document as a JSON file named by collection and
 * id. Calls made through Bridge are answered later by callbacks whose text starts with
 * collection|id, so a test makes its calls, steps Host past the latency, and then compares
 * callbacks and files. Most tests set 300 ms with CreateWith and wait 0.4 seconds. The rules
 * covered are the order of answers, the names that are allowed, that a failed call leaves the
 * stored document alone, and that two sides can share one store.
 */
using Engine.Diagnostics;
using Engine.NativeSdk;

namespace Engine.Tests.NativeSdk;

public sealed class SimulatedCloudTests : NativeSdkFixture
{
    /// <summary>
    /// The Days value contains the same pipe that separates the fields of a callback. The document
    /// is the last field, so a receiver must split off only the first two.
    /// </summary>
    private const string Doc = "{\"MatchLvIndex\":50,\"Days\":\"20260501|20260502\"}";

    /// <summary>
    /// The extra text goes inside the accounts object straight after the latency, so it has to
    /// begin with a comma: ,"autoConfirm":true gives
    /// {"accounts":{"latencyMs":300,"autoConfirm":true}}.
    /// </summary>
    private void CreateWith(string accounts = "")
    {
        WriteConfig("{\"accounts\":{\"latencyMs\":300" + accounts + "}}");
        Create();
    }

    /// <summary>
    /// This is the default place inside the side's folder; it does not hold once a config sets
    /// cloudDir.
    /// </summary>
    private string CloudFile(string collection, string id) => Path.Combine(Folder, SimulatedCloud.FolderName, collection, id + ".json");

    [Fact]
    public void SavedDocument_ReadsBackUnchanged_PipesIncluded()
    {
        CreateWith();
        Bridge.CallStatic("saveCloudData", "playerLevelData", "uid_1-A", Doc);
        Bridge.CallStatic("readCloudData", "playerLevelData", "uid_1-A");
        // One wait of 0.4 seconds covers both calls, so their latencies run side by side; one
        // after the other they would need 0.6.
        Host.StepSeconds(0.4f);

        Assert.Equal(["playerLevelData|uid_1-A"], Callbacks("onCDSaveSuccess"));
        Assert.Equal(["playerLevelData|uid_1-A|" + Doc], Callbacks("onCDReadSuccess"));
        // The file holds the text exactly as it was sent, not a reformatted copy.
        Assert.Equal(Doc, File.ReadAllText(CloudFile("playerLevelData", "uid_1-A")));
    }

    [Fact]
    public void MissingDocument_ReadsAsAnEmptyObject()
    {
        CreateWith();
        // A document that does not exist is a success with {}, so a caller cannot tell it from a
        // stored empty object.
        Bridge.CallStatic("readCloudData", "playerLevelData", "nobody");
        Host.StepSeconds(0.4f);

        Assert.Equal(["playerLevelData|nobody|{}"], Callbacks("onCDReadSuccess"));
    }

    [Fact]
    public void Answers_ComeAfterTheLatency_InRequestOrder()
    {
        CreateWith(",\"autoConfirm\":true");
        Bridge.CallStatic("saveCloudData", "c", "d", Doc);
        Bridge.CallStatic("readCloudData", "c", "d");
        Bridge.CallStatic("deleteCloudData", "c", "d");
        Bridge.CallStatic("readCloudData", "c", "d");
        // At 0.25 seconds nothing may have arrived; at 0.40 all four answers must be there. The
        // two reads give different results, the document and then {}, because the delete asked for
        // between them takes effect in its turn.
        Host.StepSeconds(0.25f);
        Assert.Empty(Received.Got);

        Host.StepSeconds(0.15f);

        Assert.Equal(
        [
            ("onCDSaveSuccess", "c|d"),
            ("onCDReadSuccess", "c|d|" + Doc),
            ("onCDDeleteSuccess", "c|d"),
            ("onCDReadSuccess", "c|d|{}"),
        ], Received.Got.Select(g => (g.Method, g.Text ?? "")));
    }

    [Fact]
    public void AnAtOnceAnswer_WaitsForTheAnswersAskedBeforeIt()
    {
        CreateWith(",\"autoConfirm\":true");
        Bridge.CallStatic("loginGoogle");
        Host.StepSeconds(0.4f);
        // The first login only serves to sign the account in. Its answer is cleared so that the
        // list below holds just the read and the second login.
        Received.Got.Clear();

        Bridge.CallStatic("readCloudData", "c", "d");
        Bridge.CallStatic("loginGoogle"); // signed in: answered at once, but not before the read
        Host.StepSeconds(0.4f);

        Assert.Equal(["onCDReadSuccess", "onLoginSuccess"], Received.Got.Select(g => g.Method));
    }

    /// <summary>
    /// The rows marked true use letters, digits, hyphen and underscore. A dot, slash, backslash,
    /// space, accented letter, empty text or null makes the name refused, in the collection as well
    /// as in the id.
    /// </summary>
    [Theory]
    [InlineData("c", "d", true)]
    [InlineData("A-z_09", "x", true)]
    [InlineData("", "d", false)] // the empty collection
    [InlineData("c", "", false)] // the empty id of a player without a Firebase login
    [InlineData("..", "d", false)]
    [InlineData("c", "../../state", false)]
    [InlineData("c", "a/b", false)]
    [InlineData("c", "a\\b", false)]
    [InlineData("c", "a.json", false)]
    [InlineData("c", "a b", false)]
    [InlineData("c", "é", false)]
    [InlineData("c", null, false)]
    public void Names_OutsideTheSafeSet_AnswerTheFailure_AndFormNoPath(string collection, string? id, bool safe)
    {
        CreateWith();
        Bridge.CallStatic("saveCloudData", collection, id, Doc);
        Bridge.CallStatic("readCloudData", collection, id);
        Bridge.CallStatic("deleteCloudData", collection, id);
        Host.StepSeconds(0.4f);

        // A null id joins as empty text, so the expected callback for it is "c|", the same as for
        // an empty id.
        var key = collection + "|" + id;
        Assert.Equal(safe ? [key] : [], Callbacks("onCDSaveSuccess"));
        Assert.Equal(safe ? [] : [key], Callbacks("onCDSaveFailed"));
        Assert.Equal(safe ? [] : [key], Callbacks("onCDReadFailed"));
        Assert.Equal(safe ? [] : [key], Callbacks("onCDDeleteFailed"));
        // Save, read and delete are each refused with an error of their own, which makes three.
        Assert.Equal(safe ? 0 : 3, Log.Of(LogType.Error).Count(l => l.Contains("refused", StringComparison.Ordinal)));
        // The search covers the whole temporary folder but skips the side's own files, such as its
        // config. What remains is anything outside Folder or below a cloud directory. A row with
        // good names ends up empty too, since its delete has removed the document.
        var written = Directory.GetFiles(Data, "*", SearchOption.AllDirectories)
            .Where(f => !f.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                || f.Contains(Path.DirectorySeparatorChar + "cloud" + Path.DirectorySeparatorChar, StringComparison.Ordinal));
        Assert.Empty(written);
    }

    [Fact]
    public void NamesOf128Characters_AreTaken_AndOf129Refused()
    {
        CreateWith();
        // The limit is tested on both sides of its edge: 128 characters pass as collection and as
        // id, and one more in the id is refused.
        var longest = new string('a', 128);
        Bridge.CallStatic("saveCloudData", longest, longest, Doc);
        Bridge.CallStatic("saveCloudData", "c", longest + "a", Doc);
        Host.StepSeconds(0.4f);

        Assert.Equal([longest + "|" + longest], Callbacks("onCDSaveSuccess"));
        Assert.Equal(["c|" + longest + "a"], Callbacks("onCDSaveFailed"));
    }

    /// <summary>
    /// Valid JSON is not enough: an array and a bare string are turned down just like broken text
    /// and null, because a document must be an object.
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData("not json")]
    [InlineData("\"text\"")]
    [InlineData(null)]
    public void ASaveOfNoJsonObject_Fails_AndTheStoredDocumentStays(string? json)
    {
        CreateWith();
        Bridge.CallStatic("saveCloudData", "c", "d", Doc);
        Bridge.CallStatic("saveCloudData", "c", "d", json);
        Host.StepSeconds(0.4f);

        Assert.Equal(["c|d"], Callbacks("onCDSaveFailed"));
        Assert.Equal(Doc, File.ReadAllText(CloudFile("c", "d")));
        Assert.Contains(Log.Of(LogType.Error), l => l.Contains("JSON object", StringComparison.Ordinal));
    }

    [Fact]
    public void ASave_ReplacesTheDocumentWhole_AndLeavesNoTemporaryFile()
    {
        CreateWith();
        Bridge.CallStatic("saveCloudData", "c", "d", Doc);
        // The new document shares no member with the first, so anything left over from a merge
        // would show in the file.
        Bridge.CallStatic("saveCloudData", "c", "d", "{\"b\":2}");
        Host.StepSeconds(0.4f);

        Assert.Equal("{\"b\":2}", File.ReadAllText(CloudFile("c", "d")));
        // The collection's directory must hold this one file, so a temporary file left beside it
        // fails the test.
        Assert.Equal([CloudFile("c", "d")], Directory.GetFiles(Path.GetDirectoryName(CloudFile("c", "d"))!));
    }

    [Theory]
    [InlineData("saveFail", "saveCloudData", "onCDSaveFailed", "c|d")]
    [InlineData("readFail", "readCloudData", "onCDReadFailed", "c|d")]
    [InlineData("deleteFail", "deleteCloudData", "onCDDeleteFailed", "c|d")]
    [InlineData("saveFail", "mergeCloudData", "onCDMergeFailed", "c|d")]
    [InlineData("readFail", "queryCloudData", "onCDQueryFailed", "c|d")]
    public void FailSwitch_AnswersTheFailure_LoggedByCollection_AndLeavesTheDocument(string flag, string call, string answer, string text)
    {
        // The document is put on disk by hand before the side starts, because with saveFail set
        // the side could not be asked to store it.
        Directory.CreateDirectory(Path.GetDirectoryName(CloudFile("c", "d"))!);
        File.WriteAllText(CloudFile("c", "d"), Doc);
        CreateWith(",\"" + flag + "\":true");
        // Save and merge take the JSON as a third argument, read, delete and query do not. The
        // rows also show that merge obeys saveFail and query obeys readFail.
        object?[] args = call is "saveCloudData" or "mergeCloudData" ? ["c", "d", "{\"x\":1}"] : ["c", "d"];
        Bridge.CallStatic(call, args);
        Host.StepSeconds(0.4f);

        Assert.Equal([text], Callbacks(answer));
        Assert.Equal(Doc, File.ReadAllText(CloudFile("c", "d")));
        // The collection's name is looked for with a space on either side, so a letter c inside
        // another word does not count.
        Assert.Contains(Log.Of(LogType.Warning), l => l.Contains(flag, StringComparison.Ordinal) && l.Contains(" c ", StringComparison.Ordinal));
    }

    [Fact]
    public void Delete_RemovesTheDocument_AndAMissingOneCountsAsDeleted()
    {
        CreateWith();
        Bridge.CallStatic("saveCloudData", "c", "d", Doc);
        Bridge.CallStatic("deleteCloudData", "c", "d");
        // The second delete finds nothing to remove and still answers success, so deleting may be
        // repeated.
        Bridge.CallStatic("deleteCloudData", "c", "d");
        Host.StepSeconds(0.4f);

        Assert.Equal(["c|d", "c|d"], Callbacks("onCDDeleteSuccess"));
        Assert.False(File.Exists(CloudFile("c", "d")));
    }

    [Fact]
    public void MergeQueryAndUpdate_AnswerTheirOwnCallbacks()
    {
        CreateWith();
        Bridge.CallStatic("saveCloudData", "c", "d", "{\"a\":1,\"b\":2}");
        // The merge works member by member: a stays 1, b changes from 2 to 3 and c is added at the
        // end.
        Bridge.CallStatic("mergeCloudData", "c", "d", "{\"b\":3,\"c\":\"x|y\"}");
        Bridge.CallStatic("queryCloudData", "c", "d");
        // No document e has been saved before, yet the update succeeds. Its answer carries the
        // third argument, t-1, and not the document.
        Bridge.CallStatic("updateCloudData", "c", "e", "t-1", "{\"z\":0}");
        Host.StepSeconds(0.4f);

        Assert.Equal(["c|d"], Callbacks("onCDMergeSuccess"));
        Assert.Equal(["c|d|{\"a\":1,\"b\":3,\"c\":\"x|y\"}"], Callbacks("onCDQuerySuccess"));
        Assert.Equal(["c|e|t-1"], Callbacks("onCDUpdateSuccess"));
    }

    [Fact]
    public void AMergeOverAStoredDocumentThatIsNoObject_AnswersTheFailure_AndKeepsIt()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(CloudFile("c", "d"))!);
        // The stored text cannot be read as an object, so there is nothing to merge into. The
        // merge must fail and must not overwrite the file with its own members.
        File.WriteAllText(CloudFile("c", "d"), "{ broken");
        CreateWith();
        Bridge.CallStatic("mergeCloudData", "c", "d", "{\"a\":1}");
        Host.StepSeconds(0.4f);

        Assert.Equal(["c|d"], Callbacks("onCDMergeFailed"));
        Assert.Equal("{ broken", File.ReadAllText(CloudFile("c", "d")));
    }

    [Fact]
    public void TwoSides_SharingACloudDir_ReadEachOthersDocuments()
    {
        var shared = Path.Combine(Data, "shared-cloud");
        // The path is placed inside a JSON string, so its backslashes are doubled; on a system
        // with forward slashes nothing changes.
        var config = "{\"accounts\":{\"autoConfirm\":true,\"cloudDir\":\"" + shared.Replace("\\", "\\\\", StringComparison.Ordinal) + "\"}}";
        WriteConfig(config);
        Create();
        var deviceB = Path.Combine(Data, "device-b");
        Directory.CreateDirectory(Path.Combine(deviceB, SimulatedNativeSdk.FolderName));
        // WriteConfig writes only to the first side's folder, so the second device gets its copy
        // here. It must be there before CreateOther starts that side.
        File.WriteAllText(Path.Combine(deviceB, SimulatedNativeSdk.FolderName, NativeSdkConfig.FileName), config);
        var (_, b) = CreateOther("device-b", deviceB);

        Bridge.CallStatic("loginGoogle");
        Bridge.CallStatic("loginPlayGames");
        Host.StepSeconds(0.4f);
        // The id is fetched after the wait, once the Firebase login is done; it then serves as the
        // document's id.
        var uid = Bridge.CallStaticOr("getFirebaseUserId", "");
        Bridge.CallStatic("saveCloudData", "playerLevelData", uid, Doc);
        Host.StepSeconds(0.4f);
        b.CallStatic("loginGoogle");
        b.CallStatic("loginPlayGames");
        Host.StepSeconds(0.4f);
        // The second side passes the id it worked out itself. The read finds the document only if
        // both sides derive the same user from the same account.
        b.CallStatic("readCloudData", "playerLevelData", b.CallStaticOr("getFirebaseUserId", ""));
        Host.StepSeconds(0.4f);

        // The answer to the second side's read arrives at the shared recorder, which is why it can
        // be checked with Callbacks.
        Assert.Equal(["playerLevelData|" + uid + "|" + Doc], Callbacks("onCDReadSuccess"));
        Assert.True(File.Exists(Path.Combine(shared, "playerLevelData", uid + ".json")));
    }
}
