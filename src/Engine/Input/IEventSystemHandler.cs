namespace Engine.Input;

/// <summary>Marks a component interface the event system calls.</summary>
public interface IEventSystemHandler;
