using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Content.Scenes;

/// <summary>
/// Development overlay of the player's sandbox: one button per enemy kind whose template exists, each putting
/// one of them <see cref="Distance"/> units ahead of the player, turned towards him.
/// </summary>
internal sealed class EnemySpawnOverlay : Component
{
    public const float Width = 130f;
    public const float Height = 20f;
    public const float Distance = 14f;

    public static readonly (string Label, string Path)[] Kinds =
    [
        ("Zombie", ResourcePaths.EnemyZombie),
        ("Melee", ResourcePaths.EnemyMelee),
        ("Spider", ResourcePaths.EnemySpider),
        ("Blue", ResourcePaths.EnemyBlue),
        ("Red", ResourcePaths.EnemyRed),
    ];

    /// <summary>Top-left corner of the first button, in canvas units; the sandbox puts it under the object toggles.</summary>
    public Rect Area = new(20f, 280f, Width, Height);

    protected override void OnGui(Gui gui)
    {
        var row = 0;
        foreach (var (label, path) in Kinds)
        {
            if (!Resources.Exists(path)) continue;
            if (gui.Button(new Rect(Area.X, Area.Y + row++ * (Height + 2f), Width, Height), "Spawn " + label)) Spawn(path);
        }
    }

    private static void Spawn(string path)
    {
        var player = GameModel.Player.Exists() ? GameModel.Player.transform : null;
        var origin = player?.Position ?? Vector3.Zero;
        var forward = player?.Forward ?? Vector3.UnitZ;
        var at = origin + new Vector3(forward.X, 0f, forward.Z) * Distance;
        Resources.Instantiate(path, new Vector3(at.X, 0f, at.Z), Mathf.LookRotation(new Vector3(origin.X - at.X, 0f, origin.Z - at.Z)));
    }
}
