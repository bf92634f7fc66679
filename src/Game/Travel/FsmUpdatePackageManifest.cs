/*
 * Makes the version found by FsmRequestPackageVersion the active one. The routine started on entry
 * takes that version from the blackboard, waits for its manifest to load, then moves to
 * FsmCreateDownloader or ends the update with the error.
 */
using System.Collections;
using Engine.Packages;
using Game.Sdk;

namespace Game.Travel;

/// <summary>Loads the server version's manifest, which becomes the package's active one.</summary>
public sealed class FsmUpdatePackageManifest : PatchStepNode
{
    public override void OnEnter()
    {
        PatchEventDefine.PatchStepsChange.SendEventMessage("更新资源清单！");
        StartRoutine(UpdateManifest());
    }

    private IEnumerator UpdateManifest()
    {
        // A missing or non-string value becomes an empty text, so the call below does not receive
        // null.
        var version = Machine.GetBlackboardValue(UpdateRemoteResourceOperation.PackageVersionKey) as string ?? string.Empty;
        var package = Package;
        if (package == null)
        {
            FinishNotUpdated("no package " + PackageName);
            yield break;
        }
        var operation = package.UpdatePackageManifestAsync(version, TimeoutSeconds);
        yield return operation;
        if (operation.Status == OperationStatus.Succeeded)
        {
            // The downloader lists files of the active manifest, so it can be made only after this
            // load has succeeded.
            Machine.ChangeState<FsmCreateDownloader>();
            yield break;
        }
        // A failed load leaves the old manifest active.
        var error = operation.Error ?? string.Empty;
        ResourceManager.Log(error);
        PatchEventDefine.PackageManifestUpdateFailed.SendEventMessage();
        TrackEventDataManager.Instance?.TrackJourneyDownloadFail("Manifest Update Error! " + error);
        FinishNotUpdated("manifest " + version + " not loaded: " + error);
    }
}
