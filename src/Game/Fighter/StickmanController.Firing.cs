using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Fighter;

// Hit-scan firing: start and stop per weapon class, the fire tick, its costs, the pistol fall-back.
public sealed partial class StickmanController
{
    private const float BurstLength = 0.2f;
    private const float AmmoPerSecond = 60f;
    private const float FoodPerSecondFiring = 0.002f;

    /// <summary>
    /// Starts firing the current weapon (nothing without one). Pistols and rifles stop by themselves after
    /// 0.2 s; those delayed stops are never cancelled, so an earlier press's stop also ends a later burst.
    /// </summary>
    public override void ShootShart()
    {
        var weapon = GameModel.CurrentWeapon;
        if (weapon == WeaponType.None) return;
        _isShooting = true;
        if (!_isRunning) _characterAnimationTop.Play(ShootAnimationName);
        _sounds.PlaySound(weapon);
        _weaponsView.SetWeaponFiring(true, false, weapon);
        if (WeaponSettings.GetWeaponClass(weapon) is WeaponClass.Pistol or WeaponClass.Rifle) Invoke(ShootStop, BurstLength);
    }

    public override void ShootStop()
    {
        _isShooting = false;
        _weaponsView.SetWeaponFiring(false, false, GameModel.CurrentWeapon);
    }

    private void FiringStep()
    {
        if (_characterAnimationTop[ShootAnimationName].Time == 0f && !_isRunning) _characterAnimationTop.Play(ShootAnimationName);
        PayForFiring();
        if (!TickDue) return;
        FireTick();
        _lastShotTime = Time.TimeSinceLevelLoad;
    }

    /// <summary>Every frame of firing, not per tick; pistols are free. Ammo below 0 falls back to the pistol.</summary>
    private void PayForFiring()
    {
        if (GameModel.CurrentWeapon is WeaponType.Pistol1 or WeaponType.Pistol2) return;
        LowerFood(FoodPerSecondFiring);
        GameModel.Ammo -= AmmoPerSecond * Time.DeltaTime;
        if (GameModel.Ammo >= 0f) return;
        // Set directly: no weapon-changed event, and the ammo stays negative. A held trigger fires on.
        GameModel.CurrentWeapon = WeaponType.Pistol1;
        _weaponsView.SetWeapon(WeaponType.Pistol1);
        if (_gameView.Exists()) _gameView.SetAmmoBarEnabled(false);
        if (_gameViewLevels.Exists()) _gameViewLevels.SetAmmoBarEnabled(false);
    }

    /// <summary>
    /// One frame's worth of the weapon's rate on the target the fan finds, three times against blue and
    /// red; a miss leaves a bullet impact on whatever the straight ray meets, unless it is on layer 10.
    /// </summary>
    private void FireTick()
    {
        var target = FindTarget();
        if (target.Exists())
        {
            SpawnHitImpact(target, bulletOtherwise: true);
            var factor = target.Team <= 0 ? 1f : 3f;
            target.GetDamage(factor * WeaponSettings.DamagePerSecond![GameModel.CurrentWeapon] * Time.DeltaTime, true);
            return;
        }
        if (!Physics.Raycast(transform.Position, transform.Forward, out var hit, RayRange) || hit.GameObject.Layer == NoImpactLayer) return;
        var impact = ResourceSpawner.SpawnBulletImpact(hit.Point, transform.Rotation);
        if (impact.Exists()) impact.transform.Rotate(0f, 180f, 0f);
    }
}
