namespace StickArena.Engine;

/// <summary>
/// The engine's one uniform random source: the current world's, seeded from its options (the host's
/// --seed sets it), so a new world starts the same sequence again.
/// </summary>
public static class Rng
{
    private static Random Source => World.Current.Random;

    public static void Seed(int seed) => World.Current.Random = new Random(seed);

    /// <summary>An integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> − 1 (min when they are equal or reversed).</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Source.Next(minInclusive, maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both inclusive.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => (float)(Source.Next(0, 16_777_217) / 16_777_216.0);

    /// <summary>A uniformly distributed point inside the unit sphere.</summary>
    public static System.Numerics.Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new System.Numerics.Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }
}
