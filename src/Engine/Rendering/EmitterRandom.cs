namespace StickArena.Engine;

/// <summary>
/// The same numbers as <c>new System.Random(seed).NextDouble()</c>, drawn from a state table that the
/// rendering system lends and takes back, so a short-lived emitter (every shot's impact) leaves no
/// generator behind for the collector.
/// </summary>
internal struct EmitterRandom
{
    public const int StateLength = 56;
    private int[]? _state;
    private int _next;
    private int _nextP;

    public readonly bool IsSeeded => _state is not null;

    /// <summary>Seeds <paramref name="state"/> (at least <see cref="StateLength"/> long) as the runtime's seeded generator does.</summary>
    public void Seed(int seed, int[] state)
    {
        var s = state;
        var subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        var mj = 161803398 - subtraction;
        s[55] = mj;
        var mk = 1;
        var ii = 0;
        for (var i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55) ii -= 55;
            s[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += int.MaxValue;
            mj = s[ii];
        }
        for (var k = 1; k < 5; k++)
        {
            for (var i = 1; i < 56; i++)
            {
                var n = i + 30;
                if (n >= 55) n -= 55;
                s[i] = unchecked(s[i] - s[1 + n]);
                if (s[i] < 0) s[i] += int.MaxValue;
            }
        }
        _state = s;
        _next = 0;
        _nextP = 21;
    }

    public double NextDouble()
    {
        var s = _state!;
        var next = _next + 1;
        if (next >= 56) next = 1;
        var nextP = _nextP + 1;
        if (nextP >= 56) nextP = 1;
        var value = s[next] - s[nextP];
        if (value == int.MaxValue) value--;
        if (value < 0) value += int.MaxValue;
        s[next] = value;
        _next = next;
        _nextP = nextP;
        return value * (1.0 / int.MaxValue);
    }

    /// <summary>Gives the state table back; the generator is unseeded after.</summary>
    public int[]? Release()
    {
        var s = _state;
        _state = null;
        return s;
    }
}
