namespace Game.Board.Utils;

/// <summary>Where the board's random draws come from. Each draw site asks for a generator; tests install a seeded one.</summary>
public static class BoardRandom
{
    public static Func<Random> Factory { get; set; } = static () => new Random();

    public static Random Create() => Factory();
}
