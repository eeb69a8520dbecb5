namespace StickArena.Engine;

/// <summary>Receives the events a playback passes; false means the event changed what plays, so stepping stops.</summary>
internal interface IAnimationEventSink
{
    bool Fire(AnimationEvent animationEvent);
}

/// <summary>
/// Advances a play position shared by clips and animator states. Each pass fires every event once: those at or after
/// the previous position and before the new one, and at the end of a pass those up to and at the length.
/// </summary>
internal static class Playback
{
    private const int MaxPassesPerStep = 64;

    public enum Outcome
    {
        Playing,
        Finished,
        Interrupted,
    }

    /// <summary>A positive, finite length in seconds, or the argument error naming <paramref name="what"/>.</summary>
    public static float CheckLength(float length, string what) =>
        length > 0f && float.IsFinite(length) ? length : throw new ArgumentOutOfRangeException(nameof(length), length, $"A {what} lasts a positive number of seconds.");

    /// <summary>Adds an event at <paramref name="time"/> (clamped to the length), keeping the list in time order.</summary>
    public static void AddEvent(List<AnimationEvent> events, float length, float time, string functionName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(functionName);
        events.Add(new AnimationEvent(Math.Clamp(time, 0f, length), functionName));
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
    }

    public static Outcome Step(ref float time, float delta, float length, WrapMode wrap, IReadOnlyList<AnimationEvent> events, IAnimationEventSink sink)
    {
        if (delta < 0f)
        {
            // Backwards: no events, wrap or stop at the start.
            time += delta;
            if (time > 0f) return Outcome.Playing;
            if (wrap == WrapMode.Once)
            {
                time = 0f;
                return Outcome.Finished;
            }
            time = Mathf.Repeat(time, length);
            return Outcome.Playing;
        }
        var from = time;
        var to = time + delta;
        for (var pass = 0; pass < MaxPassesPerStep; pass++)
        {
            if (to < length)
            {
                if (!FireBetween(events, from, to, includeEnd: false, sink)) return Outcome.Interrupted;
                time = to;
                return Outcome.Playing;
            }
            if (!FireBetween(events, from, length, includeEnd: true, sink)) return Outcome.Interrupted;
            if (wrap == WrapMode.Once)
            {
                time = length;
                return Outcome.Finished;
            }
            to -= length;
            from = 0f;
        }
        time = Mathf.Repeat(to, length);
        return Outcome.Playing;
    }

    private static bool FireBetween(IReadOnlyList<AnimationEvent> events, float from, float to, bool includeEnd, IAnimationEventSink sink)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time < from) continue;
            if (e.Time > to || (!includeEnd && e.Time >= to)) break;
            if (!sink.Fire(e)) return false;
        }
        return true;
    }
}
