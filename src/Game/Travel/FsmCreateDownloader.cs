/*
 * Compares the active manifest with the device by creating a downloader, and picks the next state
 * from its file count. With nothing to fetch it goes straight to FsmStartGame, past the step that
 * sets IsUpdated; otherwise FsmDownloadPackageFiles takes over.
 */
namespace Game.Travel;

/// <summary>Makes the downloader for the files of the active manifest not yet on this device.</summary>
public sealed class FsmCreateDownloader : PatchStepNode
{
    public const int DownloadingMaxNum = 10;
    public const int FailedTryAgain = 3;

    public override void OnEnter()
    {
        PatchEventDefine.PatchStepsChange.SendEventMessage("创建资源下载器！");
        var package = Package;
        if (package == null)
        {
            FinishNotUpdated("no package " + PackageName);
            return;
        }
        var downloader = package.CreateResourceDownloader(DownloadingMaxNum, FailedTryAgain, TimeoutSeconds);
        // The download state reads the downloader back from the blackboard and ends as not updated
        // without it, so it is stored before the change of state.
        Machine.SetBlackboardValue(UpdateRemoteResourceOperation.DownloaderKey, downloader);
        if (downloader.TotalDownloadCount == 0)
        {
            ResourceManager.Log("Not found any download files !");
            Machine.ChangeState<FsmStartGame>();
            return;
        }
        ResourceManager.Log(string.Format("开始下载资源 {0} {1}", downloader.TotalDownloadCount, downloader.TotalDownloadBytes));
        Machine.ChangeState<FsmDownloadPackageFiles>();
    }
}
