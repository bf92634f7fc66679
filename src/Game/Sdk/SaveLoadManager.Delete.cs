using System.Collections;
using System.Globalization;
using Game.Core.Log;

namespace Game.Sdk;

// The account deletion: one document a step, each success deleting the next; the outcome for the delete window.
public partial class SaveLoadManager
{
    private int _deleteIndex;

    /// <summary>Where the deletion stands since <see cref="InitDeleteData"/>.</summary>
    public CloudDeleteOutcome DeleteOutcome { get; private set; } = CloudDeleteOutcome.Idle;

    /// <summary>Raised once a deletion ends: every document deleted, or stopped at one.</summary>
    public event Action<CloudDeleteOutcome>? DeleteFinished;

    /// <summary>Collections deleted since <see cref="InitDeleteData"/>.</summary>
    public int DeleteSuccessCount => DeleteOutcome.Deleted;

    /// <summary>The two collections of the player's cloud save are the ones to delete; nothing deleted yet.</summary>
    public virtual void InitDeleteData()
    {
        _deleteIndex = 0;
        DeleteOutcome = CloudDeleteOutcome.Idle;
        allSyncDataKeys?.Clear();
        allSyncDataKeys = GetAllGameCollectionName();
    }

    /// <summary>A frame later deletes the first collection's document; each success deletes the next.</summary>
    public virtual IEnumerator DeleteFirestoreAsync()
    {
        yield return null;
        if (allSyncDataKeys.Count == 0)
        {
            ILog.Log("DeleteFirestoreAsync error : allSyncDataKeys is empty");
            yield break;
        }
        var first = allSyncDataKeys[0];
        ILog.Log("DeleteFirestoreAsync start : " + first);
        DeleteOutcome = new CloudDeleteOutcome(CloudDeleteState.Running, 0, null);
        Delete(first, VonzaSdk.Instance.GetFirebaseUserId());
    }

    public void OnCloudDataDeleteEvent(string collectionName, string docId, bool isSuccess)
    {
        if (isSuccess) OnFirestoreDeleteSuccess(collectionName, docId);
        else Stop(collectionName, "DeleteAccount the delete of " + collectionName + " failed; it and the collections after it stay");
    }

    public void OnFirestoreDeleteSuccess(string collectionName, string docId)
    {
        // Only the running chain moves on: a late answer must not delete anything of a finished or new one.
        if (DeleteOutcome.State != CloudDeleteState.Running) return;
        var deleted = DeleteOutcome.Deleted + 1;
        if (allSyncDataKeys.Count == _deleteIndex + 1)
        {
            ILog.Error("DeleteAccount Success OnFirestoreDeleteSuccess 0");
            Finish(new CloudDeleteOutcome(CloudDeleteState.AllDeleted, deleted, null));
            return;
        }
        ILog.Error(string.Format(CultureInfo.InvariantCulture, "DeleteAccount Success OnFirestoreDeleteSuccess : {0}", _deleteIndex));
        _deleteIndex++;
        DeleteOutcome = DeleteOutcome with { Deleted = deleted };
        Delete(allSyncDataKeys[_deleteIndex], docId);
    }

    /// <summary>Deletes the current collection's document again; nothing calls it.</summary>
    public void OnFirestoreDeleteFail(string collectionName, string docId)
    {
        ILog.Error("DeleteAccount Fail OnFirestoreDeleteFail 0 : " + collectionName);
        if (_deleteIndex < allSyncDataKeys.Count) Delete(allSyncDataKeys[_deleteIndex], docId);
    }

    private void Delete(string collection, string docId)
    {
        if (string.IsNullOrEmpty(docId))
        {
            Stop(collection, "DeleteAccount the delete of " + collection + " is refused: the Firebase user id is empty");
            return;
        }
        VonzaSdk.Instance.DeleteCloudData(collection, docId);
    }

    private void Stop(string collection, string line)
    {
        ILog.Error(line);
        if (DeleteOutcome.State != CloudDeleteState.Running) return;
        Finish(DeleteOutcome with { State = CloudDeleteState.Stopped, StoppedAt = collection });
    }

    private void Finish(CloudDeleteOutcome outcome)
    {
        DeleteOutcome = outcome;
        DeleteFinished?.Invoke(outcome);
    }
}
