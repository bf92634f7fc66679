namespace Engine.Packages;

/// <summary>One node of a <see cref="StateMachine"/>, known by its class.</summary>
public interface IStateNode
{
    void OnCreate(StateMachine machine);
    void OnEnter();
    void OnUpdate();
    void OnExit();
}
