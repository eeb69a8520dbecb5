using StickArena.Engine;

namespace StickArena.Game.Ui.BlinksImageSequence;

/// <summary>
/// Blinks its eyes together at random waits, from half of <see cref="_maxInterval"/> (whole seconds, rounded
/// down) to all of it. Scaled time, so a paused game stops blinking. Content: the eyes and the longest wait.
/// </summary>
public sealed class BlinksImageSequenceController : Component
{
    internal List<BlinkImageSequenceEye> _blinks = [];
    internal float _maxInterval = 5f;
    internal float _nextInterval = 5f;
    internal float _timer;

    protected override void Start() => Reset();

    public void Reset()
    {
        _timer = 0f;
        DrawInterval();
    }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (!(_timer > _nextInterval)) return;
        PlayBlinks();
        _timer = 0f;
        DrawInterval();
    }

    public void PlayBlinks()
    {
        foreach (var eye in _blinks) eye.Play();
    }

    private void DrawInterval() => _nextInterval = Rng.Range(MathF.Floor(_maxInterval * 0.5f), _maxInterval);
}
