/*
 * Assembles a rifle as a small tree of primitives: one unscaled root under the given anchor, with
 * each piece a direct child of it. Piece positions are therefore in the anchor's space, the same
 * space as the two public points, so moving the handguard or barrel means moving the matching
 * point too.
 */
using System.Numerics;
using StickArena.Engine;

namespace StickArena.Content.Stickman;

/// <summary>A simple rifle built along its anchor's +Z (barrel forward, sights up), grip at the anchor.</summary>
public static class RifleModel
{
    /// <summary>Where the supporting hand holds it, in the anchor's space.</summary>
    public static readonly Vector3 ForeEnd = new(0f, -0.01f, 0.33f);

    /// <summary>The muzzle's tip, in the anchor's space (shots and flashes start here).</summary>
    public static readonly Vector3 Muzzle = new(0f, 0.05f, 0.68f);

    public static GameObject Build(Transform anchor, Material metal, Material wood)
    {
        ArgumentNullException.ThrowIfNull(anchor);
        var rifle = new GameObject("Rifle", anchor);
        Part(rifle.transform, "Receiver", PrimitiveType.Box, new Vector3(0f, 0.04f, 0.12f), new Vector3(0.065f, 0.09f, 0.38f), Vector3.Zero, metal);
        // The quarter turn about X lays the cylinder's own Y along Z, which is why its 0.36 length
        // sits in the Y size.
        Part(rifle.transform, "Barrel", PrimitiveType.Cylinder, new Vector3(0f, 0.05f, 0.48f), new Vector3(0.035f, 0.36f, 0.035f), new Vector3(90f, 0f, 0f), metal);
        // Spans z 0.26 to 0.46 (0.36 ± 0.1), so the supporting hand's point at z 0.33 falls within
        // it.
        Part(rifle.transform, "Handguard", PrimitiveType.Box, new Vector3(0f, 0.035f, 0.36f), new Vector3(0.06f, 0.07f, 0.2f), Vector3.Zero, wood);
        // The negative pitch lifts the front and drops the rear end.
        Part(rifle.transform, "Stock", PrimitiveType.Box, new Vector3(0f, 0.01f, -0.15f), new Vector3(0.055f, 0.1f, 0.22f), new Vector3(-6f, 0f, 0f), wood);
        Part(rifle.transform, "Grip", PrimitiveType.Box, new Vector3(0f, -0.04f, 0.01f), new Vector3(0.045f, 0.1f, 0.05f), new Vector3(-15f, 0f, 0f), wood);
        Part(rifle.transform, "Magazine", PrimitiveType.Box, new Vector3(0f, -0.05f, 0.17f), new Vector3(0.045f, 0.13f, 0.065f), new Vector3(12f, 0f, 0f), metal);
        Part(rifle.transform, "Sight", PrimitiveType.Box, new Vector3(0f, 0.1f, 0.1f), new Vector3(0.03f, 0.03f, 0.1f), Vector3.Zero, metal);
        return rifle;
    }

    /// <summary>
    /// Angles are in degrees.
    /// </summary>
    private static void Part(Transform rifle, string name, PrimitiveType primitive, Vector3 position, Vector3 size, Vector3 euler, Material material)
    {
        var part = new GameObject(name, rifle);
        part.transform.LocalPosition = position;
        part.transform.LocalRotation = Mathf.Euler(euler);
        // Scaling is confined to this childless object, so no other piece is stretched.
        part.transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Primitive = primitive;
        renderer.Material = material;
    }
}
