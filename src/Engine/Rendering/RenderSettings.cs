using System.Numerics;

namespace StickArena.Engine;

public enum FogMode
{
    Linear,
}

/// <summary>
/// Global look of the 3-D view: linear fog, ambient light and the sun, held by the current world. A scene
/// that sets nothing keeps what the last one set; a new world starts from the defaults.
/// </summary>
public static class RenderSettings
{
    private static RenderSettingsState State => World.Current.RenderSettings;

    public static bool Fog { get => State.Fog; set => State.Fog = value; }
    public static FogMode FogMode { get => State.FogMode; set => State.FogMode = value; }

    /// <summary>Distance from the camera where fog starts, and where it hides everything.</summary>
    public static float FogStartDistance { get => State.FogStartDistance; set => State.FogStartDistance = value; }
    public static float FogEndDistance { get => State.FogEndDistance; set => State.FogEndDistance = value; }
    public static Color FogColor { get => State.FogColor; set => State.FogColor = value; }

    /// <summary>Light that reaches every surface, shaded or not.</summary>
    public static Color AmbientLight { get => State.AmbientLight; set => State.AmbientLight = value; }

    /// <summary>Direction the sunlight travels (towards the ground).</summary>
    public static Vector3 SunDirection { get => State.SunDirection; set => State.SunDirection = value; }
    public static Color SunColor { get => State.SunColor; set => State.SunColor = value; }
}
