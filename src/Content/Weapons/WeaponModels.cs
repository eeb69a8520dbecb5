/*
 * Assembles each gun as a tree of plain boxes, cylinders and spheres and reports the points the
 * rest of the game needs from it. Build makes a scaled root under the hand's anchor and hands it
 * to one private builder per weapon, which adds the parts through Box, Tube and Ball, all of them
 * ending in Shape. The builder then returns the root with three hand-placed points: muzzle,
 * support hand and shell ejection. Those points are literals, not measured from the parts, so
 * moving a barrel or handguard means moving its point too. Colours come from materials created
 * once and used for every weapon built.
 */
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Content.Weapons;

/// <summary>
/// The weapon models, one per <see cref="WeaponType"/> but None, each built from primitives along its
/// anchor's +Z with the grip at the anchor. They are told apart at a glance: the pistols small (a black
/// automatic and a silver revolver), the Uzi compact with its magazine in the grip, the AK47 in wood with
/// a curved magazine, the black M16 with its carrying handle, the long sniper with a scope and bipod, the
/// shotgun with a pump under its barrel and the heavy machine gun with a drum.
/// </summary>
public static class WeaponModels
{
    /// <summary>Weapons are drawn larger than life, so they read at a glance in a stickman's hands.</summary>
    public const float Scale = 1.3f;

    /// <summary>
    /// These materials are created once with the class and passed to every model, so changing a
    /// colour here changes each weapon that uses it. Metal alone appears on all eight guns.
    /// </summary>
    public static readonly Material Metal = new(new Color(0.16f, 0.17f, 0.19f)) { Name = "GunMetal" };
    public static readonly Material Polymer = new(new Color(0.09f, 0.09f, 0.10f)) { Name = "Polymer" };
    public static readonly Material Wood = new(new Color(0.52f, 0.31f, 0.15f)) { Name = "GunWood" };
    public static readonly Material Bakelite = new(new Color(0.50f, 0.17f, 0.08f)) { Name = "Bakelite" };
    public static readonly Material Silver = new(new Color(0.74f, 0.75f, 0.78f)) { Name = "Silver" };
    public static readonly Material Olive = new(new Color(0.30f, 0.35f, 0.21f)) { Name = "OliveDrab" };
    /// <summary>
    /// Unlit, unlike the other gun materials, so the scope glass keeps its bright blue without
    /// depending on the scene's lighting.
    /// </summary>
    public static readonly Material Lens = new(new Color(0.35f, 0.75f, 1f)) { Name = "Lens", Unlit = true };

    /// <summary>Builds <paramref name="weapon"/> under <paramref name="anchor"/>, named after the weapon; None has no model.</summary>
    public static WeaponModel? Build(WeaponType weapon, Transform anchor)
    {
        // Checked before the weapon is looked at, so a null anchor throws even when the weapon is
        // None.
        ArgumentNullException.ThrowIfNull(anchor);
        // Returning before the root is created keeps an empty-handed stickman from getting an
        // empty object under his anchor.
        if (weapon == WeaponType.None) return null;
        var root = new GameObject(weapon.ToString(), anchor);
        // The scale sits on the root alone, so the builders work in unscaled numbers and the parts
        // grow with it. The returned points are unscaled as well: the pistol's muzzle at 0.18 lies
        // 0.18 * 1.3 = 0.234 along the anchor's Z, so a caller has to go through the root's
        // transform or apply Scale itself.
        root.transform.LocalScale = new Vector3(Scale);
        var t = root.transform;
        // The last arm catches MachineGun and any value not named above it. A weapon added to the
        // enum without an arm here would be built as a machine gun and report that type, while its
        // root still carried the new weapon's name.
        return weapon switch
        {
            WeaponType.Pistol1 => Pistol(root, t),
            WeaponType.Pistol2 => Revolver(root, t),
            WeaponType.Uzi => Uzi(root, t),
            WeaponType.Ak47 => Ak47(root, t),
            WeaponType.M16 => M16(root, t),
            WeaponType.Sniper => Sniper(root, t),
            WeaponType.Shotgun => Shotgun(root, t),
            _ => MachineGun(root, t),
        };
    }

