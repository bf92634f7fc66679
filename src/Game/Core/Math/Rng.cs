/*
 * Produces 32-bit random words from a 624-word state and scales them to ints and floats. SetSeed
 * fills the state and marks it used up, so the next GetRandomUInt32 regenerates the whole block
 * and then hands its words out one by one. GetInt and GetFloat go through that draw, so results
 * depend on the order and number of calls as well as on the seed.
 */
namespace Game.Core.Math;

/// <summary>The 32-bit Mersenne Twister MT19937, as published (2002 seeding); same sequence for the same seed everywhere.</summary>
public sealed class Rng
{
    private const int N = 624;
    private const int M = 397;
    private const ulong MatrixA = 0x9908B0DF;
    private const ulong UpperMask = 0x80000000;
    private const ulong LowerMask = 0x7FFFFFFF;

    private readonly ulong[] _mt = new ulong[N];
    private readonly ulong[] _mag01 = [0, MatrixA];
    private int _mti;

    public Rng() : this(Environment.TickCount) { }

    public Rng(long seed) => SetSeed(seed);

    public void SetSeed(long seed)
    {
        // The low 32 bits of the seed alone count, so seeds 1 and 4294967297 give the same
        // sequence.
        _mt[0] = (ulong)seed & 0xFFFFFFFF;
        for (var i = 1; i < N; i++)
            _mt[i] = (1812433253UL * (_mt[i - 1] ^ (_mt[i - 1] >> 30)) + (ulong)i) & 0xFFFFFFFF;
        _mti = N;
    }

    public ulong GetRandomUInt32()
    {
        ulong y;
        if (_mti >= N)
        {
            int k;
            for (k = 0; k < N - M; k++)
            {
                y = (_mt[k] & UpperMask) | (_mt[k + 1] & LowerMask);
                _mt[k] = _mt[k + M] ^ (y >> 1) ^ _mag01[y & 1];
            }
            // Here k + (M - N) is k - 227, a word already regenerated in this pass, so the words
            // must be processed in ascending order.
            for (; k < N - 1; k++)
            {
                y = (_mt[k] & UpperMask) | (_mt[k + 1] & LowerMask);
                _mt[k] = _mt[k + (M - N)] ^ (y >> 1) ^ _mag01[y & 1];
            }
            y = (_mt[N - 1] & UpperMask) | (_mt[0] & LowerMask);
            _mt[N - 1] = _mt[M - 1] ^ (y >> 1) ^ _mag01[y & 1];
            _mti = 0;
        }
        y = _mt[_mti++];
        y ^= y >> 11;
        y ^= (y << 7) & 0x9D2C5680;
        y ^= (y << 15) & 0xEFC60000;
        y ^= y >> 18;
        return y & 0xFFFFFFFF;
    }

    private const double TwoPowMinus32 = 1.0 / 4294967296.0;

    /// <summary>
    /// With max 10, a draw of 2147483648 scales to 5.0 and gives 5; a max of 0 gives 0 but still
    /// uses up a draw.
    /// </summary>
    public int GetInt(int max) => (int)(max * TwoPowMinus32 * GetRandomUInt32());

    /// <summary>min inclusive, max exclusive; max below min returns min without drawing.</summary>
    public int GetInt(int min, int max)
    {
        if (max < min) return min;
        var span = unchecked(max - min);
        return min + (int)(span * TwoPowMinus32 * GetRandomUInt32());
    }

    /// <summary>
    /// Scaling by 1/4294967295 lets the largest draw reach 1.
    /// </summary>
    public float GetFloat(bool includeOne) =>
        (float)(GetRandomUInt32() * (includeOne ? 1.0 / 4294967295.0 : TwoPowMinus32));

    public float GetFloat(float min, float max, bool includeMax)
    {
        if (min > max) return min;
        var t = GetFloat(includeMax);
        return (max - min) * t + min;
    }
}
