using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Content.Effects;

/// <summary>
/// The firing effect of one weapon model: its object (under the weapon), the shells it throws, its muzzle
/// flash and, for a weapon that fires while held, the loop heard through the effect's own audio source.
/// </summary>
public sealed record FiringEffectObjects(WeaponType Weapon, GameObject Effect, ParticleEmitter Shells, GameObject Flash, AudioSource? Loop);
