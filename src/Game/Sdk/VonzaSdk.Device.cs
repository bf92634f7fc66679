/*
 * Maps device-side operations onto native methods that are named by string, through two helpers of
 * VonzaSdk: Call where there is no answer and Query where a value comes back. Query takes the
 * fallback second and the native arguments after it. Both depend on the class handle that Init
 * opens; while it is null, Call does nothing and Query returns the fallback. Names and arguments
 * are not checked by the compiler against the native side, so a change to either has to be made on
 * both sides.
 */
namespace Game.Sdk;

// Accounts, cloud documents, help desk, notifications and device services.
public partial class VonzaSdk
{
    /// <summary>
    /// False can mean "not ready" or "no native class"; HasNativeClass tells the two apart.
    /// </summary>
    public bool IsAuthPlatformReady() => Query("isAuthPlatformReady", false);
    public bool IsPlayGamesLoggedIn() => Query("isPlayGamesLoggedIn", false);
    public void LoginPlayGames() => Call("loginPlayGames");
    /// <summary>
    /// The fallback is an empty JSON object, so code that parses the answer gets an object without
    /// fields instead of failing on empty text.
    /// </summary>
    public string GetPlayGamesUserInfo() => Query("getPlayGamesUserInfo", "{}");
    public void UnlockAchievement(string achievementId) => Call("unlockAchievement", achievementId);
    public void IncreaseAchievement(string achievementId, int step) => Call("increaseAchievement", achievementId, step);
    public void ShowAchievement() => Call("showAchievement");
    public void ShowLeaderboards() => Call("showLeaderboards");
    public void ShowLeaderboard(string leaderboardId) => Call("showLeaderboard", leaderboardId);
    /// <summary>
    /// The score is boxed as a long, whereas the step of IncreaseAchievement is boxed as an int;
    /// changing a parameter's C# type changes what is handed to the native call.
    /// </summary>
    public void UpdateLeaderboard(string leaderboardId, long score) => Call("updateLeaderboard", leaderboardId, score);

    /// <summary>Starts a Google sign-in; the result comes back through the SDK's callbacks.</summary>
    public virtual void LoginGoogle() => Call("loginGoogle");
    /// <summary>
    /// VonzaSDKManager.Logout comes here for platform 2.
    /// </summary>
    public virtual void LogoutGoogle() => Call("logoutGoogle");
    /// <summary>The native SDK reports a Google sign-in.</summary>
    public virtual bool IsGoogleLogged() => Query("isGoogleLogged", false);
    public string GetGoogleUserInfo() => Query("getGoogleUserInfo", "{}");
    public string GetGoogleUserId() => Query("getGoogleUserId", string.Empty);
    /// <summary>Starts a Facebook sign-in; the result comes back through the SDK's callbacks.</summary>
    public virtual void LogInFacebook() => Call("logInFacebook");
    /// <summary>
    /// VonzaSDKManager.Logout comes here for platform 1.
    /// </summary>
    public virtual void LogoutFacebook() => Call("logoutFacebook");
    /// <summary>The native SDK reports a Facebook sign-in.</summary>
    public virtual bool IsFacebookLoggedIn() => Query("isFacebookLoggedIn", false);
    /// <summary>
    /// Friends are a list, so the fallback is an empty JSON array, where the user-info queries use
    /// an empty object.
    /// </summary>
    public string GetFacebookFriends() => Query("getFacebookFriends", "[]");
    public string GetFacebookUserInfo() => Query("getFacebookUserInfo", "{}");
    public void LogoutFirebase() => Call("logoutFirebase");
    /// <summary>
    /// The channel must follow the fallback. Both are strings, so swapping them would still compile
    /// and would send "{}" as the channel.
    /// </summary>
    public string GetFirebaseUserInfo(string channel) => Query("getFirebaseUserInfo", "{}", channel);
    /// <summary>
    /// DeleteFirestoreDocument uses this answer as the document id, so an override changes which
    /// document is deleted.
    /// </summary>
    public virtual string GetFirebaseUserId() => Query("getFirebaseUserId", string.Empty);
    public bool IsFirebaseAnonymousLoggedIn() => Query("isFirebaseAnonymousLoggedIn", false);
    public bool IsFirebaseLinkedWithChannel(string channel) => Query("isFirebaseLinkedWithChannel", false, channel);
    /// <summary>
    /// A question only: UnlinkFirebaseWithChannel does not ask it, so the caller has to check
    /// first.
    /// </summary>
    public bool CanFirebaseUnlinkWithChannel(string channel) => Query("canFirebaseUnlinkWithChannel", false, channel);
    public void UnlinkFirebaseWithChannel(string channel) => Call("unlinkFirebaseWithChannel", channel);
    public void ReloadFirebaseLogStatus() => Call("reloadFirebaseLogStatus");
    public void LoginFBWithAnonymous() => Call("loginFBWithAnonymous");
    public void LoginFBWithGoogle() => Call("loginFBWithGoogle");
    public void LoginFBWithPlayGames() => Call("loginFBWithPlayGames");
    public void LoginFBWithFacebook() => Call("loginFBWithFacebook");
    /// <summary>The address and password go to the native side only: never logged, never kept.</summary>
    public void LoginFBWithEmailAndPwd(string email, string password) => Call("loginFBWithEmailAndPwd", email, password);

