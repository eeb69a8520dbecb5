using System.Globalization;
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Removal;

namespace StickArena.Game.Enemies;

/// <summary>
/// The melee stickman: keeps one of the hand weapons it carries, runs at the player's gun fighter (never at
/// another enemy) and strikes at close range; a strike lands 0.2 s after it starts, and only within 2 units.
/// It gets faster with the kills of the match. It is placed in level scenes; no code spawns it.
/// Its own start and per-frame steps take the place of the base's.
/// Content: the agent (its speed is the base of the speed rule), a clip player holding "Idle", "Run" and
/// "Attack" (the attack plays once) and at least one weapon model in <see cref="_weapons"/>.
/// </summary>
public sealed class EnemyStickmanMelee : EnemyBase
{
    internal const string AttackAnimationName = "Attack";
    internal const string RunAnimationName = "Run";
    internal const string IdleAnimationName = "Idle";
    internal const float StrikeReach = 2f;
    internal const float MinSpeed = 5.5f;
    internal const float MaxSpeed = 6f;
    internal const float RagdollLifetime = 15f;

    internal NavMeshAgent _agent = null!;
    internal ClipPlayer _characterAnimation = null!;
    internal GameObject[] _weapons = [];
    internal int _weaponIndex;
    internal float _attackDistance = 3f;

    protected override void Start()
    {
        WeaponSettings.Init();
        _weaponIndex = Rng.Range(0, _weapons.Length);
        for (var i = 0; i < _weapons.Length; i++)
        {
            if (i != _weaponIndex) Destroy(_weapons[i]);
        }
        var s = ScaleRandomly(0.45f, 0.4f);
        _attackDistance += 3f * s;
        Invoke(Init, 0.01f);
    }

    // A paused game (frame time 0) stands still rather than striking or turning every frame.
    protected override void Update() => StepState();

    public void Init()
    {
        GameModel.RegisterEnemy(this);
        _agent.Speed = ClampSpeed(_agent.Speed + (GameModel.KillsThisMatch + 0.1f));
        if (!GameModel.Player.Exists())
        {
            EnterIdle();
            return;
        }
        _target = GameModel.Player.transform;
        _health = 0.5f;
        EnterChase();
    }

    /// <summary>The speed rule's clamp: above 6 becomes 6, below 5.5 becomes 5.5.</summary>
    internal static float ClampSpeed(float speed)
    {
        if (speed > MaxSpeed) speed = MaxSpeed;
        if (speed < MinSpeed) speed = MinSpeed;
        return speed;
    }

    internal void EnterChase()
    {
        _characterAnimation.Play(RunAnimationName);
        FrameAction = ChaseTick;
    }

    internal void ChaseTick()
    {
        if (!_target.Exists())
        {
            EnterIdle();
            return;
        }
        if (!_characterAnimation.IsPlaying) _characterAnimation.Play(RunAnimationName);
        var d = DistanceToTarget();
        if (d < _minDetectDist + 20f && d > _attackDistance) _agent.SetDestination(_target.Position);
        else if (d <= _attackDistance + 0.5f) EnterAttack();
        else EnterIdle();
    }

    internal void EnterIdle()
    {
        _agent.SetDestination(transform.Position);
        _characterAnimation.Play(IdleAnimationName);
        FrameAction = IdleTick;
    }

    internal void IdleTick()
    {
        if (!_target.Exists()) return;
        transform.LookAt(_target);
        var d = DistanceToTarget();
        if (d < _minDetectDist) EnterChase();
        else if (d <= _attackDistance) EnterAttack();
    }

    internal void EnterAttack()
    {
        FrameAction = AttackTick;
        _characterAnimation.Play(AttackAnimationName);
        Invoke(AttackHitCheck, 0.2f);
        Log.Write(string.Create(CultureInfo.InvariantCulture, $"StartAttack!{Time.TimeSinceLevelLoad}"));
    }

    internal void AttackTick()
    {
        if (!_target.Exists())
        {
            EnterIdle();
            return;
        }
        transform.LookAt(_target);
        transform.Rotation = Mathf.Euler(0f, transform.EulerAngles.Y, 0f);
        if (DistanceToTarget() > _attackDistance + 1f) EnterChase();
        else if (!_characterAnimation.IsPlaying) EnterAttack();
    }

    public void ShootAttack() => EnterIdle();

    public void PauseFiring() { }

    /// <summary>0.2 s into a strike: it lands only within 2 units, silently.</summary>
    internal void AttackHitCheck()
    {
        if (!this.Exists() || !_target.Exists()) return;
        if (DistanceToTarget() <= StrikeReach) ApplyAttackDamage();
    }

    /// <summary>A running player (faster than 2 units per second) takes 0.3 of the strike.</summary>
    internal void ApplyAttackDamage()
    {
        if (!_target.Exists()) return;
        var player = GameModel.Player;
        var v = player.Exists() && player.cc.Exists() ? player.cc.Velocity.Length() : 0f;
        var r = Rng.Value;
        var amount = v > 2f ? 0.6f * r * Time.DeltaTime : 2f * r * Time.DeltaTime;
        GameModel.DamageHealth(amount);
        GameModel.RaiseHealthChanged();
        ResourceSpawner.SpawnBloodImpact(_target.Position, transform.Rotation);
    }

    /// <summary>Runs once, however many hits arrive before the object is gone at the end of the frame.</summary>
    protected override void OnDie(bool byPlayer) => DieWithRagdoll(byPlayer);

    /// <summary>The body goes after 15 s; the weapon falls out of the hand and stays.</summary>
    protected override void CreateRagdoll()
    {
        var ragdoll = ResourceSpawner.SpawnRagdoll(transform.Position, transform.Rotation);
        var x = transform.LocalScale.X;
        if (ragdoll.Exists()) ragdoll.transform.LocalScale = new Vector3(x, x, x);
        if (_weaponIndex < _weapons.Length && _weapons[_weaponIndex].Exists())
        {
            var weapon = _weapons[_weaponIndex];
            weapon.transform.SetParent(transform.Parent);
            weapon.AddComponent<Rigidbody>();
            weapon.AddComponent<BoxCollider>();
        }
        if (ragdoll.Exists()) ragdoll.AddComponent<DestroyAfterTime>().TimerMax = RagdollLifetime;
    }
}
