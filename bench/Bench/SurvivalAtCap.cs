using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;

namespace StickArena.Bench;

/// <summary>
/// Brings a loaded survival arena to its enemy cap the way play does: a player who stands his ground and
/// cannot die, and the real spawner filling the arena, then ten seconds more so the enemies close in.
/// </summary>
internal static class SurvivalAtCap
{
    public const float FrameTime = 1f / 60f;
    private const int MaxFillFrames = 180 * 60;
    private const int SettleFrames = 600;

    /// <summary>Adds the guard and runs <paramref name="step"/> (one frame of <see cref="FrameTime"/>) until the cap and after; returns the frames run.</summary>
    public static int Fill(Action step)
    {
        new GameObject("Invulnerable").AddComponent<Invulnerable>();
        var frames = 0;
        while (frames < MaxFillFrames && (GameModel.Enemies?.Count ?? 0) < EnemySpawner.MaxAlive)
        {
            step();
            frames++;
        }
        for (var i = 0; i < SettleFrames; i++) step();
        return frames + SettleFrames;
    }

    /// <summary>Keeps the player's health and food full every frame; damage arrives as a rate times the frame time, so a frame never kills.</summary>
    private sealed class Invulnerable : Component
    {
        protected internal override void Update()
        {
            GameModel.AddHealth(1f);
            GameModel.SetFood(1f);
        }
    }
}
