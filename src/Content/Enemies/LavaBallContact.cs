using StickArena.Engine;
using StickArena.Game.Fighter;
using StickArena.Game.Model;

namespace StickArena.Content.Enemies;

/// <summary>
/// The lava ball's touch: when its volume meets the player's fighter, the ball bursts there and then (the
/// burst is what hurts). Anything else it only rolls past; left alone it bursts when its life ends.
/// </summary>
internal sealed class LavaBallContact : Component
{
    public GameObject Ball = null!;
    private bool _burst;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_burst || !other.GetComponentInParent<PlayerFighterBase>().Exists()) return;
        _burst = true;
        ResourceSpawner.SpawnLavaBallExplosion(Ball.transform.Position);
        Destroy(Ball);
    }
}
