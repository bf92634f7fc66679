namespace Game.UI;

public enum UIAddType
{
    eNone = 0,
    eSingle = 1,
    eSuperposition = 2,
}
