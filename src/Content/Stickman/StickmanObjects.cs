using StickArena.Content.Effects;
using StickArena.Engine;
using StickArena.Game.Match;

namespace StickArena.Content.Stickman;

/// <summary>What a built gun stickman holds, for the components that get wired to it.</summary>
public sealed record StickmanObjects(
    GameObject Root,
    CharacterController Controller,
    ClipPlayer Body,
    ObjectGroupController ArmsGroups,
    ObjectGroupController WeaponGroups,
    IReadOnlyList<FiringEffectObjects> FiringEffects,
    AudioSource Voice,
    IReadOnlyList<Renderer> TeamRenderers,
    Camera? Camera);
