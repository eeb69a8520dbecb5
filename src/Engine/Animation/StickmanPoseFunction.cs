namespace StickArena.Engine;

/// <summary>
/// Writes the stickman pose at <paramref name="normalizedTime"/> (0 at the clip's start, 1 at its end) into
/// <paramref name="pose"/>, which arrives in the rest pose.
/// </summary>
public delegate void StickmanPoseFunction(float normalizedTime, StickmanPose pose);
