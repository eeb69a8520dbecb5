using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// Tracks for <see cref="AnimatorState"/> from keys (time in seconds, value), sorted by time. Between keys values
/// change linearly (<see cref="Of(ValueTuple{float, Vector3}[])"/>) or ease in and out (<see cref="Smooth(ValueTuple{float, Vector3}[])"/>);
/// before the first key and after the last the end values hold. Flags step at their keys.
/// </summary>
public static class Keyframes
{
    public static Func<float, Vector3> Of(params (float Time, Vector3 Value)[] keys) => Track(keys, Vector3.Lerp, smooth: false);

    public static Func<float, Vector3> Smooth(params (float Time, Vector3 Value)[] keys) => Track(keys, Vector3.Lerp, smooth: true);

    public static Func<float, float> Of(params (float Time, float Value)[] keys) => Track(keys, static (a, b, t) => a + (b - a) * t, smooth: false);

    public static Func<float, float> Smooth(params (float Time, float Value)[] keys) => Track(keys, static (a, b, t) => a + (b - a) * t, smooth: true);

    public static Func<float, Color> Of(params (float Time, Color Value)[] keys) => Track(keys, Color.Lerp, smooth: false);

    public static Func<float, Color> Smooth(params (float Time, Color Value)[] keys) => Track(keys, Color.Lerp, smooth: true);

    /// <summary>A flag that takes each key's value from that key's time on.</summary>
    public static Func<float, bool> Of(params (float Time, bool Value)[] keys) => Track(keys, static (a, _, _) => a, smooth: false);

    private static Func<float, T> Track<T>((float Time, T Value)[] keys, Func<T, T, float, T> lerp, bool smooth)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        var sorted = keys.OrderBy(static k => k.Time).ToArray();
        return time =>
        {
            if (time <= sorted[0].Time) return sorted[0].Value;
            for (var i = 1; i < sorted.Length; i++)
            {
                var (t1, v1) = sorted[i];
                if (time >= t1) continue;
                var (t0, v0) = sorted[i - 1];
                var t = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
                if (smooth) t = t * t * (3f - 2f * t);
                return lerp(v0, v1, t);
            }
            return sorted[^1].Value;
        };
    }
}
