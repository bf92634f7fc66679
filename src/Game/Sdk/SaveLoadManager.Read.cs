/*
 * Brings the signed-in player's cloud documents down and applies them to local progress.
 * OnFirestoreConnected starts RequestFirestoreData, and each read it sends is answered later
 * through OnCloudDataReadEvent. That handler reports the outcome to the upload guard first, then
 * hands a success on to be checked, cached and covered. Failures, empty answers and rejected
 * records end in a return that leaves local progress as it was.
 */
using System.Collections;
using System.Globalization;
using Game.Core.Log;
using Game.Menus;
using Game.UI;

namespace Game.Sdk;

// The cloud read after a Firebase login and the application of a read document.
public partial class SaveLoadManager
{
    /// <summary>
    /// Shared with the login and the uploads: OnFirestoreConnected reports the login to it, the
    /// read answers report here, and Refused asks it before each upload.
    /// </summary>
    private readonly CloudUploadGuard _guard = new();

    /// <summary>Reads each named collection's document of the signed-in player, all in the first step.</summary>
    public IEnumerator RequestFirestoreData(List<string>? nameList)
    {
        if (nameList is null)
        {
            ILog.Error("RequestFirestoreData error 000");
            yield break;
        }
        var id = VonzaSdk.Instance.GetFirebaseUserId();
        // The loop stays ahead of the yield because StartKeptRoutine runs only the first step when
        // no engine is playing.
        foreach (var name in nameList)
        {
            if (string.IsNullOrEmpty(name)) continue;
            if (string.IsNullOrEmpty(id))
            {
                ILog.Error("RequestFirestoreData refused: the Firebase user id is empty, " + name + " is not read");
                continue;
            }
            ILog.Error("OnFirestoreConnected Success 111: " + name);
            VonzaSdk.Instance.ReadCloudData(name, id);
        }
        yield return null;
    }

    public void OnCloudDataReadEvent(string collection, string docId, string? jsonResult, bool isSuccess)
    {
        if (isSuccess)
        {
            // Reported before the content is looked at, so an empty document also counts as a
            // finished read.
            _guard.ReadFinished(collection);
            OnFirestoreReadData(collection, jsonResult);
        }
        else
        {
            _guard.ReadFailed(collection);
            OnFirestoreReadFail(jsonResult);
        }
    }

    public void OnFirestoreReadFail(string? jsonResult) => ILog.Error("OnFirestoreReadFail 000 : " + NullText(jsonResult));

    public void OnFirestoreReadData(string collection, string? jsonResult)
    {
        ILog.Error("OnFirestoreReadData 000: " + NullText(jsonResult));
        if (string.IsNullOrEmpty(jsonResult) || jsonResult == "{}") return;
        ILog.Error("OnFirestoreReadData 111: " + collection);
        RequestFirestoreCloudDataCallBack(true, collection, jsonResult);
    }

    /// <summary>Applies one read document: checked, cached through its document form, then the cover rule.</summary>
    public void RequestFirestoreCloudDataCallBack(bool success, string fileName, string? jsonData)
    {
        if (string.IsNullOrEmpty(jsonData))
        {
            ILog.Error("jsonData is empty!!!");
            return;
        }
        ILog.Error(string.Format(CultureInfo.InvariantCulture, "RequestFirestoreCloudDataCallBack Data 0: {0}-{1}-{2}", success, fileName, jsonData));
        // The list is null until GetAllGameCollectionName has run; until then each document is
        // dropped here.
        if (GameCollectionNames is null || !GameCollectionNames.Contains(fileName)) return;
        var record = PlayerDataFactory.DeserializeData(jsonData);
        if (record is null)
        {
            ILog.Error("deserializeData is null!!!");
            return;
        }
        ILog.Error("RequestFirestoreCloudDataCallBack Data a: " + record.TypeIdentifier);
        // Problem gives null for an acceptable record. The check precedes caching because the
        // cover rule and the uploads both work from the cached records.
        if (CloudRecordCheck.Problem(record) is { } problem)
        {
            ILog.Error("RequestFirestoreCloudDataCallBack the cloud document of " + fileName + " is rejected: " + problem);
            return;
        }
        var document = record.ToFirestoreDocument();
        ILog.Error(string.Format(CultureInfo.InvariantCulture, "RequestFirestoreCloudDataCallBack Data 2: {0}", document.Count));
        if (document.Count > 0) PlayerDataFactory.CreateFromDocument(document);
        // Runs once per applied document over both cached records, so a level record is weighed
        // again when the collection document follows it.
        CheckCloudDataCoverLogic();
        RefreshLevelShowData();
    }

    /// <summary>An open, active home screen shows the restored level.</summary>
    public void RefreshLevelShowData()
    {
        var ui = UI_Manager.Instance;
        var menu = ui?.GetWindow<UI_MainMenu>(UI_MainMenu.NAME);
        // A null UI manager also yields a null menu, so past this check ui is set.
        if (menu is null || !menu.SceneObject.ActiveInHierarchy) return;
        ui!.InvokeRefreshEvent("true", UI_MainMenu.VictoryRefreshMatchLv);
    }
}
