using StickArena.Engine;

namespace StickArena.Content.Stickman;

/// <summary>What a built zombie stickman holds: the two clip players (upper body and legs), its voice and camera.</summary>
public sealed record ZombieObjects(GameObject Root, CharacterController Controller, ClipPlayer Top, ClipPlayer Legs, AudioSource Voice, Camera? Camera);
