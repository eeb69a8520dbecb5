namespace StickArena.Engine;

/// <summary>Base of the physics shapes. Triggers report overlaps instead of blocking movement.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
