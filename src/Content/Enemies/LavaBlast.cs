using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Content.Enemies;

/// <summary>
/// The lava burst's harm, once, as it starts: the player's fighter within <see cref="Radius"/> loses up to
/// <see cref="CentreDamage"/> of his health, less the farther he stands, taken like any hit (the damage, then the
/// health-changed event). Enemies are not hurt: the spiders' lava is meant for the player.
/// </summary>
internal sealed class LavaBlast : Component
{
    public const float Radius = 3f;
    public const float CentreDamage = 0.15f;
    public const float EdgeDamage = 0.04f;

    protected override void Start()
    {
        Transform? player = GameModel.Player.Exists() ? GameModel.Player.transform
            : GameModel.ZombiePlayer.Exists() ? GameModel.ZombiePlayer.transform
            : null;
        if (player is null) return;
        // Measured to the middle of the body, so a ball at the feet counts as close.
        var d = Vector3.Distance(transform.Position, player.Position + new Vector3(0f, 0.9f, 0f));
        if (d > Radius) return;
        GameModel.DamageHealth(Damage(d));
        GameModel.RaiseHealthChanged();
    }

    internal static float Damage(float distance) => CentreDamage + (EdgeDamage - CentreDamage) * Mathf.Clamp01(distance / Radius);
}
