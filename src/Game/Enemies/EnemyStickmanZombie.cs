using System.Globalization;
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Removal;

namespace StickArena.Game.Enemies;

/// <summary>
/// The zombie: a small stickman that walks or runs to the closest opponent over the navigation grid and
/// bites within reach, hurting the player through <see cref="GameModel"/> or another enemy through its
/// damage entry. It registers itself 0.01 s after it starts and, 10 to 11 s after it starts, goes away
/// silently (counting as a kill of the match) if it is still more than 200 units from the player.
/// Content: the attack voice and its clips, the agent, and a clip player holding "Idle", "Run", "Walk0",
/// "Walk1", "Attack0" and "Attack1" (the attack clips play once).
/// </summary>
public sealed class EnemyStickmanZombie : EnemyBase
{
    internal const string IdleAnimationName = "Idle";
    internal const float BiteReach = 2f;
    internal const float FarDistance = 200f;

    // Class-wide on purpose: every Init overwrites both, so all zombies play the clips the latest one drew.
    public static string WalkAnimationName = "Run";
    public static string AttackAnimationName = "Attack";

    internal AudioSource _audioSourceAttack = null!;
    internal AudioClip[] _clipsAttack = [];
    internal NavMeshAgent _agent = null!;
    internal ClipPlayer _characterAnimation = null!;
    internal float _attackDistance = 3f;
    internal int _walkVariant;
    internal int _attackVariant;

    static EnemyStickmanZombie() => ProcessState.RegisterReset(ResetClipNames);

    internal static void ResetClipNames()
    {
        WalkAnimationName = "Run";
        AttackAnimationName = "Attack";
    }

    protected override void OnStart()
    {
        WeaponSettings.Init();
        ScaleRandomly(0.4f, 0.1f);
        Invoke(Init, 0.01f);
        Invoke(DespawnIfFar, 10f + Rng.Value);
    }

    public void Init()
    {
        _agent.enabled = true;
        GameModel.RegisterEnemy(this);
        _agent.Speed = 2f + Rng.Value;
        _walkVariant = Rng.Range(0, 3);
        if (_walkVariant == 2)
        {
            WalkAnimationName = "Run";
        }
        else
        {
            _agent.Speed = Rng.Range(2f, 4f);
            WalkAnimationName = "Walk" + _walkVariant.ToString(CultureInfo.InvariantCulture);
        }
        _attackVariant = Rng.Range(0, 2);
        AttackAnimationName = "Attack" + _attackVariant.ToString(CultureInfo.InvariantCulture);

        if (!GameModel.Player.Exists() && !GameModel.ZombiePlayer.Exists())
        {
            EnterIdle();
            return;
        }
        // With only the zombie biter there, the first target comes from the closest-target choice.
        if (GameModel.Player.Exists()) _target = GameModel.Player.transform;
        _health = 0.5f;
        Invoke(FindClosestTarget, 1f + Rng.Value);
        EnterChase();
    }

    // A paused game (frame time 0) stands still rather than biting or turning every frame.
    protected override void OnUpdate() => StepState();

    internal void EnterChase()
    {
        _characterAnimation.Play(WalkAnimationName);
        FrameAction = ChaseTick;
    }

    internal void ChaseTick()
    {
        if (!_target.Exists())
        {
            EnterIdle();
            return;
        }
        if (!_characterAnimation.IsPlaying) _characterAnimation.Play(WalkAnimationName);
        var d = DistanceToTarget();
        if (d > _attackDistance && _agent.IsOnNavMesh)
        {
            _agent.SetDestination(_target.Position);
            return;
        }
        if (d <= _attackDistance + 0.5f) EnterAttack();
        else EnterIdle();
    }

    internal void EnterIdle()
    {
        if (_agent.IsOnNavMesh) _agent.SetDestination(transform.Position);
        _characterAnimation.Play(IdleAnimationName);
        FrameAction = IdleTick;
    }

    internal void IdleTick()
    {
        if (!_target.Exists())
        {
            // Looks again every frame until something turns up.
            FindClosestTarget();
            return;
        }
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
    }

    internal void AttackTick()
    {
        if (!_target.Exists())
        {
            EnterIdle();
            FindClosestTarget();
            return;
        }
        FaceTargetLevel();
        if (DistanceToTarget() > _attackDistance + 1f) EnterChase();
        else if (!_characterAnimation.IsPlaying) EnterAttack();
    }

    public void ShootAttack() => EnterIdle();

    public void PauseFiring() { }

    /// <summary>0.2 s into a bite: the groan plays whether or not the bite lands; it lands within 2 units.</summary>
    internal void AttackHitCheck()
    {
        if (!this.Exists() || !_target.Exists()) return;
        var d = DistanceToTarget();
        if (!_audioSourceAttack.IsPlaying && _clipsAttack.Length > 0)
        {
            _audioSourceAttack.Clip = _clipsAttack[Rng.Range(0, _clipsAttack.Length)];
            _audioSourceAttack.Play();
        }
        if (d <= BiteReach) ApplyAttackDamage();
    }

    internal void ApplyAttackDamage()
    {
        if (!_target.Exists()) return;
        var amount = 10f * Rng.Value * Time.DeltaTime;
        if (_targetIsPlayer)
        {
            if (!GameModel.Player.Exists()) return;
            GameModel.DamageHealth(amount);
            GameModel.RaiseHealthChanged();
        }
        else if (_targetEnemyBase.Exists())
        {
            // Never the player's kill.
            _targetEnemyBase.GetDamage(amount, false);
        }
        ResourceSpawner.SpawnBloodImpact(_target.Position, transform.Rotation);
    }

    /// <summary>10 to 11 s after the start, once: still far from the player means gone, and counted as a kill.</summary>
    internal void DespawnIfFar()
    {
        if (GameModel.Player.Exists() && Vector3.Distance(transform.Position, GameModel.Player.transform.Position) > FarDistance)
            OnDieNoRagdoll();
        if (GameModel.ZombiePlayer.Exists() && Vector3.Distance(transform.Position, GameModel.ZombiePlayer.transform.Position) > FarDistance)
            OnDieNoRagdoll();
    }

    internal void OnDieNoRagdoll()
    {
        if (!MarkDead()) return;
        GameModel.AddKill();
        GameModel.UnregisterEnemy(this);
        Destroy(gameObject);
    }

    /// <summary>Runs once, however many hits arrive before the object is gone at the end of the frame.</summary>
    protected override void OnDie(bool byPlayer)
    {
        if (!MarkDead()) return;
        GameModel.UnregisterEnemy(this);
        CreateRagdoll();
        if (byPlayer)
        {
            GameModel.LastKillTime = Time.TimeSinceLevelLoad;
            GameModel.LogEvent("Killed Enemy Zombie Stickman");
            GameModel.SetZombiesKilled(GameModel.GetZombiesKilled() + 1);
            GameModel.AddKill();
            GameModel.RaiseZombieKillsChanged();
            GameModel.AddXp();
        }
        Destroy(gameObject);
    }

    protected override void CreateRagdoll()
    {
        var ragdoll = ResourceSpawner.SpawnZombieRagdoll(transform.Position, transform.Rotation);
        if (!ragdoll.Exists()) return;
        var x = transform.LocalScale.X;
        ragdoll.transform.LocalScale = new Vector3(x, x, x);
        ragdoll.AddComponent<DestroyAfterTime>().TimerMax = 15f;
    }

    private void FaceTargetLevel()
    {
        transform.LookAt(_target!);
        transform.Rotation = Mathf.Euler(0f, transform.EulerAngles.Y, 0f);
    }
}
