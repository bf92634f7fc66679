/*
 * Finds out whether the server has a version worth loading. Entering the state starts a routine
 * that notes the local version, waits for the server's answer and compares the two as integers. A
 * server version equal to or above the local one goes onto the blackboard and on to
 * FsmUpdatePackageManifest; a lower one ends the update through FinishNotUpdated.
 */
using System.Collections;
using Game.Sdk;

namespace Game.Travel;

/// <summary>Asks the server for the package's newest version; a lower or unreadable one ends the update.</summary>
public sealed class FsmRequestPackageVersion : PatchStepNode
{
    public override void OnEnter()
    {
        PatchEventDefine.PatchStepsChange.SendEventMessage("请求资源版本 !");
        StartRoutine(UpdatePackageVersion());
    }

    private IEnumerator UpdatePackageVersion()
    {
        var packageName = PackageName;
        var package = Package;
        if (package == null)
        {
            FinishNotUpdated("no package " + packageName);
            yield break;
        }
        // Read before the manifest step can make another version active: FsmDownloadPackageFiles
        // uses this value to restore the manifest after a failed download.
        var localVersion = package.GetPackageVersion();
        Machine.SetBlackboardValue(UpdateRemoteResourceOperation.LocalVersionKey, localVersion);
        var operation = package.RequestPackageVersionAsync(true, TimeoutSeconds);
        yield return operation;
        if (operation.Status != Engine.Packages.OperationStatus.Succeeded)
        {
            var error = operation.Error ?? string.Empty;
            ResourceManager.Log(error);
            Game.Core.Log.ILog.Error("[Resource] FsmRequestPackageVersion: version request failed: " + error + "; not updated");
            PatchEventDefine.PackageVersionRequestFailed.SendEventMessage(packageName);
            TrackEventDataManager.Instance?.TrackJourneyDownloadFail("Version Error! " + error);
            yield break;
        }
        var serverVersion = operation.PackageVersion;
        ResourceManager.Log("最新资源版本: " + serverVersion + ", 本地资源版本: " + localVersion);
        // A missing local version (no manifest) counts as 0, so any server version goes on.
        var local = int.TryParse(localVersion, out var l) ? l : 0;
        var server = int.Parse(serverVersion, System.Globalization.CultureInfo.InvariantCulture);
        // Equal versions go on, so files still missing for the current version are fetched. With
        // local 105, a server 104 stops here, while 105 and 106 pass.
        if (server < local)
        {
            ResourceManager.Log("本地资源版本 " + localVersion + " 高于服务器版本 " + serverVersion + ", 不更新！");
            TrackEventDataManager.Instance?.TrackJourneyDownloadFail("Version Error! server version " + serverVersion + " below " + localVersion);
            FinishNotUpdated("server version " + serverVersion + " is below the local " + localVersion);
            yield break;
        }
        // Must be stored before the change of state, because the manifest state reads its version
        // from this key.
        Machine.SetBlackboardValue(UpdateRemoteResourceOperation.PackageVersionKey, serverVersion);
        Machine.ChangeState<FsmUpdatePackageManifest>();
    }
}
