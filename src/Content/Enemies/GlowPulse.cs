using System.Numerics;
using StickArena.Engine;

namespace StickArena.Content.Enemies;

/// <summary>
/// Grows a glowing shape from <see cref="From"/> to <see cref="To"/> times its size over <see cref="Seconds"/>,
/// fading it out as it goes (the flash of a burst); or, with <see cref="Loop"/>, throbs it gently (a lava core).
/// </summary>
internal sealed class GlowPulse : Component
{
    public MeshRenderer Shape = null!;
    public float From = 1f;
    public float To = 1f;
    public float Seconds = 0.3f;
    public bool Loop;
    private Vector3 _size;
    private Color _color;
    private float _time;

    protected override void Start()
    {
        _size = Shape.transform.LocalScale;
        _color = Shape.Material.Color;
        Shape.Material = Shape.Material.Clone();
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        if (Loop)
        {
            Shape.transform.LocalScale = _size * (1f + 0.08f * MathF.Sin(_time * 9f));
            return;
        }
        var t = Mathf.Clamp01(_time / Seconds);
        Shape.transform.LocalScale = _size * Mathf.Lerp(From, To, t);
        Shape.Material.Color = _color.WithAlpha(_color.A * (1f - t));
        if (t >= 1f) Shape.Visible = false;
    }
}
