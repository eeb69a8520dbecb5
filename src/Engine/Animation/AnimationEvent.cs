namespace StickArena.Engine;

/// <summary>
/// At <see cref="Time"/> seconds into a clip or state, the parameterless method named <see cref="FunctionName"/> is
/// called on every enabled component of the animated object that has one ("ShootStop", "OnFinished").
/// </summary>
public readonly record struct AnimationEvent(float Time, string FunctionName);
