using Game.Core.Log;

namespace Game.Sdk;

/// <summary>
/// When the cloud save may upload a record: only after a Firebase login of this run and the read of that record's
/// collection finished, so a fresh or reinstalled device never overwrites a cloud copy it has not seen. A failed
/// read stops uploads for the run.
/// </summary>
public sealed class CloudUploadGuard
{
    private readonly HashSet<string> _read = [];
    private bool _loggedIn;
    private string? _failedCollection;

    /// <summary>A (new) Firebase login: the documents are read anew before anything is uploaded.</summary>
    public void FirebaseLoggedIn()
    {
        _loggedIn = true;
        _read.Clear();
    }

    /// <summary>The read answered: with a document or with none.</summary>
    public void ReadFinished(string collection) => _read.Add(collection);

    public void ReadFailed(string collection)
    {
        _failedCollection ??= collection;
        ILog.Error("cloud uploads stop for this run: the read of " + collection + " failed");
    }

    /// <summary>Why the record of <paramref name="collection"/> may not be uploaded now; null when it may.</summary>
    public string? Refusal(string collection, string firebaseUserId)
    {
        if (string.IsNullOrEmpty(firebaseUserId)) return "the Firebase user id is empty";
        if (_failedCollection is not null) return "the read of " + _failedCollection + " failed in this run";
        if (!_loggedIn) return "no Firebase login in this run";
        if (!_read.Contains(collection)) return "the read of " + collection + " has not finished";
        return null;
    }
}
