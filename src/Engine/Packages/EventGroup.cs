/*
 * Records each type and listener it registers with the global EventDispatcher, so that
 * RemoveAllListener can unregister the same pairs later. The record is then emptied, and the group
 * can be filled again.
 */
namespace Engine.Packages;

/// <summary>Listeners added together and removed together (an operation's, when it ends).</summary>
public sealed class EventGroup
{
    private readonly List<(Type Type, Action<IEventMessage> Listener)> _added = [];

    public void AddListener<TMessage>(Action<IEventMessage> listener) where TMessage : IEventMessage
    {
        EventDispatcher.AddListener<TMessage>(listener);
        _added.Add((typeof(TMessage), listener));
    }

    public void RemoveAllListener()
    {
        foreach (var (type, listener) in _added) EventDispatcher.RemoveListener(type, listener);
        _added.Clear();
    }
}
