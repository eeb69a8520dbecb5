using System.Numerics;
using StickArena.Content.Hud;
using StickArena.Engine;
using StickArena.Game.Match;

namespace StickArena.Content.Scenes;

/// <summary>What every sandbox carries besides its set: the match start, and the development overlays.</summary>
internal static class SandboxOverlays
{
    /// <summary>Where the object toggles start: under the bars, above the joystick.</summary>
    public static readonly Vector2 TogglesPosition = new(20f, 186f);

    /// <summary>The match start, created first so it starts before the HUD and the player.</summary>
    public static SandboxMatchStart Starter(int team)
    {
        var start = new GameObject("Sandbox").AddComponent<SandboxMatchStart>();
        start.Team = team;
        return start;
    }

    public static void BindPause(SurvivalHudObjects hud, SandboxMatchStart start)
    {
        hud.ButtonPause.AddListener(start.OnPauseGame);
        hud.ButtonResume.AddListener(start.OnUnPauseGame);
        hud.ButtonSpeech.AddListener(start.OnSpeechFriendly);
        SceneButtons.BindPausePanel(hud, start.OnRestart, start.OnLoadMenu, start.OnLoadLevels);
    }

    /// <summary>
    /// The scene list, a toggle per object of <paramref name="toggled"/> and, for a gun fighter, the weapon switch
    /// and the enemy buttons.
    /// </summary>
    public static void Add(List<GameObject> toggled, bool weaponSwitch)
    {
        var overlays = new GameObject("DebugOverlays");
        overlays.AddComponent<ScenesMenu>();
        var toggles = overlays.AddComponent<EnableDisableObjects>();
        toggles._toggledObjects = toggled;
        toggles._screenPos = TogglesPosition;
        if (!weaponSwitch) return;
        overlays.AddComponent<WeaponTestOverlay>();
        // The enemy buttons go under the last toggle row (rows are 20 units apart), however many objects there are.
        var spawn = overlays.AddComponent<EnemySpawnOverlay>();
        spawn.Area = spawn.Area with { Y = TogglesPosition.Y + 20f * toggled.Count + 8f };
    }
}
