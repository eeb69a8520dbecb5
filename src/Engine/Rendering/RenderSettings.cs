using System.Numerics;

namespace StickArena.Engine;

public enum FogMode
{
    Linear,
}

/// <summary>
/// Global look of the 3-D view: linear fog, ambient light and the sun. Process-wide: a scene that sets
/// nothing keeps what the last one set.
/// </summary>
public static class RenderSettings
{
    static RenderSettings()
    {
        Reset();
        ProcessState.RegisterReset(Reset);
    }

    public static bool Fog { get; set; }
    public static FogMode FogMode { get; set; }

    /// <summary>Distance from the camera where fog starts, and where it hides everything.</summary>
    public static float FogStartDistance { get; set; }
    public static float FogEndDistance { get; set; }
    public static Color FogColor { get; set; }

    /// <summary>Light that reaches every surface, shaded or not.</summary>
    public static Color AmbientLight { get; set; }

    /// <summary>Direction the sunlight travels (towards the ground).</summary>
    public static Vector3 SunDirection { get; set; }
    public static Color SunColor { get; set; }

    public static void Reset()
    {
        Fog = false;
        FogMode = FogMode.Linear;
        FogStartDistance = 0f;
        FogEndDistance = 300f;
        FogColor = new Color(0.62f, 0.72f, 0.82f);
        AmbientLight = new Color(0.45f, 0.47f, 0.52f);
        SunDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));
        SunColor = new Color(0.75f, 0.72f, 0.66f);
    }
}
