/*
 * Models four hand weapons out of primitive shapes and returns their roots, which
 * MeleeEnemyBuilder hands to the enemy. Each weapon method gets a scaled root under the hand from
 * Root, then adds round parts along the axis with Rod and the others with Shape. Positions and
 * sizes are in the root's units, before its scale of 1.25, with the fist at z = 0.
 */
using System.Numerics;
using StickArena.Engine;

namespace StickArena.Content.Enemies;

/// <summary>
/// The melee stickman's hand weapons, built along the hand's +Z with the grip in the fist: a wooden bat with
/// taped handle, a machete with a dark grip, a rusty water pipe with its elbow fitting and a fire axe.
/// </summary>
public static class MeleeWeaponModels
{
    /// <summary>
    /// Matches BuildAll by position only: the weapon methods name their roots with their own
    /// literals, so a change of order or name must be made in both places.
    /// </summary>
    public static readonly string[] Names = ["Bat", "Machete", "Pipe", "Axe"];

    private static readonly Material BatWood = new(new Color(0.78f, 0.58f, 0.34f)) { Name = "BatWood" };
    private static readonly Material Tape = new(new Color(0.12f, 0.12f, 0.13f)) { Name = "GripTape" };
    private static readonly Material Blade = new(new Color(0.78f, 0.8f, 0.83f)) { Name = "Blade" };
    private static readonly Material Edge = new(new Color(0.93f, 0.95f, 0.97f)) { Name = "BladeEdge" };
    private static readonly Material Rust = new(new Color(0.47f, 0.3f, 0.2f)) { Name = "RustyPipe" };
    private static readonly Material Steel = new(new Color(0.45f, 0.47f, 0.5f)) { Name = "PipeSteel" };
    private static readonly Material AxeRed = new(new Color(0.8f, 0.12f, 0.1f)) { Name = "AxeRed" };
    private static readonly Material Handle = new(new Color(0.55f, 0.36f, 0.18f)) { Name = "AxeHandle" };

    /// <summary>Every weapon under <paramref name="hand"/>, in the order of <see cref="Names"/>.</summary>
    public static GameObject[] BuildAll(Transform hand) => [Bat(hand), Machete(hand), Pipe(hand), Axe(hand)];

    private static GameObject Bat(Transform hand)
    {
        var root = Root(hand, "Bat");
        var t = root.transform;
        Rod(t, "Handle", 0.02f, 0.035f, 0.2f, Tape);
        Rod(t, "Knob", -0.06f, 0.05f, 0.02f, Tape);
        Rod(t, "Taper", 0.26f, 0.05f, 0.22f, BatWood);
        // Runs from 0.35 to 0.69, starting 0.02 inside the taper so that no gap shows; the sphere
        // below rounds off its far end at the same width.
        Rod(t, "Barrel", 0.52f, 0.075f, 0.34f, BatWood);
        Shape(t, "End", PrimitiveType.Sphere, new(0f, 0f, 0.69f), new(0.075f, 0.075f, 0.05f), Quaternion.Identity, BatWood);
        return root;
    }

    private static GameObject Machete(Transform hand)
    {
        var root = Root(hand, "Machete");
        var t = root.transform;
        Rod(t, "Grip", 0.02f, 0.04f, 0.17f, Tape);
        Shape(t, "Guard", PrimitiveType.Box, new(0f, 0f, 0.11f), new(0.02f, 0.08f, 0.02f), Quaternion.Identity, Steel);
        Shape(t, "Blade", PrimitiveType.Box, new(0f, 0.012f, 0.38f), new(0.01f, 0.07f, 0.52f), Quaternion.Identity, Blade);
        // Sits along the blade's lower side, overlapping it by 0.003 and thinner than it, so the
        // machete cuts towards -Y.
        Shape(t, "Edge", PrimitiveType.Box, new(0f, -0.027f, 0.38f), new(0.006f, 0.014f, 0.52f), Quaternion.Identity, Edge);
        Shape(t, "Tip", PrimitiveType.Box, new(0f, 0.0f, 0.655f), new(0.01f, 0.06f, 0.06f), Mathf.Euler(35f, 0f, 0f), Blade);
        return root;
    }

    private static GameObject Pipe(Transform hand)
    {
        var root = Root(hand, "Pipe");
        var t = root.transform;
        Rod(t, "Pipe", 0.26f, 0.045f, 0.72f, Rust);
        Rod(t, "Socket", 0.6f, 0.065f, 0.08f, Steel);
        // Left unturned, so it stands across the pipe and makes the bend at its end, which the
        // pipe itself reaches at 0.62.
        Shape(t, "Elbow", PrimitiveType.Cylinder, new(0f, 0.04f, 0.65f), new(0.06f, 0.1f, 0.06f), Quaternion.Identity, Steel);
        // Slightly wider than the pipe, 0.052 against 0.045, so the tape lies over the rust
        // instead of being hidden in it.
        Rod(t, "Wrap", 0.0f, 0.052f, 0.12f, Tape);
        return root;
    }

    private static GameObject Axe(Transform hand)
    {
        var root = Root(hand, "Axe");
        var t = root.transform;
        Rod(t, "Handle", 0.22f, 0.04f, 0.66f, Handle);
        // Spans 0.45 to 0.55 along the handle, ending flush with its tip. The edge continues it
        // towards +Y and the spike sticks out on the opposite side.
        Shape(t, "Head", PrimitiveType.Box, new(0f, 0.06f, 0.5f), new(0.03f, 0.17f, 0.1f), Quaternion.Identity, AxeRed);
        Shape(t, "AxeEdge", PrimitiveType.Box, new(0f, 0.16f, 0.5f), new(0.012f, 0.04f, 0.14f), Quaternion.Identity, Edge);
        Shape(t, "Spike", PrimitiveType.Box, new(0f, -0.05f, 0.5f), new(0.025f, 0.07f, 0.04f), Quaternion.Identity, Steel);
        return root;
    }

    /// <summary>
    /// Parts added under this root inherit its scale, so a part 0.72 long measures 0.9 in the
    /// hand's units.
    /// </summary>
    private static GameObject Root(Transform hand, string name)
    {
        var root = new GameObject(name, hand);
        // The weapons read better a little larger than life, like the guns.
        root.transform.LocalScale = new Vector3(1.25f);
        return root;
    }

    /// <summary>A round rod along +Z, centred <paramref name="z"/> ahead of the fist.</summary>
    private static void Rod(Transform parent, string name, float z, float diameter, float length, Material material) =>
        Shape(parent, name, PrimitiveType.Cylinder, new(0f, 0f, z), new(diameter, length, diameter), Mathf.Euler(90f, 0f, 0f), material);

    private static void Shape(Transform parent, string name, PrimitiveType primitive, Vector3 position, Vector3 size, Quaternion rotation, Material material) =>
        Shapes.Primitive(parent, name, primitive, position, size, rotation, material);
}
