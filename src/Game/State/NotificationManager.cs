/*
 * Holds the text names of local notifications on a singleton whose one method has an empty body,
 * so calling it changes nothing.
 */
using Game.Core.Singletons;

namespace Game.State;

/// <summary>Names of the local notifications; none is scheduled.</summary>
public sealed class NotificationManager : Singleton<NotificationManager>
{
    /// <summary>
    /// Each value repeats its constant's name; renaming a constant does not alter the text callers
    /// receive.
    /// </summary>
    public const string Notification_Level10 = "Notification_Level10";
    public const string Notification_Level11 = "Notification_Level11";
    public const string Notification_ContinueLogin = "Notification_ContinueLogin";
    public const string Notification_Ranking = "Notification_Ranking";
    public const string Notification_Travel_1 = "Notification_Travel_1";
    public const string Notification_Travel_4 = "Notification_Travel_4";
    public const string Notification_Travel_7 = "Notification_Travel_7";
    public const string Notification_UnLimit = "Notification_UnLimit";

    public void CheckSendAllNotification()
    {
    }
}
