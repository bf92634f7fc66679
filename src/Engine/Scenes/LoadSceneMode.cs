namespace Engine;

public enum LoadSceneMode
{
    /// <summary>Tears down every loaded scene except the kept one, then loads.</summary>
    Single = 0,
    /// <summary>Loads next to the scenes already loaded.</summary>
    Additive = 1,
}
