/*
 * Builds the objects that show and sound a gun firing, and hands them back for another component
 * to switch. Build hangs one "Firing" object under the weapon model's root, then Shells and Flash
 * each add a child to it, and an audio source joins the same object when the weapon has a firing
 * loop. The emitter is left not emitting and the flash inactive, so the caller holding the
 * returned record decides when they show. Positions come from the model's ejection port and
 * muzzle, while rates and sizes are chosen by weapon type.
 */
using System.Numerics;
using StickArena.Content.Sounds;
using StickArena.Content.Weapons;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Content.Effects;

/// <summary>
/// Builds a weapon's firing effect: brass shells thrown out of the right side, a star-shaped flash at the
/// muzzle that stutters while it shows, and, where the weapon has no single-shot sound, its firing loop.
/// Everything starts switched off; the firing component switches it.
/// </summary>
public static class FiringEffects
{
    public const string EffectName = "Firing";

    /// <summary>The loop's volume before the first shot (the firing component sets 0.75 as it fires).</summary>
    public const float RestingVolume = Game.Fighter.WeaponFiring._firingVolume;

    /// <summary>
    /// The four materials are shared by the effects of all weapons, so changing one while the game
    /// runs recolours every gun that uses it.
    /// </summary>
    private static readonly Material Brass = new(new Color(0.93f, 0.72f, 0.28f)) { Name = "Brass" };
    private static readonly Material RedShell = new(new Color(0.8f, 0.15f, 0.12f)) { Name = "ShotgunShell" };
    private static readonly Material FlashCore = new(new Color(1f, 0.97f, 0.75f)) { Name = "FlashCore", Unlit = true };
    private static readonly Material FlashFire = new(new Color(1f, 0.72f, 0.22f, 0.85f)) { Name = "FlashFire", Unlit = true };

    /// <summary>
    /// Each call adds a new effect object without looking for an earlier one, so calling it twice
    /// on a model leaves two.
    /// </summary>
    public static FiringEffectObjects Build(WeaponModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var effect = new GameObject(EffectName, model.Root.transform);
        var shells = Shells(effect, model);
        var flash = Flash(effect, model);
        AudioSource? loop = null;
        // With no loop clip the source is not created and the record's Loop stays null, which
        // users of the record must check.
        if (GameSounds.FiringLoop(model.Weapon) is { } clip)
        {
            loop = effect.AddComponent<AudioSource>();
            loop.Clip = clip;
            loop.Loop = true;
            loop.Volume = RestingVolume;
        }
        return new FiringEffectObjects(model.Weapon, effect, shells, flash, loop);
    }

    private static ParticleEmitter Shells(GameObject effect, WeaponModel model)
    {
        var go = new GameObject("Shells", effect.transform);
        go.transform.LocalPosition = model.EjectionPort;
        // Out to the right, up and a little back.
        go.transform.LocalRotation = Mathf.LookRotation(new Vector3(1f, 0.9f, -0.25f));
        var shells = go.AddComponent<ParticleEmitter>();
        shells.Emitting = false;
        var heavy = model.Weapon is WeaponType.MachineGun;
        // Even the fastest rate, 15 with a lifetime of 0.9, keeps only about 14 shells in flight,
        // under the cap of 30 set below.
        shells.Rate = model.Weapon switch
        {
            WeaponType.Uzi => 15f,
            WeaponType.MachineGun or WeaponType.M16 => 12f,
            WeaponType.Ak47 => 10f,
            WeaponType.Shotgun or WeaponType.Sniper => 5f,
            _ => 9f,
        };
        shells.Lifetime = 0.9f;
        shells.Speed = 2.4f;
        shells.SpreadAngle = 16f;
        shells.GravityScale = 1f;
        shells.StartSize = model.Weapon == WeaponType.Shotgun ? 0.05f : heavy ? 0.04f : 0.03f;
        // Copied from the start size so that a shell keeps its size in flight; it has to follow
        // the line that picks that size.
        shells.EndSize = shells.StartSize;
        shells.MaxParticles = 30;
        shells.Material = model.Weapon == WeaponType.Shotgun ? RedShell : Brass;
        return shells;
    }

    private static GameObject Flash(GameObject effect, WeaponModel model)
    {
        var flash = new GameObject("MuzzleFlash", effect.transform);
        var size = model.Weapon switch
        {
            WeaponType.Pistol1 or WeaponType.Pistol2 or WeaponType.Uzi => 0.7f,
            WeaponType.Shotgun or WeaponType.MachineGun or WeaponType.Sniper => 1.35f,
            _ => 1f,
        };
        // The push forward grows with the flash so its back stays clear of the barrel: the core
        // reaches 0.03 behind the flash's origin, or 0.039 at the flicker's largest growth of 1.3,
        // and the origin sits 0.05 ahead, all times size.
        flash.transform.LocalPosition = model.Muzzle + new Vector3(0f, 0f, 0.05f * size);
        flash.transform.LocalScale = new Vector3(size);
        Shape(flash.transform, "Core", PrimitiveType.Sphere, new Vector3(0f, 0f, 0.02f), new Vector3(0.07f, 0.07f, 0.1f), Quaternion.Identity, FlashCore);
        Shape(flash.transform, "Cone", PrimitiveType.Sphere, new Vector3(0f, 0f, 0.1f), new Vector3(0.09f, 0.09f, 0.22f), Quaternion.Identity, FlashFire);
        // Four petals make the star seen from the side and from behind.
        for (var i = 0; i < 4; i++)
        {
            // The tilt of -25 degrees is applied first and the roll second, which spreads the
            // leaning petals at 45, 135, 225 and 315 degrees round the barrel.
            Shape(flash.transform, "Petal", PrimitiveType.Box, new Vector3(0f, 0f, 0.05f), new Vector3(0.012f, 0.2f, 0.04f),
                Mathf.Euler(0f, 0f, 45f + i * 90f) * Mathf.Euler(-25f, 0f, 0f), FlashFire);
        }
        // Added after the scale and the shapes, because the flicker's Awake stores the scale as
        // its resting size and collects the renderers below it. The seed depends on the weapon
        // type alone, so guns of one type share a pattern.
        flash.AddComponent<MuzzleFlicker>().Seed = (uint)model.Weapon * 7919u;
        flash.SetActive(false);
        return flash;
    }

    private static void Shape(Transform parent, string name, PrimitiveType primitive, Vector3 position, Vector3 size, Quaternion rotation, Material material) =>
        Shapes.Primitive(parent, name, primitive, position, size, rotation, material);
}
