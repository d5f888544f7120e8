namespace Driftling.Game.Body;

/// <summary>The game's seeded generator: a subtractive lagged-Fibonacci generator, reproduced bit for bit.</summary>
/// <remarks>
/// Lags 55 and 24 over the modulus 2³¹ − 1, seeded from one integer and warmed up four rounds, with the
/// second index starting at 21. The same seed gives the same numbers on every device and in every run,
/// which is what lets a planet rebuild the same bots and the universe the same stars.
/// </remarks>
public class MyRandom
{
    /// <summary>The modulus, 2³¹ − 1.</summary>
    public const int MBIG = int.MaxValue;

    /// <summary>The seeding constant from which the state is spread.</summary>
    public const int MSEED = 161803398;

    public const int MZ = 0;

    private const int StateLength = 56;
    private const int SecondIndexStart = 21;
    private const int WarmUpRounds = 4;
    private const int WarmUpOffset = 30;

    /// <summary>The state; entry 0 is never used.</summary>
    private readonly int[] seedArray = new int[StateLength];

    /// <summary>Index of the last entry replaced, 1..55 (0 after seeding).</summary>
    private int inext;

    /// <summary>Index of the second operand, 1..55 (21 after seeding).</summary>
    private int inextp;

    public MyRandom(int seed)
    {
        int s = seed == int.MinValue ? MBIG : Math.Abs(seed);
        int mj = MSEED - s;
        seedArray[55] = mj;
        int mk = 1;
        for (int i = 1; i < 55; i++)
        {
            int ii = 21 * i % 55;
            seedArray[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
            {
                mk += MBIG;
            }
            mj = seedArray[ii];
        }
        for (int round = 0; round < WarmUpRounds; round++)
        {
            for (int i = 1; i < StateLength; i++)
            {
                seedArray[i] -= seedArray[1 + (i + WarmUpOffset) % 55];
                if (seedArray[i] < 0)
                {
                    seedArray[i] += MBIG;
                }
            }
        }
        inext = 0;
        inextp = SecondIndexStart;
    }

    /// <summary>The next raw number, 0 .. 2³¹ − 2.</summary>
    public int InternalSample()
    {
        if (++inext >= StateLength)
        {
            inext = 1;
        }
        if (++inextp >= StateLength)
        {
            inextp = 1;
        }
        int r = seedArray[inext] - seedArray[inextp];
        if (r == MBIG)
        {
            r--;
        }
        if (r < 0)
        {
            r += MBIG;
        }
        seedArray[inext] = r;
        return r;
    }

    /// <summary>The next raw number scaled into 0..1, in double precision.</summary>
    public virtual double Sample() => InternalSample() * (1.0 / MBIG);

    public virtual double NextDouble() => Sample();
}
