using StickArena.Engine;

namespace StickArena.Game.Removal;

/// <summary>Sits on the animated child of an effect; the clip's last event removes the whole effect.</summary>
public sealed class DestroyOnAnimationFinished : Component
{
    /// <summary>Called by the clip event "OnFinished": removes the parent with everything under it.</summary>
    public void OnFinished()
    {
        var parent = transform.Parent;
        if (parent.Exists())
        {
            Destroy(parent.gameObject);
            return;
        }
        // Content placed it on a root object; removing that object still ends the effect.
        Log.Error($"DestroyOnAnimationFinished on '{Name}' has no parent; removing '{Name}' itself.");
        Destroy(gameObject);
    }
}
