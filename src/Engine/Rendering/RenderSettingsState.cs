using System.Numerics;

namespace StickArena.Engine;

/// <summary>The values behind <see cref="RenderSettings"/>, one set per world, starting at the defaults.</summary>
internal sealed class RenderSettingsState
{
    public bool Fog { get; set; }
    public FogMode FogMode { get; set; } = FogMode.Linear;
    public float FogStartDistance { get; set; }
    public float FogEndDistance { get; set; } = 300f;
    public Color FogColor { get; set; } = new(0.62f, 0.72f, 0.82f);
    public Color AmbientLight { get; set; } = new(0.45f, 0.47f, 0.52f);
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));
    public Color SunColor { get; set; } = new(0.75f, 0.72f, 0.66f);
}
