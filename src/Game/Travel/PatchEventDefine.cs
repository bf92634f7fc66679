/*
 * Carries news of a package update from the code that runs it to whoever listens on the engine's
 * dispatcher, so neither side needs a reference to the other. Each nested class is its own message
 * type, and its static SendEventMessage builds a fresh instance, fills it from the arguments and
 * hands it to EventDispatcher. No state is kept between sends, and no order of calls is enforced
 * here.
 */
using Engine.Packages;

namespace Game.Travel;

/// <summary>The messages of a package update, sent through the engine's dispatcher.</summary>
public static class PatchEventDefine
{
    /// <summary>A step of the update began; <see cref="Tips"/> says which.</summary>
    public sealed class PatchStepsChange : IEventMessage
    {
        /// <summary>
        /// Empty only until the initializer in SendEventMessage overwrites it; a null argument
        /// would be stored as null.
        /// </summary>
        public string Tips = string.Empty;

        public static void SendEventMessage(string tips) => EventDispatcher.SendMessage(new PatchStepsChange { Tips = tips });
    }

    public sealed class PackageVersionRequestFailed : IEventMessage
    {
        public string packageName = string.Empty;

        /// <summary>
        /// In the initializer the left packageName is the message's field and the right one the
        /// parameter, which hides it.
        /// </summary>
        public static void SendEventMessage(string packageName) =>
            EventDispatcher.SendMessage(new PackageVersionRequestFailed { packageName = packageName });
    }

    public sealed class PackageManifestUpdateFailed : IEventMessage
    {
        /// <summary>
        /// Carries no data, so the message's type alone tells a listener what happened.
        /// </summary>
        public static void SendEventMessage() => EventDispatcher.SendMessage(new PackageManifestUpdateFailed());
    }

    public sealed class DownloadUpdate : IEventMessage
    {
        public int TotalDownloadCount;
        public int CurrentDownloadCount;
        /// <summary>
        /// Byte sizes are long because an int ends at 2,147,483,647, just under 2 GiB.
        /// </summary>
        public long TotalDownloadSizeBytes;
        public long CurrentDownloadSizeBytes;

        /// <summary>
        /// Copies the counts and sizes out of the package system's data, so listeners depend on
        /// this message and not on DownloadUpdateData.
        /// </summary>
        public static void SendEventMessage(DownloadUpdateData data) => EventDispatcher.SendMessage(new DownloadUpdate
        {
            TotalDownloadCount = data.TotalDownloadCount,
            CurrentDownloadCount = data.CurrentDownloadCount,
            TotalDownloadSizeBytes = data.TotalDownloadBytes,
            CurrentDownloadSizeBytes = data.CurrentDownloadBytes,
        });
    }

    public sealed class WebFileDownloadFailed : IEventMessage
    {
        public string FileName = string.Empty;
        public string Error = string.Empty;

        public static void SendEventMessage(DownloadErrorData data) =>
            EventDispatcher.SendMessage(new WebFileDownloadFailed { FileName = data.FileName, Error = data.ErrorInfo });
    }

    public sealed class FoundUpdateFiles : IEventMessage
    {
        public int TotalCount;
        public long TotalSizeBytes;

        public static void SendEventMessage(int totalCount, long totalSizeBytes) =>
            EventDispatcher.SendMessage(new FoundUpdateFiles { TotalCount = totalCount, TotalSizeBytes = totalSizeBytes });
    }

    public sealed class InitializeFailed : IEventMessage
    {
        public static void SendEventMessage() => EventDispatcher.SendMessage(new InitializeFailed());
    }

    public sealed class PackageDownloadComplete : IEventMessage
    {
        public string location = string.Empty;

        public static void SendEventMessage(string location) =>
            EventDispatcher.SendMessage(new PackageDownloadComplete { location = location });
    }
}
