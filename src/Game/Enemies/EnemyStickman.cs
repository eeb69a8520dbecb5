using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Fighter;
using StickArena.Game.Model;

namespace StickArena.Game.Enemies;

/// <summary>
/// The gun-armed enemy stickman of a team (1 blue, 2 red). When it starts it grows to a random size and,
/// 0.01 s later, sets itself up: it registers, draws a weapon and runs a three-state machine (chase, idle
/// and aim, shoot) over its navigation agent against the closest opponent, another team's enemy or the
/// player. Its shots strike the target directly at the weapon's rate times the frame time; the sight test
/// only decides when it shoots. Friends, damage and death are in the other half of this class.
/// Content: the agent, the body's <see cref="ClipPlayer"/> with the handgun and infantry clips (the shoot clips
/// raise "ShootStop" at their end), the weapon view, sounds, the drop point, the hit-zone child, the speech
/// bubble's <see cref="Animator"/> with its state "EnemyFriendSpeech", the head's renderer and the team.
/// </summary>
public sealed partial class EnemyStickman : EnemyBase
{
    internal const float SightHeight = 2f;
    internal const float SightTimeToStop = 0.3f;
    internal const float ChaseMargin = 2f;
    internal const float CloseRange = 4f;
    internal const float ContinuousShotSpacing = 0.03f;
    internal const float BurstLength = 0.2f;
    internal const float RunningSpeed = 2f;
    internal const float RunningFactor = 0.3f;
    internal const float OffScreenFactor = 0.2f;

    internal NavMeshAgent _agent = null!;
    internal float _playerRadiusShoot;
    internal float _timeSeeingPlayer;
    internal ClipPlayer _characterAnimationTop = null!;

    internal WeaponType _weapon = WeaponType.None;
    internal StickmanWeaponsView _weaponsView = null!;
    internal bool _canSeeTarget;
    internal float _lastShotTime;
    internal StickmanSounds _sounds = null!;
    internal Transform _weaponDropPos = null!;
    internal Transform _enemyHitZone = null!;
    internal bool _canBeBefriended;
    internal Animator _friendSpeechAnimator = null!;
    internal float _lastSpeechTime;
    internal Dictionary<WeaponType, WeaponAnimationSet> WeaponsAnimationDictionary = [];
    internal Renderer _headRenderer = null!;

    // One delegate per state step, made once: a state change happens many times a second in a fight.
    private readonly Action _chaseTick;
    private readonly Action _idleTick;
    private readonly Action _shootTick;

    public EnemyStickman()
    {
        _chaseTick = ChaseTick;
        _idleTick = IdleTick;
        _shootTick = ShootTick;
    }

    public string ShootAnimationName => WeaponsAnimationDictionary[_weapon].Shoot;

    private WeaponAnimationSet Clips => WeaponsAnimationDictionary[_weapon];

    protected override void OnStart()
    {
        ScaleRandomly(1f, 0.4f);
        GameModel.FriendlySpeech += OnPlayersFriendlySpeech;
        Invoke(Init, 0.01f);
    }

    /// <summary>The set-up, run as a delayed call by this name.</summary>
    public void Init()
    {
        _agent.enabled = true;
        CountAlive(+1);
        _playerRadiusShoot = Rng.Range(7, 15);
        WeaponsAnimationDictionary = WeaponAnimationSet.CreateTable();
        _friendSpeechAnimator.gameObject.SetActive(false);
        GameModel.RegisterEnemy(this);
        _agent.Speed = Rng.Range(7, 10);
        if (!GameModel.Player.Exists() && !GameModel.ZombiePlayer.Exists())
        {
            EnterIdle();
            return;
        }
        if (GameModel.Player.Exists()) _target = GameModel.Player.transform;
        if (GameModel.ZombiePlayer.Exists()) _target = GameModel.ZombiePlayer.transform;
        WeaponSettings.Init();
        _weapon = DrawWeapon();
        _weaponsView.SetWeapon(_weapon);
        _weaponsView.SetWeaponFiring(false, true, _weapon);
        EnterChase();
        if (Rng.Value > 0.5f) _canBeBefriended = true;
        Invoke(FindClosestTarget, 1f + Rng.Value);
    }

    /// <summary>
    /// A generator of its own, seeded from the clock, so stickmen set up in the same tick carry the same gun.
    /// No weapon and the sniper become the machine gun, which so comes up three times in nine.
    /// </summary>
    internal static WeaponType DrawWeapon()
    {
        var values = Enum.GetValues<WeaponType>();
        var weapon = values[new Random(Clock.TickCount).Next(values.Length)];
        return weapon is WeaponType.None or WeaponType.Sniper ? WeaponType.MachineGun : weapon;
    }

    /// <summary>
    /// Runs the current state's step. A paused game (frame time 0) steps nothing, so it neither fires nor
    /// changes state; a stickman that died earlier in the frame acts no more.
    /// </summary>
    protected override void OnUpdate()
    {
        if (_died || Time.DeltaTime == 0f) return;
        FrameAction?.Invoke();
    }

    /// <summary>
    /// Sight of the target along a ray from 2 above the feet: seen when the ray meets the target, anything
    /// that has a parent, or nothing; blocked by any other object at the top of the hierarchy.
    /// </summary>
    public void CheckCanSeeTarget()
    {
        _canSeeTarget = true;
        if (!_target.Exists())
        {
            _canSeeTarget = false;
            return;
        }
        var origin = transform.Position + new Vector3(0f, SightHeight, 0f);
        var direction = _target.Position - origin;
        if (direction.LengthSquared() > 0f && Physics.Raycast(origin, direction, out var hit))
        {
            var hitTransform = hit.Transform;
            if (!ReferenceEquals(hitTransform, _target) && hitTransform.Parent is null)
            {
                _canSeeTarget = false;
                _timeSeeingPlayer = 0f;
                return;
            }
        }
        _timeSeeingPlayer += Time.DeltaTime;
    }

