namespace Game.Core.Math;

/// <summary>
/// Integer division that never throws, for counters and designer numbers: x / 0 is 0, x % 0 the dividend,
/// x / -1 is -x (MinValue wraps), x % -1 is 0; other remainders keep the sign of x, as C#'s do.
/// </summary>
public static class IntMath
{
    public static int Divide(int a, int b) => b switch
    {
        0 => 0,
        -1 => unchecked(-a),
        _ => a / b,
    };

    public static int Remainder(int a, int b) => b switch
    {
        0 => a,
        -1 => 0,
        _ => a % b,
    };
}
