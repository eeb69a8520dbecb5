namespace StickArena.Game.Removal;

/// <summary>
/// Removes its object once its timer exceeds <see cref="TimerMax"/>. Code that adds it at run time
/// (ragdolls) sets the lifetime right after adding.
/// </summary>
public sealed class DestroyAfterTime : TimedRemoval
{
    public float TimerMax = 5f;

    protected override float Limit => TimerMax;
}
