using StickArena.Engine;
using StickArena.Game.Match;
using StickArena.Game.Model;

namespace StickArena.Game.Fighter;

/// <summary>
/// Shows a stickman's current weapon model with the arms in its pose, and switches that weapon's firing
/// effect on and off. Only the player's own view (<see cref="_isPlayer"/>) follows the weapon-changed
/// event, while enabled; the others are told by their controllers. A weapon that arrives while the
/// stickman fires (a pickup run over with the trigger held) fires on with its own effect.
/// Content: two <see cref="ObjectGroupController"/>s, the arms one with groups "Arms" + an
/// <see cref="ArmsPose"/> name ("ArmsPistol"...), the weapons one with a group per <see cref="WeaponType"/> name
/// ("None", "Pistol1"... "M16"); one <see cref="WeaponFiring"/> per weapon model in <see cref="_weaponsFiringEffects"/>.
/// </summary>
public sealed class StickmanWeaponsView : Component
{
    public const string ArmsPrefix = "Arms";

    internal ObjectGroupController _armsGroup = null!;
    internal ObjectGroupController _weaponsGroup = null!;
    internal List<WeaponFiring> _weaponsFiringEffects = [];
    internal bool _isPlayer;

    /// <summary>The effect last switched on, and so the one the next call switches off.</summary>
    internal WeaponFiring? _activeFiringEffect;

    /// <summary>Whether the last call of <see cref="SetWeaponFiring"/> switched firing on.</summary>
    internal bool _firing;

    protected override void Start() => WeaponSettings.Init();

    protected override void OnEnable()
    {
        if (_isPlayer) GameModel.WeaponChanged += OnWeaponChanged;
    }

    protected override void OnDisable()
    {
        if (_isPlayer) GameModel.WeaponChanged -= OnWeaponChanged;
    }

    private void OnWeaponChanged(WeaponType weapon)
    {
        SetWeapon(weapon);
        // The old weapon's effect would go on hidden and the new one never start until the next press.
        if (_firing) SetWeaponFiring(true, false, weapon);
    }

    public void SetWeapon(WeaponType weapon)
    {
        // An enemy may dress its stickman in its own start, before this view's start has filled the tables.
        WeaponSettings.Init();
        _weaponsGroup.SetObjectActive(weapon.ToString());
        _armsGroup.SetObjectActive(ArmsPrefix + WeaponSettings.ArmsPoses![weapon]);
    }

    /// <summary>
    /// Switches the last effect off and, when <paramref name="firing"/>, every effect of <paramref name="weapon"/>
    /// on. Does nothing at all while the game is paused. <paramref name="flag"/> has no effect.
    /// </summary>
    public void SetWeaponFiring(bool firing, bool flag, WeaponType weapon)
    {
        _ = flag;
        if (Time.TimeScale == 0f) return;
        _firing = firing;
        if (_activeFiringEffect.Exists()) _activeFiringEffect.SetFiringEnabled(false);
        if (!firing) return;
        foreach (var effect in _weaponsFiringEffects)
        {
            if (effect.WeaponType != weapon) continue;
            effect.SetFiringEnabled(true);
            _activeFiringEffect = effect;
        }
    }
}
