using StickArena.Engine;

namespace StickArena.Game.Ui;

/// <summary>A full-screen cover that fades from opaque to clear over 1 s of frame time when its scene starts, then removes its object. Content: <see cref="_image"/>.</summary>
public sealed class UILoading : Component
{
    internal Image _image = null!;

    protected override void Start() => _image.Color = new Color(0f, 0f, 1f, 1f);

    protected override void Update()
    {
        var alpha = _image.Color.A - Time.DeltaTime;
        _image.Color = new Color(1f, 1f, 1f, alpha);
        if (alpha < 0f) Destroy(gameObject);
    }
}
