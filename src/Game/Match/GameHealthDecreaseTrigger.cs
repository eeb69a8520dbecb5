using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Match;

/// <summary>
/// A hazard volume (lava, acid): on entry and on every physics step inside, the player loses the step's
/// length in health, so 1 per second of contact, each time with the hurt sound. The health bars follow
/// health-changed only, so this raises it too: a player burning in lava sees the bar go down.
/// </summary>
public sealed class GameHealthDecreaseTrigger : Component
{
    protected override void OnTriggerEnter(Collider other) => Burn(other);

    protected override void OnTriggerStay(Collider other) => Burn(other);

    private static void Burn(Collider other)
    {
        if (!other.CompareTag(GameFinishTrigger.PlayerTag)) return;
        GameModel.DamageHealth(Time.DeltaTime);
        GameModel.RaiseHealthChanged();
    }
}