    /// <summary>
    /// The support point lies 0.04 to the left of the grip rather than out along the barrel, so the
    /// second hand closes around the first. The ejection point is on the right, 0.03 out against a
    /// slide half-width of 0.021, so shells start clear of the metal.
    /// </summary>
    private static WeaponModel Pistol(GameObject root, Transform t)
    {
        Box(t, "Slide", new(0f, 0.065f, 0.065f), new(0.042f, 0.046f, 0.2f), Metal);
        Box(t, "Frame", new(0f, 0.032f, 0.055f), new(0.038f, 0.026f, 0.17f), Polymer);
        Box(t, "Grip", new(0f, -0.01f, -0.012f), new(0.038f, 0.11f, 0.052f), Polymer, -14f);
        Box(t, "TriggerGuard", new(0f, 0.005f, 0.045f), new(0.012f, 0.03f, 0.05f), Polymer);
        Box(t, "RearSight", new(0f, 0.092f, -0.02f), new(0.03f, 0.012f, 0.012f), Metal);
        Box(t, "FrontSight", new(0f, 0.092f, 0.155f), new(0.008f, 0.012f, 0.01f), Metal);
        Tube(t, "Barrel", new(0f, 0.065f, 0.17f), 0.022f, 0.02f, Metal);
        // The barrel is centred at 0.17 and 0.02 long, so it ends at 0.17 + 0.01 = 0.18, exactly
        // where the muzzle point is. Its height of 0.065 is the barrel's own height.
        return new WeaponModel(WeaponType.Pistol1, root, new(0f, 0.065f, 0.18f), new(-0.04f, -0.035f, 0.01f), new(0.03f, 0.075f, 0.07f));
    }

    /// <summary>
    /// Held with both hands at the grip, like the pistol. The barrel ends at 0.17 + 0.11 = 0.28 and
    /// the muzzle point sits 0.01 beyond it, while the ejection point lies at the cylinder's right
    /// edge, half its 0.07 diameter out.
    /// </summary>
    private static WeaponModel Revolver(GameObject root, Transform t)
    {
        Tube(t, "Barrel", new(0f, 0.068f, 0.17f), 0.034f, 0.22f, Silver);
        Box(t, "Rib", new(0f, 0.088f, 0.17f), new(0.012f, 0.012f, 0.22f), Silver);
        Tube(t, "Cylinder", new(0f, 0.058f, 0.04f), 0.07f, 0.065f, Silver);
        Box(t, "Frame", new(0f, 0.05f, 0.01f), new(0.034f, 0.07f, 0.11f), Silver);
        Box(t, "Grip", new(0f, -0.015f, -0.03f), new(0.04f, 0.11f, 0.055f), Wood, -22f);
        Box(t, "Hammer", new(0f, 0.09f, -0.035f), new(0.012f, 0.025f, 0.02f), Metal, 30f);
        Box(t, "TriggerGuard", new(0f, 0.005f, 0.03f), new(0.012f, 0.03f, 0.05f), Silver);
        return new WeaponModel(WeaponType.Pistol2, root, new(0f, 0.068f, 0.29f), new(-0.04f, -0.04f, -0.01f), new(0.035f, 0.06f, 0.04f));
    }

