namespace Game.Travel;

/// <summary>Every file arrived: the update counts as one that brought files.</summary>
public sealed class FsmDownloadPackageOver : PatchStepNode
{
    public override void OnEnter()
    {
        PatchEventDefine.PatchStepsChange.SendEventMessage("资源文件下载完毕！");
        if (Operation is { } operation) operation.IsUpdated = true;
        Machine.ChangeState<FsmClearCacheBundle>();
    }
}
