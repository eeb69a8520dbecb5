using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Content.Weapons;

/// <summary>
/// A built weapon in a stickman's right hand. The points are in the weapon's own space (the hand's
/// weapon anchor: barrel along +Z, sights up, the grip at the origin): where the shots leave, where the
/// other hand holds it (none for a one-handed hold) and where the shells fly out.
/// </summary>
public sealed record WeaponModel(WeaponType Weapon, GameObject Root, Vector3 Muzzle, Vector3? ForeEnd, Vector3 EjectionPort);
