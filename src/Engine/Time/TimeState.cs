namespace StickArena.Engine;

/// <summary>The world's clocks. Game code reads them through <see cref="Time"/>.</summary>
public sealed class TimeState
{
    public const float FixedStep = 0.02f;
    public const float MaxFrameDelta = 0.1f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds of this frame; inside fixed steps it reads the step length.</summary>
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite value of 0 or more.");
    }

    /// <summary>Scaled seconds since the world started (delayed calls run on this clock).</summary>
    public double ScaledTime { get; private set; }
    public double UnscaledTime { get; private set; }
    public float TimeSinceLevelLoad { get; private set; }

    internal void BeginFrame(float clampedUnscaledDelta)
    {
        UnscaledDeltaTime = clampedUnscaledDelta;
        DeltaTime = clampedUnscaledDelta * _timeScale;
        ScaledTime += DeltaTime;
        UnscaledTime += clampedUnscaledDelta;
        TimeSinceLevelLoad += DeltaTime;
    }

    internal void LevelLoaded() => TimeSinceLevelLoad = 0f;
}