    private static WeaponModel Uzi(GameObject root, Transform t)
    {
        Box(t, "Body", new(0f, 0.055f, 0.075f), new(0.065f, 0.085f, 0.27f), Metal);
        Box(t, "Cover", new(0f, 0.103f, 0.075f), new(0.05f, 0.012f, 0.22f), Polymer);
        Box(t, "Grip", new(0f, -0.02f, 0.015f), new(0.04f, 0.12f, 0.05f), Polymer, -4f);
        // Takes the grip's pitch of -4 so the two stay in line. Its top, near -0.065, reaches into
        // the grip, whose bottom is near -0.08, so no gap shows between them.
        Box(t, "Magazine", new(0f, -0.11f, 0.02f), new(0.03f, 0.09f, 0.04f), Metal, -4f);
        Box(t, "Foregrip", new(0f, 0.005f, 0.17f), new(0.045f, 0.03f, 0.07f), Polymer);
        Box(t, "FoldedStock", new(0f, 0.115f, -0.02f), new(0.055f, 0.012f, 0.2f), Metal);
        Box(t, "StockPlate", new(0f, 0.085f, -0.125f), new(0.055f, 0.06f, 0.012f), Metal);
        Tube(t, "Barrel", new(0f, 0.055f, 0.245f), 0.026f, 0.08f, Metal);
        Box(t, "FrontSight", new(0f, 0.108f, 0.19f), new(0.01f, 0.03f, 0.012f), Metal);
        return new WeaponModel(WeaponType.Uzi, root, new(0f, 0.055f, 0.29f), new(-0.01f, -0.005f, 0.17f), new(0.04f, 0.08f, 0.09f));
    }

    private static WeaponModel Ak47(GameObject root, Transform t)
    {
        Box(t, "Receiver", new(0f, 0.04f, 0.1f), new(0.056f, 0.085f, 0.34f), Metal);
        Box(t, "DustCover", new(0f, 0.086f, 0.09f), new(0.05f, 0.018f, 0.3f), Metal);
        Box(t, "Handguard", new(0f, 0.035f, 0.37f), new(0.064f, 0.07f, 0.2f), Wood);
        Tube(t, "GasTube", new(0f, 0.082f, 0.39f), 0.028f, 0.22f, Wood);
        Tube(t, "Barrel", new(0f, 0.045f, 0.56f), 0.026f, 0.28f, Metal);
        Box(t, "FrontSight", new(0f, 0.09f, 0.64f), new(0.012f, 0.05f, 0.02f), Metal);
        Tube(t, "MuzzleBrake", new(0f, 0.045f, 0.71f), 0.034f, 0.05f, Metal);
        Box(t, "Stock", new(0f, 0.0f, -0.21f), new(0.05f, 0.1f, 0.3f), Wood, -9f);
        Box(t, "Grip", new(0f, -0.04f, 0.005f), new(0.04f, 0.1f, 0.05f), Wood, -18f);
        // The banana magazine: three segments, each tipped further forward.
        Box(t, "Magazine", new(0f, -0.045f, 0.17f), new(0.044f, 0.08f, 0.07f), Bakelite, 8f);
        // The segments' centres are about 0.073 apart while each is 0.075 to 0.08 tall, so they
        // overlap and the bends show no gaps. Changing a pitch or a height means checking that
        // overlap again.
        Box(t, "Magazine2", new(0f, -0.115f, 0.19f), new(0.044f, 0.08f, 0.068f), Bakelite, 20f);
        Box(t, "Magazine3", new(0f, -0.178f, 0.225f), new(0.044f, 0.075f, 0.066f), Bakelite, 34f);
        return new WeaponModel(WeaponType.Ak47, root, new(0f, 0.045f, 0.74f), new(0f, -0.005f, 0.37f), new(0.035f, 0.07f, 0.13f));
    }