    /// <summary>
    /// The JSON is written by the caller and passed on as it is; nothing here parses or checks it.
    /// </summary>
    public void SaveCloudData(string collection, string documentId, string jsonData) => Call("saveCloudData", collection, documentId, jsonData);
    /// <summary>
    /// Returns nothing itself. With no native class no request goes out, so code that waits for an
    /// answer needs to check HasNativeClass or have its own way out.
    /// </summary>
    public void ReadCloudData(string collection, string documentId) => Call("readCloudData", collection, documentId);
    public void MergeCloudData(string collection, string documentId, string jsonData) => Call("mergeCloudData", collection, documentId, jsonData);
    public void QueryCloudData(string collection, string documentId) => Call("queryCloudData", collection, documentId);
    public virtual void DeleteCloudData(string collection, string documentId) => Call("deleteCloudData", collection, documentId);
    /// <summary>
    /// The transaction id sits between the document id and the JSON. All four parameters are
    /// strings, so the compiler would not notice a wrong order.
    /// </summary>
    public void UpdateCloudData(string collection, string documentId, string transactionId, string jsonData) =>
        Call("updateCloudData", collection, documentId, transactionId, jsonData);
    public void SnapshotCloudData(string collection, string documentId) => Call("snapshotCloudData", collection, documentId);
    public void FirebaseCloudFunction(string functionName) => Call("firebaseCloudFunction", functionName);
    /// <summary>
    /// Uses the same native name as the overload above but sends two arguments instead of one, even
    /// when the parameters text is empty.
    /// </summary>
    public void FirebaseCloudFunction(string functionName, string parameters) => Call("firebaseCloudFunction", functionName, parameters);

    /// <summary>Deletes the signed-in player's document of a cloud collection; success is reported back to the cloud save.</summary>
    public virtual void DeleteFirestoreDocument(string collection) => DeleteCloudData(collection, GetFirebaseUserId());

    public bool IsHelperInitialized() => Query("isHelperInitialized", false);
    public bool HasNewHelperMessage() => Query("hasNewHelperMessage", false);
    public void ShowHelper(string entranceId, string meta, string tags, string welcomeMessage) =>
        Call("showHelper", entranceId, meta, tags, welcomeMessage);
    public void ShowHelperSingleFAQ(string faqId, int moment) => Call("showHelperSingleFAQ", faqId, moment);
    public void ListenHelperUnreadMsgCount(bool onlyOnce) => Call("listenHelperUnreadMsgCount", onlyOnce);
    public void StopListenHelperUnreadMsgCount() => Call("stopListenHelperUnreadMsgCount");
    public void UpdateHelperUserInfo(string data, string tags) => Call("updateHelperUserInfo", data, tags);
    public void ResetHelperUserInfo() => Call("resetHelperUserInfo");
    public void CloseHelper() => Call("closeHelper");

