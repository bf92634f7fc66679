using System.Collections;
using Engine.Packages;
using Game.Sdk;

namespace Game.Travel;

/// <summary>
/// Downloads the missing files. When it fails the version active before the update is loaded again, so the
/// package keeps serving what it served; the files that did arrive stay cached for the next try.
/// </summary>
public sealed class FsmDownloadPackageFiles : PatchStepNode
{
    public override void OnEnter()
    {
        PatchEventDefine.PatchStepsChange.SendEventMessage("开始下载资源文件！");
        StartRoutine(BeginDownload());
    }

    private IEnumerator BeginDownload()
    {
        if (Machine.GetBlackboardValue(UpdateRemoteResourceOperation.DownloaderKey) is not ResourceDownloader downloader)
        {
            FinishNotUpdated("no downloader");
            yield break;
        }
        downloader.DownloadErrorCallback = PatchEventDefine.WebFileDownloadFailed.SendEventMessage;
        downloader.DownloadUpdateCallback = PatchEventDefine.DownloadUpdate.SendEventMessage;
        downloader.BeginDownload();
        yield return downloader;
        if (downloader.Status == OperationStatus.Succeeded)
        {
            Machine.ChangeState<FsmDownloadPackageOver>();
            yield break;
        }
        var error = downloader.Error ?? string.Empty;
        TrackEventDataManager.Instance?.TrackJourneyDownloadFail("Package Download Error! " + error);
        var localVersion = Machine.GetBlackboardValue(UpdateRemoteResourceOperation.LocalVersionKey) as string ?? string.Empty;
        if (Package is { } package && localVersion.Length > 0 && package.GetPackageVersion() != localVersion)
        {
            var restore = package.UpdatePackageManifestAsync(localVersion, TimeoutSeconds);
            yield return restore;
            if (restore.Status != OperationStatus.Succeeded)
                Game.Core.Log.ILog.Error("[Resource] FsmDownloadPackageFiles: version " + localVersion + " not restored: " + restore.Error);
        }
        FinishNotUpdated("download failed: " + error);
    }
}