    private static WeaponModel M16(GameObject root, Transform t)
    {
        Box(t, "Receiver", new(0f, 0.04f, 0.08f), new(0.056f, 0.09f, 0.3f), Polymer);
        Box(t, "CarryHandle", new(0f, 0.12f, 0.06f), new(0.022f, 0.03f, 0.18f), Polymer);
        // The posts span heights 0.075 to 0.115, which sinks them into both the receiver (top at
        // 0.085) and the handle (bottom at 0.105), so the handle doesn't float.
        Box(t, "HandlePost", new(0f, 0.095f, 0.13f), new(0.02f, 0.04f, 0.03f), Polymer);
        Box(t, "RearPost", new(0f, 0.095f, -0.02f), new(0.02f, 0.04f, 0.03f), Polymer);
        Tube(t, "Handguard", new(0f, 0.045f, 0.34f), 0.068f, 0.26f, Polymer);
        Tube(t, "Barrel", new(0f, 0.045f, 0.56f), 0.022f, 0.2f, Metal);
        Box(t, "FrontSight", new(0f, 0.09f, 0.48f), new(0.014f, 0.075f, 0.022f), Polymer);
        Tube(t, "FlashHider", new(0f, 0.045f, 0.67f), 0.03f, 0.05f, Metal);
        Box(t, "Magazine", new(0f, -0.075f, 0.16f), new(0.04f, 0.15f, 0.065f), Metal, 6f);
        Tube(t, "BufferTube", new(0f, 0.06f, -0.1f), 0.035f, 0.14f, Polymer);
        Box(t, "Stock", new(0f, 0.03f, -0.25f), new(0.05f, 0.1f, 0.18f), Polymer, -4f);
        Box(t, "Grip", new(0f, -0.04f, 0.0f), new(0.038f, 0.1f, 0.048f), Polymer, -18f);
        // The flash hider ends at 0.67 + 0.025 = 0.695, just short of the muzzle point at 0.7. The
        // support point is under the middle of the handguard, whose underside is at 0.011.
        return new WeaponModel(WeaponType.M16, root, new(0f, 0.045f, 0.7f), new(0f, 0.0f, 0.34f), new(0.035f, 0.07f, 0.1f));
    }

    private static WeaponModel Sniper(GameObject root, Transform t)
    {
        Box(t, "Stock", new(0f, -0.005f, -0.2f), new(0.056f, 0.12f, 0.3f), Olive, -5f);
        Box(t, "Forend", new(0f, 0.02f, 0.25f), new(0.06f, 0.07f, 0.4f), Olive);
        Box(t, "Receiver", new(0f, 0.055f, 0.08f), new(0.05f, 0.06f, 0.24f), Metal);
        Tube(t, "Barrel", new(0f, 0.055f, 0.6f), 0.03f, 0.72f, Metal);
        Box(t, "MuzzleBrake", new(0f, 0.055f, 0.97f), new(0.05f, 0.04f, 0.06f), Metal);
        Tube(t, "Scope", new(0f, 0.135f, 0.09f), 0.05f, 0.34f, Polymer);
        Tube(t, "Objective", new(0f, 0.135f, 0.28f), 0.075f, 0.08f, Polymer);
        Tube(t, "Eyepiece", new(0f, 0.135f, -0.09f), 0.064f, 0.06f, Polymer);
        // A disc only 0.004 thick, resting on the front face of the objective, which ends at 0.28
        // + 0.04 = 0.32. Being narrower than the objective, it leaves a dark rim around the glass.
        Tube(t, "LensFront", new(0f, 0.135f, 0.322f), 0.06f, 0.004f, Lens);
        Box(t, "MountFront", new(0f, 0.095f, 0.17f), new(0.02f, 0.035f, 0.025f), Metal);
        Box(t, "MountRear", new(0f, 0.095f, 0.0f), new(0.02f, 0.035f, 0.025f), Metal);
        Box(t, "Grip", new(0f, -0.04f, 0.0f), new(0.04f, 0.1f, 0.05f), Olive, -18f);
        // The bolt handle sticks out to the right.
        Tube(t, "Bolt", new(0.045f, 0.06f, 0.02f), 0.014f, 0.06f, Metal).LocalRotation = Mathf.Euler(0f, 0f, 90f);
        // The bolt reaches 0.045 + 0.03 = 0.075 to the right and the knob, centred at 0.08 with a
        // radius of 0.015, swallows its tip.
        Ball(t, "BoltKnob", new(0.08f, 0.055f, 0.02f), 0.03f, Metal);
        var legLeft = Tube(t, "BipodLeft", new(-0.03f, -0.045f, 0.42f), 0.014f, 0.16f, Metal);
        // This replaces the rotation Tube gave, so the angles count from the cylinder's upright
        // axis. At 165 degrees the leg is 15 short of a half turn, which on a cylinder looks like
        // a 15 degree lean; the roll of 20 has opposite signs on the two legs to mirror them.
        legLeft.LocalRotation = Mathf.Euler(180f - 15f, 0f, -20f);
        var legRight = Tube(t, "BipodRight", new(0.03f, -0.045f, 0.42f), 0.014f, 0.16f, Metal);
        legRight.LocalRotation = Mathf.Euler(180f - 15f, 0f, 20f);
        return new WeaponModel(WeaponType.Sniper, root, new(0f, 0.055f, 1.0f), new(0f, -0.015f, 0.3f), new(0.035f, 0.08f, 0.1f));
    }

