using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Enemies;

/// <summary>
/// The spider's thrown ball: it lives 7 s, then bursts into "Game/ExplosionLavaBall" and goes. What it does
/// on contact is its template's business.
/// </summary>
public sealed class LavaBall : Component
{
    internal float _lifeTime = 7f;
    internal float _timer;

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer > _lifeTime)
        {
            ResourceSpawner.SpawnLavaBallExplosion(transform.Position);
            Destroy(gameObject);
        }
    }
}
