using System.Globalization;
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Fighter;
using StickArena.Game.Model;

namespace StickArena.Game.Enemies;

/// <summary>
/// The giant spider: walks towards the player's gun fighter (never another enemy) until it is within its
/// attack range and has kept the fighter in sight for 1.3 s, then throws lava balls at it, harder when the
/// fighter is more than 10 units away. It deals no damage itself: the lava ball and its explosion carry that.
/// It is placed in level scenes; no code spawns it.
/// Content: the agent, a clip player holding "Walk", "Idle" and "Shoot" (the throw plays once, with its
/// "ShootStop" event), the sounds, the point the balls leave from and the bounds of the attack range.
/// </summary>
public sealed class EnemySpider : EnemyBase
{
    internal const string ShootAnimationName = "Shoot";
    internal const string WalkAnimationName = "Walk";
    internal const string IdleAnimationName = "Idle";
    internal const float SightTime = 1.3f;
    internal const float EyeHeight = 2f;
    internal const float FarThrowDistance = 10f;
    internal const float FarThrowForce = 1000f;
    internal const float NearThrowForce = 300f;
    internal const float FeetReach = 0.5f;

    internal NavMeshAgent _agent = null!;
    internal float _attackDist;
    internal float _timeSeeingPlayer;
    internal ClipPlayer _characterAnimation = null!;
    internal bool _canSeePlayer;

    /// <summary>Set in the scene; the spider makes no sound of its own.</summary>
    internal StickmanSounds? _sounds;

    internal Transform _lavaBallPos = null!;
    internal float _attackDistMin;
    internal float _attackDistMax;

    protected override void OnStart()
    {
        WeaponSettings.Init();
        _characterAnimation[WalkAnimationName].Speed = 0.5f;
        ScaleRandomly(1f, 0.4f);
        Invoke(Init, 0.01f);
    }

    public void Init()
    {
        GameModel.RegisterEnemy(this);
        _health = 3f;
        if (!GameModel.Player.Exists())
        {
            EnterIdle();
            return;
        }
        _target = GameModel.Player.transform;
        _attackDist = Rng.Range(_attackDistMin, _attackDistMax);
        EnterChase();
    }

    // A paused game (frame time 0) throws nothing: the throw step would otherwise start a ball every frame.
    protected override void OnUpdate() => StepState();

    /// <summary>
    /// Counts unbroken sight of the target from 2 units above the spider's feet; a ray that meets nothing counts as
    /// sight. The ray aims at the target's position, which is at a fighter's feet: from afar it slips under the
    /// round bottom of his capsule into the ground right at those feet, and that counts as reaching him.
    /// </summary>
    internal void UpdateSight()
    {
        _canSeePlayer = true;
        if (!_target.Exists())
        {
            _canSeePlayer = false;
            return;
        }
        var eye = transform.Position + new Vector3(0f, EyeHeight, 0f);
        var direction = _target.Position - eye;
        if (direction.LengthSquared() < 1e-8f || !Physics.Raycast(eye, direction, out var hit))
        {
            _timeSeeingPlayer += Time.DeltaTime;
            return;
        }
        if (ReferenceEquals(hit.Transform, _target) || Vector3.Distance(hit.Point, _target.Position) <= FeetReach)
        {
            _timeSeeingPlayer += Time.DeltaTime;
        }
        else
        {
            _canSeePlayer = false;
            _timeSeeingPlayer = 0f;
        }
    }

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
        UpdateSight();
        _agent.SetDestination(_target.Position);
        if (DistanceToTarget() > _attackDist || _timeSeeingPlayer < SightTime) return;
        EnterIdle();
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
        UpdateSight();
        Log.Write(string.Create(CultureInfo.InvariantCulture, $"_timeSeeingPlayer = {_timeSeeingPlayer}"));
        transform.LookAt(_target);
        if (DistanceToTarget() > _attackDist + 2f) EnterChase();
        else if (_canSeePlayer) EnterShoot();
    }

    internal void EnterShoot()
    {
        FrameAction = ShootTick;
        CreateLavaBall();
        _characterAnimation.Play(ShootAnimationName);
    }

    internal void ShootTick()
    {
        if (!_target.Exists())
        {
            EnterIdle();
            return;
        }
        UpdateSight();
        transform.LookAt(_target);
        var t = _characterAnimation[ShootAnimationName].Time;
        if ((DistanceToTarget() > _attackDist + 2f || !_canSeePlayer) && t == 0f) EnterChase();
        // Independently of the above: still in sight when the throw has ended means another throw.
        if (t == 0f && _canSeePlayer) EnterShoot();
    }

    /// <summary>Throws one ball along the spider's facing: a force of 1000 beyond 10 units, else 300.</summary>
    public void CreateLavaBall()
    {
        var d = _target.Exists() ? DistanceToTarget() : 0f;
        var ball = ResourceSpawner.SpawnLavaBall(_lavaBallPos.Position);
        var body = ball.Exists() ? ball.GetComponent<Rigidbody>() : null;
        Log.Write(string.Create(CultureInfo.InvariantCulture, $"dist = {d}"));
        if (!body.Exists())
        {
            if (ball.Exists()) Log.Error($"EnemySpider on '{Name}': the lava ball has no rigid body to throw.");
            return;
        }
        body.AddForce(transform.Forward * (d > FarThrowDistance ? FarThrowForce : NearThrowForce));
    }

    public void ShootStop() => EnterIdle();

    public void PauseFiring() { }

    /// <summary>Runs once, however many hits arrive before the object is gone at the end of the frame.</summary>
    protected override void OnDie(bool byPlayer) => DieWithRagdoll(byPlayer);

    /// <summary>The body is left unscaled; its template removes it in time.</summary>
    protected override void CreateRagdoll() => ResourceSpawner.SpawnSpiderRagdoll(transform.Position, transform.Rotation);
}
