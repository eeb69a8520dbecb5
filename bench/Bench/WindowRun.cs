using StickArena.Engine;

namespace StickArena.Bench;

/// <summary>
/// The game's own window and command line (<c>window --scene S --frames N ...</c>, every flag the game
/// takes), with the survival arena brought to its enemy cap before the first frame is drawn: what
/// bench/render.sh measures the renderers on.
/// </summary>
internal static class WindowRun
{
    public const string SurvivalScene = "Survival";

    public static int Run(string[] gameArgs) => Desktop.Program.Run(gameArgs, world =>
    {
        if (SceneManager.ActiveSceneName != SurvivalScene) return;
        var frames = SurvivalAtCap.Fill(() => world.Step(SurvivalAtCap.FrameTime));
        var alive = Game.Model.GameModel.Enemies?.Count ?? 0;
        Console.WriteLine($"survival: {alive} enemies alive after {frames} frames stepped before drawing");
    });
}