    public void EnterChase()
    {
        _weaponsView.SetWeaponFiring(false, true, _weapon);
        _characterAnimationTop.Play(Clips.Run);
        FrameAction = _chaseTick;
    }

    public void EnterIdle()
    {
        _weaponsView.SetWeaponFiring(false, true, _weapon);
        if (_agent.IsOnNavMesh) _agent.SetDestination(transform.Position);
        _characterAnimationTop.Play(Clips.Idle);
        FrameAction = _idleTick;
    }

    public void EnterShoot()
    {
        FrameAction = _shootTick;
        _characterAnimationTop.Play(ShootAnimationName);
        _weaponsView.SetWeaponFiring(true, true, _weapon);
        _sounds.PlaySound(_weapon);
        if (IsBurstWeapon)
        {
            FireShot();
            Invoke(PauseFiring, BurstLength);
        }
    }

    public void ChaseTick()
    {
        // Without a target the step ends in idle: nothing below may use the target.
        if (!_target.Exists())
        {
            EnterIdle();
            return;
        }
        if (!_characterAnimationTop.IsPlaying) _characterAnimationTop.Play(Clips.Run);
        CheckCanSeeTarget();
        if (!_target.Exists())
        {
            EnterIdle();
            return;
        }
        if ((DistanceToTarget() > _playerRadiusShoot || _timeSeeingPlayer < SightTimeToStop) && _agent.IsOnNavMesh)
            _agent.SetDestination(_target.Position);
        else
            EnterIdle();
    }

    public void IdleTick()
    {
        if (!_target.Exists())
        {
            FindClosestTarget();
            return;
        }
        CheckCanSeeTarget();
        FaceTarget();
        if (DistanceToTarget() > _playerRadiusShoot + ChaseMargin) EnterChase();
        else if (_canSeeTarget) EnterShoot();
    }

    public void ShootTick()
    {
        if (!_target.Exists())
        {
            EnterIdle();
            return;
        }
        CheckCanSeeTarget();
        FaceTarget();
        if (_lastShotTime < Time.TimeSinceLevelLoad - ContinuousShotSpacing && !IsBurstWeapon) FireShot();
        if (!_target.Exists()) return;
        var distance = DistanceToTarget();
        if (distance > _playerRadiusShoot + ChaseMargin || !_canSeeTarget) EnterChase();
        // After the chase test on purpose: a seen or close target whose shoot clip has ended is fired at again at once.
        if (_characterAnimationTop[ShootAnimationName].Time == 0f && (distance < CloseRange || _canSeeTarget)) EnterShoot();
    }

    /// <summary>
    /// One shot at the target: the weapon's rate times the frame time. Against the player it is cut to 0.3
    /// when the player runs faster than 2 and to 0.2 when this stickman's head is off every camera (both can apply).
    /// </summary>
    public void FireShot()
    {
        if (!_target.Exists()) return;
        var rate = WeaponSettings.DamagePerSecond![_weapon];
        if (_targetIsPlayer)
        {
            PlayerFighterBase? victim = GameModel.Player.Exists() ? GameModel.Player
                : GameModel.ZombiePlayer.Exists() ? GameModel.ZombiePlayer
                : null;
            if (victim is null) return;
            var damage = rate;
            if (victim.cc.Exists() && victim.cc.Velocity.Length() > RunningSpeed) damage *= RunningFactor;
            if (!_headRenderer.IsVisible) damage *= OffScreenFactor;
            GameModel.DamageHealth(damage * Time.DeltaTime);
            GameModel.RaiseHealthChanged();
        }
        else
        {
            // The enemy chosen last; one already gone takes no shot.
            if (!_targetEnemyBase.Exists()) return;
            var damage = rate == 0f ? 0.1f * Rng.Value : rate;
            _targetEnemyBase.GetDamage(damage * Time.DeltaTime, false);
        }
        _lastShotTime = Time.TimeSinceLevelLoad;
        if (_target.Exists()) ResourceSpawner.SpawnBloodImpact(_target.Position, transform.Rotation);
    }

    /// <summary>Ends a burst's effect; the stickman stays in the shoot state. Also an animation event of this name.</summary>
    public void PauseFiring() => _weaponsView.SetWeaponFiring(false, true, _weapon);

    /// <summary>The shoot clips' end event: the effect goes off and the stickman stands to aim again.</summary>
    public void ShootStop()
    {
        _weaponsView.SetWeaponFiring(false, true, _weapon);
        EnterIdle();
    }

    private bool IsBurstWeapon => WeaponSettings.GetWeaponClass(_weapon) is WeaponClass.Pistol or WeaponClass.Rifle;

    /// <summary>Turns round the vertical only, so a target above or below never tilts the stickman.</summary>
    private void FaceTarget()
    {
        var toTarget = _target!.Position - transform.Position;
        toTarget.Y = 0f;
        if (toTarget.LengthSquared() > 1e-6f) transform.Rotation = Mathf.LookRotation(toTarget);
    }

    /// <summary>The living count of this stickman's team; a match that has not set its counts up yet has none to keep.</summary>
    private void CountAlive(int change)
    {
        if (GameModel.AliveByTeam is { } alive && (uint)Team < (uint)alive.Length) alive[Team] += change;
    }
}
