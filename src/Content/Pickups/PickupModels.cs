/*
 * Assembles the burger, pizza and heart by adding primitive children to a transform that the
 * caller has already placed and scaled. Burger and Pizza are passed as build callbacks to the food
 * templates, while the health spawner calls Heart directly. Nearly every part goes through Shape,
 * which can turn it only about the vertical axis. Nothing here clears earlier children, so
 * building twice under one transform stacks a second set.
 */
using System.Numerics;
using StickArena.Engine;

namespace StickArena.Content.Pickups;

/// <summary>
/// The food and health models, built from primitives around their object's origin and about a unit
/// across: a burger (buns, patty, cheese and lettuce), a pizza with its slices' cuts and toppings, and a
/// red heart.
/// </summary>
internal static class PickupModels
{
    private static readonly Material Bun = new(new Color(0.90f, 0.62f, 0.28f)) { Name = "Bun" };
    private static readonly Material Sesame = new(new Color(0.98f, 0.94f, 0.80f)) { Name = "Sesame" };
    private static readonly Material Patty = new(new Color(0.40f, 0.22f, 0.12f)) { Name = "Patty" };
    /// <summary>
    /// Used by both the burger's slice and the pizza's topping, so a new colour here changes both
    /// foods.
    /// </summary>
    private static readonly Material Cheese = new(new Color(1f, 0.82f, 0.20f)) { Name = "Cheese" };
    private static readonly Material Lettuce = new(new Color(0.40f, 0.78f, 0.25f)) { Name = "Lettuce" };
    private static readonly Material Crust = new(new Color(0.86f, 0.60f, 0.30f)) { Name = "Crust" };
    private static readonly Material Sauce = new(new Color(0.85f, 0.25f, 0.12f)) { Name = "Sauce" };
    private static readonly Material Pepperoni = new(new Color(0.62f, 0.12f, 0.10f)) { Name = "Pepperoni" };
    private static readonly Material Olive = new(new Color(0.12f, 0.14f, 0.10f)) { Name = "Olive" };
    private static readonly Material HeartRed = new(new Color(0.95f, 0.12f, 0.20f)) { Name = "Heart" };
    private static readonly Material HeartShine = new(new Color(1f, 0.75f, 0.78f)) { Name = "HeartShine", Unlit = true };

    public static void Burger(Transform model)
    {
        Shape(model, "BottomBun", PrimitiveType.Cylinder, new(0f, -0.22f, 0f), new(0.9f, 0.16f, 0.9f), Bun);
        Shape(model, "Patty", PrimitiveType.Cylinder, new(0f, -0.1f, 0f), new(0.96f, 0.12f, 0.96f), Patty);
        // The square's half diagonal is 0.8 * 0.707, about 0.57, against a patty radius of 0.48,
        // so its corners stick out past the meat.
        Shape(model, "Cheese", PrimitiveType.Box, new(0f, -0.03f, 0f), new(0.8f, 0.03f, 0.8f), Cheese, 45f);
        Shape(model, "Lettuce", PrimitiveType.Cylinder, new(0f, 0.01f, 0f), new(1.0f, 0.04f, 1.0f), Lettuce);
        Shape(model, "TopBun", PrimitiveType.Sphere, new(0f, 0.1f, 0f), new(0.92f, 0.5f, 0.92f), Bun);
        for (var i = 0; i < 7; i++)
        {
            var angle = i * MathF.Tau / 7f;
            // Even seeds lie at radius 0.2 and height 0.28, odd ones at 0.28 and 0.26, lower
            // towards the rim. As seven is odd, the last and first seeds are neighbours on the
            // inner radius.
            var r = i % 2 == 0 ? 0.2f : 0.28f;
            Shape(model, "Sesame", PrimitiveType.Sphere, new(MathF.Cos(angle) * r, 0.33f - r * 0.25f, MathF.Sin(angle) * r), new(0.06f, 0.03f, 0.04f), Sesame, angle * Mathf.Rad2Deg);
        }
    }

    public static void Pizza(Transform model)
    {
        Shape(model, "Crust", PrimitiveType.Cylinder, new(0f, 0f, 0f), new(1.1f, 0.08f, 1.1f), Crust);
        Shape(model, "Sauce", PrimitiveType.Cylinder, new(0f, 0.03f, 0f), new(0.94f, 0.04f, 0.94f), Sauce);
        Shape(model, "Cheese", PrimitiveType.Cylinder, new(0f, 0.045f, 0f), new(0.86f, 0.04f, 0.86f), Cheese);
        // Each strip spans the whole diameter, so four of them at 0, 45, 90 and 135 degrees mark
        // eight slices.
        for (var i = 0; i < 4; i++) Shape(model, "Cut", PrimitiveType.Box, new(0f, 0.068f, 0f), new(0.9f, 0.01f, 0.02f), Crust, i * 45f);
        for (var i = 0; i < 8; i++)
        {
            // The half step centres each topping in its slice: i = 0 gives 22.5 degrees, midway
            // between the cuts at 0 and 45.
            var angle = (i + 0.5f) * MathF.Tau / 8f;
            var r = i % 2 == 0 ? 0.28f : 0.18f;
            var spot = new Vector3(MathF.Cos(angle) * r, 0.07f, MathF.Sin(angle) * r);
            Shape(model, "Pepperoni", PrimitiveType.Cylinder, spot, new(0.13f, 0.02f, 0.13f), Pepperoni);
            // 0.35 radians is about 20 degrees, which puts the first olive near 42.5 degrees,
            // beside the next cut and clear of the pepperoni.
            Shape(model, "Olive", PrimitiveType.Sphere, new Vector3(MathF.Cos(angle + 0.35f) * 0.36f, 0.075f, MathF.Sin(angle + 0.35f) * 0.36f), new(0.05f, 0.025f, 0.05f), Olive);
        }
    }

    /// <summary>Two lobes and a point, facing +Z, with a highlight on the upper left.</summary>
    public static void Heart(Transform model)
    {
        Shape(model, "LobeLeft", PrimitiveType.Sphere, new(-0.2f, 0.14f, 0f), new(0.5f, 0.5f, 0.34f), HeartRed);
        Shape(model, "LobeRight", PrimitiveType.Sphere, new(0.2f, 0.14f, 0f), new(0.5f, 0.5f, 0.34f), HeartRed);
        // Calls Shapes.Primitive directly because the box must turn about Z to stand on a corner.
        // That corner reaches about 0.35 below the box's centre, to y = -0.43, and forms the tip.
        Shapes.Primitive(model, "Point", PrimitiveType.Box, new(0f, -0.08f, 0f), new(0.5f, 0.5f, 0.3f), Mathf.Euler(0f, 0f, 45f), HeartRed);
        Shape(model, "Shine", PrimitiveType.Sphere, new(-0.24f, 0.26f, -0.15f), new(0.12f, 0.09f, 0.05f), HeartShine);
    }

    /// <summary>
    /// The yaw is in degrees, so angles worked out in radians must be converted first, as the
    /// sesame seeds do.
    /// </summary>
    private static void Shape(Transform parent, string name, PrimitiveType primitive, Vector3 position, Vector3 size, Material material, float yaw = 0f) =>
        Shapes.Primitive(parent, name, primitive, position, size, Mathf.Euler(0f, yaw, 0f), material);
}
