using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Match;

/// <summary>
/// Applies the added level's lighting to the main camera's far clip and the global fog. The levels
/// controller calls <see cref="Init"/> shortly after its start, once the level scene is in.
/// Content: <see cref="_camera"/>, the camera the level is seen through.
/// </summary>
public sealed class ApplyLevelSettings : Component
{
    internal Camera _camera = null!;

    public void Init()
    {
        var settings = World.FindFirst<LevelSettings>();
        Log.Write("settings = " + (settings is null ? "" : settings.ToString()));
        SetLighting(settings is null ? LightingStyle.Default : settings.LightingStyle);
    }

    /// <summary>Far clip and linear fog per style; the fog distances stay as they were when the fog goes off.</summary>
    public void SetLighting(LightingStyle style)
    {
        Log.Write("SetLighting = " + style);
        switch (style)
        {
            case LightingStyle.Default:
                _camera.FarClip = 1000f;
                RenderSettings.Fog = false;
                break;
            case LightingStyle.FogFar:
                SetFog(75f, 170f);
                break;
            case LightingStyle.FogMedium:
                SetFog(45f, 100f);
                break;
        }
    }

    private void SetFog(float start, float end)
    {
        _camera.FarClip = 200f;
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogStartDistance = start;
        RenderSettings.FogEndDistance = end;
    }
}