    /// <summary>0 refused, 1 granted, 2 never asked.</summary>
    public virtual int LoadNotificationPermissionState() => Query("loadNotificationPermissionState", 0);
    /// <summary>
    /// Gives no answer itself; LoadNotificationPermissionState reads the state. Without a native
    /// class that state is 0, so it looks refused and not "never asked".
    /// </summary>
    public virtual void RequestNotificationPermission() => Call("requestNotificationPermission");
    public virtual void OpenNotificationSettings() => Call("openNotificationSettings");
    /// <summary>
    /// Twelve arguments go over by position. The first seven are strings and pushTime and interval
    /// are neighbouring longs, so a swap within either group compiles unnoticed.
    /// </summary>
    public void PushNotificationTask(string tag, string title, string subtitle, string bigText, string smallIcon, string largeIcon,
        string bigPicture, long pushTime, long interval, bool autoCancel, string action, bool repeat) =>
        Call("pushNotificationTask", tag, title, subtitle, bigText, smallIcon, largeIcon, bigPicture, pushTime, interval, autoCancel, action, repeat);
    public void CancelNotification(string tag) => Call("cancelNotification", tag);
    public void CancelAllNotification() => Call("cancelAllNotification");
    /// <summary>
    /// Takes eight strings and, unlike PushNotificationTask, no time, interval, auto-cancel or
    /// repeat.
    /// </summary>
    public void AddBootNotification(string tag, string title, string subtitle, string bigText, string smallIcon, string largeIcon,
        string bigPicture, string action) =>
        Call("addBootNotification", tag, title, subtitle, bigText, smallIcon, largeIcon, bigPicture, action);
    /// <summary>
    /// The native name starts with "remove", not "cancel", so a search for the C# name does not
    /// find it.
    /// </summary>
    public void CancelBootNotification(string tag) => Call("removeBootNotification", tag);
    /// <summary>
    /// The native name has no "All" in it.
    /// </summary>
    public void ClearAllBootNotification() => Call("clearBootNotification");

    public void AppsflyerInviteUser(string inviterId, string inviterAppId) => Call("appsflyerInviteUser", inviterId, inviterAppId);
    public string GetAppsflyerInviterId() => Query("getAppsflyerInviterId", string.Empty);
    public void SendEmail(string email, string extra) => Call("sendEmail", email, extra);
    /// <summary>
    /// The second argument changes meaning with the overload: in SendEmail(a, b) b is the extra
    /// text, in SendEmail(a, b, c) b is the title and c the extra text.
    /// </summary>
    public void SendEmail(string email, string title, string extra) => Call("sendEmail", email, title, extra);
    /// <summary>
    /// The enum value itself is passed, not a number cast from it. Answers are text even for
    /// numeric keys such as CONFIG_KEY_VERSION_CODE, and "" stands for no answer, so parse with
    /// care.
    /// </summary>
    public string GetConfig(ConfigKeys key) => Query("getConfig", string.Empty, key);
    /// <summary>
    /// The fallback is true, while the other yes/no queries here use false: without a native class
    /// the game counts as connected, and checks for a connection do not block it.
    /// </summary>
    public bool IsNetworkConnected() => Query("isNetworkConnected", true);
    public void Rate() => Call("rate");
    public void SystemShareText(string txt) => Call("systemShareText", txt);
    public void SystemShareImage(string title, string imagePath) => Call("systemShareImage", title, imagePath);
    public void OpenUrl(string url) => Call("openUrl", url);
    public void ShowWebView(string title, string url) => Call("showWebView", title, url);
    public virtual bool HasNotch() => Query("hasNotch", false);
    /// <summary>Screen pixels; 0 without the native class.</summary>
    public virtual int GetNotchHeight() => Query("getNotchHeight", 0);
    public bool HasGestureBar() => Query("hasGestureBar", false);
    public int GetGestureBarHeight() => Query("getGestureBarHeight", 0);
    /// <summary>
    /// The null is a real second argument, so the native side gets two even when the url is null
    /// too.
    /// </summary>
    public void OpenAppStore(string? url) => Call("openAppStore", url, null);
    public void Toast(string message) => Call("toast", message);
    public void copyTxt(string message) => Call("copyTxt", message);
    /// <summary>
    /// For this and the three size queries below, 0 is also the answer without a native class; a
    /// threshold check should treat it as "unknown", not as a device with no memory.
    /// </summary>
    public int GetTotalMemory() => Query("getTotalMemory", 0);
    public int GetFreeMemory() => Query("getFreeMemory", 0);
    public int GetDiskSize() => Query("getDiskSize", 0);
    public int GetFreeDiskSize() => Query("getFreeDiskSize", 0);
    public void GoLauncher() => Call("goLauncher");
    public void ForceQuit() => Call("forceQuit");
    public void OpenFacebookPage(string pageId) => Call("openFacebookPage", pageId);
    public bool IsDebug() => Query("isDebug", false);
    public void Vibrate(long duration, int amplitude) => Call("vibrate", duration, amplitude);
    /// <summary>
    /// Both texts are forwarded unparsed. The native name has the same spelling as this method, so
    /// rename neither alone.
    /// </summary>
    public void VibrateWithCure(string stepDuration, string curve) => Call("vibrateWithCure", stepDuration, curve);
}
