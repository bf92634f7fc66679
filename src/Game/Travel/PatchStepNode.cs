using System.Collections;
using Engine.Packages;

namespace Game.Travel;

/// <summary>What the update steps share: the machine, its package and the routine host.</summary>
public abstract class PatchStepNode : IStateNode
{
    protected StateMachine Machine { get; private set; } = null!;

    protected string PackageName => Machine.GetBlackboardValue(UpdateRemoteResourceOperation.PackageNameKey) as string ?? string.Empty;

    protected AssetPackage? Package => AssetPackages.GetPackage(PackageName);

    protected UpdateRemoteResourceOperation? Operation => Machine.Owner as UpdateRemoteResourceOperation;

    protected static double TimeoutSeconds => ResourceManager.Instance?.TimeoutSeconds ?? ResourceManager.DefaultTimeoutSeconds;

    public virtual void OnCreate(StateMachine machine) => Machine = machine;

    public abstract void OnEnter();

    public virtual void OnUpdate()
    {
    }

    public virtual void OnExit()
    {
    }

    /// <summary>Runs a step routine on the loader; without one the update cannot go on and ends.</summary>
    protected void StartRoutine(IEnumerator routine)
    {
        if (ResourceManager.Instance is { } manager) manager.StartRoutine(routine);
        else FinishNotUpdated("no travel loader to run the step");
    }

    protected void FinishNotUpdated(string cause) => Operation?.FinishNotUpdated(GetType().Name, cause);
}
