using Game.Core.Extensions;

namespace Game.Board.Utils;

/// <summary>Where the board's random draws come from: the same injectable factory as the list extensions.</summary>
public static class BoardRandom
{
    public static Func<Random> Factory
    {
        get => ListExtension.CreateRandom;
        set => ListExtension.CreateRandom = value;
    }

    public static Random Create() => ListExtension.CreateRandom();
}
