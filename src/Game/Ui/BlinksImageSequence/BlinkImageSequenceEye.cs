using StickArena.Engine;

namespace StickArena.Game.Ui.BlinksImageSequence;

/// <summary>
/// One eye's blink: an overlay on its object's renderer that shows the frames of <see cref="_eyeAnimationSequence"/>
/// one after another, each for just over <see cref="_timePerFrame"/>, then hides itself. Hidden and idle until
/// <see cref="Play"/>. Its timer survives a stop, so later blinks move past their first frame at once.
/// Content: the frames and a renderer on the same object; an eye without frames says so once and stays shut off.
/// </summary>
public sealed class BlinkImageSequenceEye : Component
{
    internal List<Texture> _eyeAnimationSequence = [];
    internal float _timePerFrame = 0.3f;
    internal int _frame;
    internal float _timer;

    private bool _reported;

    private Renderer Overlay => GetComponent<Renderer>()!;

    protected override void Start() => Stop();

    public void Stop()
    {
        enabled = false;
        Overlay.Visible = false;
        _frame = 0;
    }

    public void Play()
    {
        _frame = 0;
        enabled = true;
        Overlay.Visible = true;
        SetFrame(0);
    }

    public void SetFrame(int index)
    {
        if (index < 0 || index >= _eyeAnimationSequence.Count)
        {
            if (!_reported) Log.Error($"BlinkImageSequenceEye on '{Name}' has no frame {index} to show.");
            _reported = true;
            return;
        }
        Overlay.Material.Texture = _eyeAnimationSequence[index];
    }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (!(_timer > _timePerFrame)) return;
        _frame++;
        if (_frame >= _eyeAnimationSequence.Count)
        {
            Stop();
            return;
        }
        _timer = 0f;
        SetFrame(_frame);
    }
}
