using System.Globalization;
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Fighter;
using StickArena.Game.Model;

namespace StickArena.Content.Enemies;

/// <summary>
/// A row of training dummies and the pad that switches them on: one trigger volume per dummy, all on the
/// same pad, so stepping onto it raises the whole row. The pad and its volumes lie on the layer that ray
/// casts skip, so shots fly over them. Dummies that turn to face the player wear <see cref="LookAtStickman"/>.
/// </summary>
public static class TrainingRange
{
    public const int IgnoreRaycastLayer = Physics.IgnoreRaycastLayer;

    private static readonly Material Pad = new(new Color(0.98f, 0.8f, 0.16f, 0.55f)) { Name = "Pad" };
    private static readonly Material PadEdge = new(new Color(0.2f, 0.2f, 0.22f)) { Name = "PadEdge" };

    /// <summary>
    /// The row <paramref name="name"/> (one object holding it all): dummies at <paramref name="spots"/> (position,
    /// facing), each with its own trigger on the pad at <paramref name="pad"/>.
    /// </summary>
    public static GameObject Build(string name, Vector3 pad, Vector2 padSize, IEnumerable<(Vector3 Position, float Yaw)> spots, bool faceThePlayer = false)
    {
        ArgumentNullException.ThrowIfNull(spots);
        var row = new GameObject(name);
        var index = 0;
        foreach (var (position, yaw) in spots)
        {
            var built = TrainingDummyBuilder.Build(name + "Dummy" + (++index).ToString(CultureInfo.InvariantCulture), position, yaw);
            built.Root.transform.SetParent(row.transform);
            var dummy = built.Root.AddComponent<TrainingEnemy>();
            dummy._animator = built.Animator;
            dummy._colliderHit = built.HitVolume;
            dummy.BloodPoint = built.BloodPoint;
            dummy.BloodType = BloodType.None;
            if (faceThePlayer) built.Root.AddComponent<LookAtStickman>();

            var trigger = new GameObject(name + "Trigger", row.transform) { Layer = IgnoreRaycastLayer };
            trigger.transform.Position = pad + new Vector3(0f, 1f, 0f);
            var volume = trigger.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = new Vector3(padSize.X, 2f, padSize.Y);
            var activate = trigger.AddComponent<TrainingEnemyActivateTrigger>();
            activate.enemy = dummy;
            activate._colliderHit = built.HitVolume;
            // The pad's paint goes with the first trigger, so it disappears once the row is up.
            if (index == 1) PadMarking(trigger.transform, padSize);
        }
        return row;
    }

    private static void PadMarking(Transform trigger, Vector2 size)
    {
        var pad = new GameObject("Pad", trigger) { Layer = IgnoreRaycastLayer };
        pad.transform.LocalPosition = new Vector3(0f, -0.975f, 0f);
        pad.transform.LocalScale = new Vector3(size.X, 0.03f, size.Y);
        pad.AddComponent<MeshRenderer>().Material = Pad;
        foreach (var side in new[] { -1f, 1f })
        {
            var edge = new GameObject("Edge", trigger) { Layer = IgnoreRaycastLayer };
            edge.transform.LocalPosition = new Vector3(0f, -0.97f, side * size.Y / 2f);
            edge.transform.LocalScale = new Vector3(size.X, 0.04f, 0.12f);
            edge.AddComponent<MeshRenderer>().Material = PadEdge;
        }
    }
}
