using StickArena.Engine;

namespace StickArena.Game.Fighter.Pickups;

/// <summary>Starts the floating of a weapon pickup at a random phase, so neighbouring pickups do not bob in step.</summary>
public sealed class SetRandomWeaponAnimationTime : Component
{
    public const string FloatState = "WeaponFloat";

    internal Animator? _animator;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        if (!_animator.Exists())
        {
            Log.Error($"SetRandomWeaponAnimationTime on '{Name}' has no Animator on its object: the pickup does not float.");
            return;
        }
        _animator.Play(FloatState, 0, Rng.Value);
    }
}
