/*
 * Writes local progress to the player's two cloud documents as JSON, one document per call. Each
 * upload first passes Refused, which fetches the Firebase user id and asks the guard fed by the
 * login and read answers. It then fills the cached record, or a new one if none is cached, and
 * hands it to the SDK. The answers arrive later as events and are only logged; a failed save is
 * not retried here.
 */
using System.Globalization;
using Game.Core.Log;
using Game.State;
using Game.Travel;

namespace Game.Sdk;

// The two uploads, sent at once (not queued), and the answers to saves and updates.
public partial class SaveLoadManager
{
    /// <summary>Signed in with Facebook or Google: true uploads the level record, false the collection record.</summary>
    public virtual void CheckCanUploadDataToFirestore(bool isUsually)
    {
        if (!VonzaSdk.Instance.IsFacebookLoggedIn() && !VonzaSdk.Instance.IsGoogleLogged()) return;
        UploadDataToFirestoreLogic(isUsually);
    }

    /// <summary>
    /// Does not check the sign-in itself: a direct caller skips that test and meets only the guard.
    /// </summary>
    public void UploadDataToFirestoreLogic(bool isUsually)
    {
        if (isUsually) CheckUpLoadPlayerData();
        else CheckUpLoadCollectionData();
    }

    /// <summary>The level record from local progress; never over a cloud copy ahead of this device.</summary>
    public void CheckUpLoadPlayerData()
    {
        if (Refused(PlayerLevelData, out var id)) return;
        var record = PlayerDataFactory.savePlayerLevelData ?? new SavePlayerLevelData();
        var gm = GameManager.Instance;
        var localIndex = gm.MatchLvIndex;
        ILog.Error(string.Format(CultureInfo.InvariantCulture, "CheckUpLoadPlayerData aaa : {0}-{1}", gm.mVersionCode, record.NormalMatchLevel));
        // With 30 in the record and 25 here, nothing is sent. With 25 on both sides the upload
        // goes on, so new prop counts or daily days at an unchanged level still reach the cloud.
        if (record.NormalMatchLevel != 0 && record.NormalMatchLevel > localIndex)
        {
            ILog.Error("CheckUpLoadPlayerData bbb return");
            return;
        }
        var props = GameModuleManager.Instance?.PropManager;
        var travel = TravelManagerFactory.GetInstance;
        var daily = DailyChallengeManager.Instance;
        // The cover rule restores this value plus one: an uploaded 12 comes back as SetLevel(13).
        record.NormalMatchLevel = localIndex;
        // Hint carries the recycle prop and Shuffle the shuffle prop; CheckCloudDataCoverLogic
        // reads them back in the same pairing, so change both together.
        record.PropCount_Hint = props?.GetPropCount(GamePropType.eMatchRecycleProp) ?? 0;
        record.PropCount_Shuffle = props?.GetPropCount(GamePropType.eMatchShuffleProp) ?? 0;
        // Index and id travel together, since the cover rule takes the index only when the id
        // equals the current travel's.
        record.TravelMaxLvIndex = travel.MaxUnlockLvIndex;
        record.TravelID = travel.CurTravelID;
        record.DCCompleteStatusStr_ = daily.GetCompleteDayStr() ?? string.Empty;
        record.DCMonthCollectionStr_ = daily.GetCompleteMonthStr() ?? string.Empty;
        record.DCMonthIsGetRewardStr_ = daily.GetIsGetRewardStr() ?? string.Empty;
        var json = PlayerDataFactory.SerializeData(record);
        ILog.Error("CheckUpLoadPlayerData 000 : " + json);
        VonzaSdk.Instance.SaveCloudData(PlayerLevelData, id, json);
    }

    /// <summary>The collection record from the travel manager's collection text.</summary>
    public void CheckUpLoadCollectionData()
    {
        if (Refused(PlayerCollectionData, out var id)) return;
        var record = PlayerDataFactory.savePlayerCollectionData ?? new SavePlayerCollectionData();
        // Not compared with the cached text, unlike the level. The cover rule assigns the cloud
        // text to this same property on a read.
        record.str_Journey = TravelManagerFactory.GetInstance.CollectionCloudStoreStr;
        var json = PlayerDataFactory.SerializeData(record);
        ILog.Error("CheckUpLoadPlayerCollectionData 000 : " + json);
        VonzaSdk.Instance.SaveCloudData(PlayerCollectionData, id, json);
    }

    /// <summary>
    /// True means the caller must stop. The guard's null reason lets the upload through, and id
    /// then names the document to save.
    /// </summary>
    private bool Refused(string collection, out string id)
    {
        id = VonzaSdk.Instance.GetFirebaseUserId();
        if (_guard.Refusal(collection, id) is not { } reason) return false;
        ILog.Error("upload of " + collection + " refused: " + reason);
        return true;
    }

    public void OnCloudDataSaveEvent(string collection, string docId, bool isSuccess)
    {
        if (isSuccess) OnFirestoreSetSuccess(true);
        else
        {
            OnFirestoreSetData(false);
            ILog.Error("cloud save of " + collection + " failed");
        }
    }

    public void OnFirestoreSetSuccess(bool success) => ILog.Error(string.Format(CultureInfo.InvariantCulture, "OnFirestoreSetSuccess 000 : {0}", success));

    public void OnFirestoreSetData(bool success) => ILog.Error(string.Format(CultureInfo.InvariantCulture, "OnFirestoreSetData 000 : {0}", success));

    /// <summary>
    /// Update answers change neither the cached records nor the guard; null or empty text is logged
    /// as "null".
    /// </summary>
    public void OnCloudDataUpdateEvent(string collection, string docId, string? jsonResult, bool isSuccess)
    {
        if (isSuccess) OnFirestoreUpdateSuccess(jsonResult);
        else OnFirestoreUpdateFail(jsonResult);
    }

    public void OnFirestoreUpdateSuccess(string? jsonResult) => ILog.Error("OnFirestoreUpdateSuccess 000 : " + NullText(jsonResult));

    public void OnFirestoreUpdateFail(string? jsonResult) => ILog.Error("OnFirestoreUpdateFail 000 : " + NullText(jsonResult));

    public void OnFirestoreSetSuccessData(string? jsonResult) => ILog.Error("OnFirestoreSetSuccessData 000 : " + NullText(jsonResult));
}
