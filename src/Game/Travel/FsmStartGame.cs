/*
 * Ends the patch steps by calling SetFinish on the operation that owns the state machine; OnCreate
 * must have stored that owner first, and an owner of another type is left as null and skipped.
 */
using Engine.Packages;

namespace Game.Travel;

/// <summary>The last step: finishes the update.</summary>
public sealed class FsmStartGame : IStateNode
{
    private UpdateRemoteResourceOperation? _owner;

    public void OnCreate(StateMachine machine) => _owner = machine.Owner as UpdateRemoteResourceOperation;

    public void OnEnter()
    {
        PatchEventDefine.PatchStepsChange.SendEventMessage("开始游戏！");
        _owner?.SetFinish();
    }

    public void OnUpdate()
    {
    }

    public void OnExit()
    {
    }
}
