using Engine.Packages;
using Game.Core.Log;

namespace Game.Travel;

/// <summary>
/// One update of a package: a step machine from the version request to the end. It always finishes: a failed
/// step ends it "not updated" (with an error line naming the step and the cause), so a later check starts afresh.
/// </summary>
public sealed class UpdateRemoteResourceOperation : PackageOperation
{
    public const string PackageNameKey = "PackageName";
    public const string TravelPlayModeKey = "TravelPlayMode";
    public const string PackageVersionKey = "PackageVersion";
    public const string DownloaderKey = "Downloader";
    /// <summary>The version active when the update began, put back after a failed download.</summary>
    public const string LocalVersionKey = "LocalVersion";

    private readonly EventGroup _eventGroup = new();
    private readonly StateMachine _machine;
    private readonly string _packageName;
    private ESteps _steps = ESteps.None;

    public enum ESteps
    {
        None = 0,
        Update = 1,
        Done = 2,
    }

    public UpdateRemoteResourceOperation(string packageName, PackagePlayMode playMode)
    {
        _packageName = packageName;
        _eventGroup.AddListener<PatchEventDefine.PackageVersionRequestFailed>(OnHandleEventMessage);
        _machine = new StateMachine(this);
        _machine.AddNode<FsmRequestPackageVersion>();
        _machine.AddNode<FsmUpdatePackageManifest>();
        _machine.AddNode<FsmCreateDownloader>();
        _machine.AddNode<FsmDownloadPackageFiles>();
        _machine.AddNode<FsmDownloadPackageOver>();
        _machine.AddNode<FsmClearCacheBundle>();
        _machine.AddNode<FsmStartGame>();
        _machine.SetBlackboardValue(PackageNameKey, packageName);
        _machine.SetBlackboardValue(TravelPlayModeKey, playMode);
    }

    /// <summary>Files were downloaded.</summary>
    public bool IsUpdated { get; set; }

    public ESteps Steps => _steps;

    /// <summary>The step entered last.</summary>
    public string CurrentStep => _machine.CurrentNode;

    protected override void OnStart()
    {
        _steps = ESteps.Update;
        _machine.Run<FsmRequestPackageVersion>();
    }

    protected override void OnUpdate()
    {
        if (_steps == ESteps.Update) _machine.Update();
    }

    public void SetFinish()
    {
        _steps = ESteps.Done;
        _eventGroup.RemoveAllListener();
        SetSucceeded();
        ILog.Log("Package " + _packageName + " patch done !");
    }

    /// <summary>Ends the update without new files, after one error line naming the step and the cause.</summary>
    public void FinishNotUpdated(string step, string cause)
    {
        ILog.Error("[Resource] " + step + ": " + cause + "; not updated");
        IsUpdated = false;
        SetFinish();
    }

    private void OnHandleEventMessage(IEventMessage message)
    {
        if (message is PatchEventDefine.PackageVersionRequestFailed failed)
        {
            if (failed.packageName == _packageName) SetFinish();
            return;
        }
        throw new NotImplementedException(message.GetType().Name);
    }
}
