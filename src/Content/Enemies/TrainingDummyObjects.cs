using StickArena.Engine;

namespace StickArena.Content.Enemies;

/// <summary>A built training dummy: its object, the animator with "Start" and "Death", its hit volume and where hits show.</summary>
public sealed record TrainingDummyObjects(GameObject Root, Animator Animator, BoxCollider HitVolume, Transform BloodPoint);
