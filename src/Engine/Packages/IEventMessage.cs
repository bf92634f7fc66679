namespace Engine.Packages;

/// <summary>A message of the <see cref="EventDispatcher"/>, delivered to the listeners of its class.</summary>
public interface IEventMessage;
