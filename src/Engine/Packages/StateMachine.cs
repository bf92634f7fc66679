using Engine.Diagnostics;

namespace Engine.Packages;

/// <summary>
/// A small state machine: nodes by class, entered one at a time, a key-value blackboard and the owner that made it.
/// <see cref="Update"/> calls the current node's <c>OnUpdate</c>; a node moves on with <see cref="ChangeState{TNode}"/>.
/// </summary>
public sealed class StateMachine
{
    private readonly Dictionary<Type, IStateNode> _nodes = [];
    private readonly Dictionary<string, object?> _blackboard = new(StringComparer.Ordinal);
    private IStateNode? _current;

    public StateMachine(object owner)
    {
        Owner = owner;
    }

    public object Owner { get; }

    /// <summary>The class name of the node entered last; empty before the first.</summary>
    public string CurrentNode => _current?.GetType().Name ?? string.Empty;

    public string PreviousNode { get; private set; } = string.Empty;

    public void AddNode<TNode>() where TNode : IStateNode, new() => AddNode(new TNode());

    /// <summary>Adds a node; a second node of the same class is refused with one error.</summary>
    public void AddNode(IStateNode node)
    {
        if (!_nodes.TryAdd(node.GetType(), node))
        {
            EngineLog.Error("State node already added: " + node.GetType().Name);
            return;
        }
        node.OnCreate(this);
    }

    public void Run<TNode>() where TNode : IStateNode => Run(typeof(TNode));

    public void Run(Type node)
    {
        _current = null;
        PreviousNode = string.Empty;
        Enter(node);
    }

    public void Update() => _current?.OnUpdate();

    public void ChangeState<TNode>() where TNode : IStateNode => Enter(typeof(TNode));

    private void Enter(Type type)
    {
        if (!_nodes.TryGetValue(type, out var next))
        {
            EngineLog.Error("State node not found: " + type.Name);
            return;
        }
        PreviousNode = CurrentNode;
        _current?.OnExit();
        _current = next;
        next.OnEnter();
    }

    public void SetBlackboardValue(string key, object? value) => _blackboard[key] = value;

    /// <summary>The value under <paramref name="key"/>, or null with one warning when nothing was written there.</summary>
    public object? GetBlackboardValue(string key)
    {
        if (_blackboard.TryGetValue(key, out var value)) return value;
        EngineLog.Warning("Blackboard has no value " + key);
        return null;
    }
}