    private static WeaponModel Shotgun(GameObject root, Transform t)
    {
        Box(t, "Receiver", new(0f, 0.045f, 0.08f), new(0.056f, 0.085f, 0.22f), Metal);
        Tube(t, "Barrel", new(0f, 0.065f, 0.46f), 0.034f, 0.6f, Metal);
        Tube(t, "MagazineTube", new(0f, 0.025f, 0.43f), 0.03f, 0.5f, Metal);
        // The pump, ribbed, on the magazine tube.
        Box(t, "Pump", new(0f, 0.024f, 0.38f), new(0.066f, 0.058f, 0.17f), Wood);
        // Four ribs at 0.32, 0.36, 0.40 and 0.44, inside the pump's span of 0.295 to 0.465. They
        // straddle its underside at -0.005 and are slightly wider than it, so they stand out below
        // and at the sides.
        for (var i = 0; i < 4; i++) Box(t, "PumpRib", new(0f, -0.006f, 0.32f + i * 0.04f), new(0.07f, 0.008f, 0.014f), DarkWood);
        Ball(t, "Bead", new(0f, 0.087f, 0.74f), 0.014f, Silver);
        Box(t, "Stock", new(0f, -0.005f, -0.2f), new(0.052f, 0.11f, 0.3f), Wood, -10f);
        Box(t, "Grip", new(0f, -0.035f, 0.0f), new(0.04f, 0.09f, 0.05f), Wood, -25f);
        // Spare shells upright in a carrier on the right of the receiver.
        for (var i = 0; i < 3; i++) Shape(t, "Shell", PrimitiveType.Cylinder, new(0.035f, 0.04f, 0.03f + i * 0.03f), new(0.02f, 0.05f, 0.02f), Quaternion.Identity, ShellRed);
        return new WeaponModel(WeaponType.Shotgun, root, new(0f, 0.065f, 0.77f), new(0f, -0.005f, 0.38f), new(0.035f, 0.07f, 0.1f));
    }

