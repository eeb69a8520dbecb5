using StickArena.Engine;

namespace StickArena.Content.Scenes;

/// <summary>
/// Sandbox stand-in for the player controller's turning: turns its object by the joystick's horizontal
/// value at 120 degrees a second (the joystick itself walks it forward and back).
/// </summary>
internal sealed class SandboxTurner : Component
{
    public VirtualJoystick? Joystick;

    protected override void Update()
    {
        if (!Joystick.Exists()) return;
        transform.Rotate(0f, Joystick.Horizontal * 120f * Time.DeltaTime, 0f);
    }

    /// <summary>The turn button: about face.</summary>
    public void TurnAround() => transform.Rotate(0f, 180f, 0f);
}
