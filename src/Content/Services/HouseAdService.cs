using StickArena.Engine;

namespace StickArena.Content.Services;

/// <summary>
/// What the three house ad services share. An ad is ready a short, seeded time after it was loaded (each
/// service has its own generator, so ads do not disturb the game's random draws); a service that was never
/// set up ignores loads and has nothing ready. Showing puts a <see cref="HouseInterstitialScreen"/> in front
/// of the game and uses the ad up. Time is the world's unscaled time, which stands still while an ad is up.
/// </summary>
internal abstract class HouseAdService(HouseAdLook look, int seed, float minDelay, float maxDelay)
{
    private readonly Random _random = new(seed);
    private double? _readyAt;
    private HouseInterstitialScreen? _screen;

    public HouseAdLook Look { get; } = look;

    public bool Initialized { get; protected set; }

    public bool Showing => _screen is { IsShown: true };

    /// <summary>What the service knows, for the line at the foot of its ad; never a credential.</summary>
    public abstract string DebugLine { get; }

    protected static double Now => World.HasCurrent ? World.Current.Clock.UnscaledTime : 0d;

    protected bool AdReady => Initialized && !Showing && _readyAt is { } at && Now >= at;

    /// <summary>Starts loading an ad unless one is loaded or loading already.</summary>
    protected void Load()
    {
        if (!Initialized || Showing || _readyAt is not null) return;
        _readyAt = Now + minDelay + (maxDelay - minDelay) * _random.NextDouble();
    }

    protected void ShowAd()
    {
        if (!AdReady) return;
        var screen = new HouseInterstitialScreen(Look, () => DebugLine, AdClosed);
        if (!screen.Show()) return;
        _readyAt = null;
        _screen = screen;
    }

    /// <summary>The player closed the ad or it ran out.</summary>
    protected virtual void AdClosed() { }

    protected static string Flag(bool? value) => value is { } v ? (v ? "True" : "False") : "not sent";

    protected static string Flag(string? value) => value ?? "not sent";
}
