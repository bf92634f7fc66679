namespace Game.UI;

/// <summary>How a window joins its layer; callers pass it on, nothing acts on it.</summary>
public enum UIAddType
{
    eNone = 0,
    eMonopolize = 1,
    eSuperposition = 2,
}