    private static WeaponModel MachineGun(GameObject root, Transform t)
    {
        Box(t, "Receiver", new(0f, 0.055f, 0.08f), new(0.085f, 0.115f, 0.38f), Metal);
        Box(t, "FeedCover", new(0f, 0.12f, 0.1f), new(0.07f, 0.02f, 0.24f), Polymer);
        Tube(t, "Shroud", new(0f, 0.065f, 0.44f), 0.064f, 0.36f, Polymer);
        // The rings are 0.01 wider than the shroud, so each stands 0.005 proud of it. They run
        // from 0.31 to 0.565, within the shroud's 0.26 to 0.62; a larger step or count would carry
        // them past its end.
        for (var i = 0; i < 4; i++) Tube(t, "CoolingRing", new(0f, 0.065f, 0.31f + i * 0.085f), 0.074f, 0.018f, Metal);
        Tube(t, "Barrel", new(0f, 0.065f, 0.7f), 0.032f, 0.22f, Metal);
        Tube(t, "FlashHider", new(0f, 0.065f, 0.82f), 0.045f, 0.06f, Metal);
        Box(t, "Handle", new(0f, 0.16f, 0.22f), new(0.02f, 0.02f, 0.14f), Polymer);
        Box(t, "HandlePost", new(0f, 0.14f, 0.16f), new(0.02f, 0.04f, 0.02f), Polymer);
        Box(t, "HandlePost2", new(0f, 0.14f, 0.28f), new(0.02f, 0.04f, 0.02f), Polymer);
        // The drum hangs under the receiver, its flat faces to the sides.
        var drum = Tube(t, "Drum", new(0f, -0.07f, 0.12f), 0.18f, 0.09f, Olive);
        // Overwrites Tube's forward-pointing rotation with a roll, which lays the cylinder's axis
        // across the gun.
        drum.LocalRotation = Mathf.Euler(0f, 0f, 90f);
        // 0.01 longer than the drum, so it shows 0.005 on either side; it needs the same roll as
        // the drum to share its axis.
        var hub = Tube(t, "DrumHub", new(0f, -0.07f, 0.12f), 0.07f, 0.1f, Metal);
        hub.LocalRotation = Mathf.Euler(0f, 0f, 90f);
        Box(t, "Stock", new(0f, 0.03f, -0.22f), new(0.06f, 0.12f, 0.26f), Polymer, -4f);
        Box(t, "Grip", new(0f, -0.04f, -0.02f), new(0.042f, 0.1f, 0.05f), Polymer, -18f);
        var legLeft = Tube(t, "BipodLeft", new(-0.03f, 0.02f, 0.5f), 0.016f, 0.2f, Metal);
        // At 98 degrees the legs are only 8 off the barrel's direction, so this bipod is folded
        // along the gun, unlike the sniper's lowered one.
        legLeft.LocalRotation = Mathf.Euler(90f + 8f, 0f, 0f);
        var legRight = Tube(t, "BipodRight", new(0.03f, 0.02f, 0.5f), 0.016f, 0.2f, Metal);
        legRight.LocalRotation = Mathf.Euler(90f + 8f, 0f, 0f);
        return new WeaponModel(WeaponType.MachineGun, root, new(0f, 0.065f, 0.86f), new(0f, 0.0f, 0.4f), new(0.05f, 0.09f, 0.12f));
    }

    private static readonly Material DarkWood = new(new Color(0.33f, 0.19f, 0.09f)) { Name = "DarkGunWood" };
    private static readonly Material ShellRed = new(new Color(0.75f, 0.12f, 0.10f)) { Name = "ShellRed" };

    /// <summary>
    /// Size is the full extent, so a part reaches half of it either way from its position. Pitch is
    /// in degrees about the X axis and turns the box around its own centre, so tilting a grip also
    /// shifts its top and bottom ends.
    /// </summary>
    private static Transform Box(Transform parent, string name, Vector3 position, Vector3 size, Material material, float pitch = 0f) =>
        Shape(parent, name, PrimitiveType.Box, position, size, Mathf.Euler(pitch, 0f, 0f), material);

    /// <summary>A cylinder along the weapon's +Z (barrels, tubes, scopes).</summary>
    private static Transform Tube(Transform parent, string name, Vector3 position, float diameter, float length, Material material) =>
        Shape(parent, name, PrimitiveType.Cylinder, position, new Vector3(diameter, length, diameter), Mathf.Euler(90f, 0f, 0f), material);

    private static Transform Ball(Transform parent, string name, Vector3 position, float diameter, Material material) =>
        Shape(parent, name, PrimitiveType.Sphere, position, new Vector3(diameter), Quaternion.Identity, material);

    /// <summary>
    /// The rotation set here is only a starting one: the transform is returned so that a builder
    /// can replace it, as the bolt, drum and bipod legs do.
    /// </summary>
    private static Transform Shape(Transform parent, string name, PrimitiveType primitive, Vector3 position, Vector3 size, Quaternion rotation, Material material) =>
        Shapes.Primitive(parent, name, primitive, position, size, rotation, material).transform;
}
