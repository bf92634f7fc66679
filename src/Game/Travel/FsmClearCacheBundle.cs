namespace Game.Travel;

/// <summary>Deletes cached files the new manifest no longer uses; whatever the result, the update goes on.</summary>
public sealed class FsmClearCacheBundle : PatchStepNode
{
    public override void OnEnter()
    {
        PatchEventDefine.PatchStepsChange.SendEventMessage("清理未使用的缓存文件！");
        if (Package is not { } package)
        {
            Machine.ChangeState<FsmStartGame>();
            return;
        }
        package.ClearUnusedCacheFilesAsync().Completed += _ => Machine.ChangeState<FsmStartGame>();
    }
}
