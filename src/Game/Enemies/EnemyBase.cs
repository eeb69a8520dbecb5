using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Enemies;

/// <summary>
/// The base of every enemy: health, team, the current target and the friend flag; the one damage entry
/// for shots, bites and other enemies; the closest-opponent choice over <see cref="GameModel.Enemies"/>.
/// The engine's start, enable, disable and per-frame moments are forwarded to overridable steps, so each
/// enemy overrides only what it needs; a subclass that overrides <c>Start</c> or <c>Update</c> itself takes
/// that moment over. <see cref="GameModel.Enemies"/> holds the living ones.
/// Content: <see cref="BloodPoint"/> (where hits show their impact), <see cref="BloodType"/> and <see cref="Team"/>;
/// the object carrying it is tagged "Enemy", or its hit volumes below it "EnemyHitZone".
/// </summary>
public abstract class EnemyBase : Component
{
    /// <summary>Where a hit's impact effect is shown; read by the player's hit handling.</summary>
    public Transform? BloodPoint;

    public BloodType BloodType;

    /// <summary>Remaining health; the enemy dies when it falls strictly below 0.</summary>
    internal float _health = 1f;

    internal float _minDetectDist = 100f;

    /// <summary>0 zombie, 1 blue, 2 red; set in the scene, never by code.</summary>
    public int Team;

    internal Transform? _target;
    internal bool _targetIsPlayer = true;

    /// <summary>The enemy last chosen as the closest opponent; kept when a later choice finds none.</summary>
    internal EnemyBase? _targetEnemyBase;

    internal bool _isFriendlyToPlayer;

    public bool IsFriendlyToPlayer => _isFriendlyToPlayer;

    /// <summary>The current state's per-frame step; none before set-up.</summary>
    public Action? FrameAction;

    private bool _dead;

    public void SetMinDetectDist(float value) => _minDetectDist = value;

    /// <summary>Takes <paramref name="amount"/> off the health; every hit is reported before the death test.</summary>
    public void GetDamage(float amount, bool byPlayer)
    {
        _health -= amount;
        OnGetDamage(byPlayer);
        // Exactly 0 is still alive.
        if (_health < 0f) OnDie(byPlayer);
    }

    /// <summary>
    /// Chooses the closest opponent: another team's living enemy, or the player when nearer still (strictly).
    /// Ties keep the earlier entry; nothing 10000 or more away is taken. Also run as a delayed call by this name.
    /// </summary>
    public void FindClosestTarget()
    {
        _targetIsPlayer = false;
        var shortest = 10000f;
        Transform? chosen = null;
        var position = transform.Position;
        var enemies = GameModel.Enemies;
        // The count is read at every step: a list that changes under the walk is still walked to its end.
        for (var i = 0; enemies is not null && i < enemies.Count; i++)
        {
            var entry = enemies[i];
            if (ReferenceEquals(entry, this) || !GameModel.IsOpponent(Team, entry.Team) || !entry.Exists()) continue;
            var distance = Vector3.Distance(position, entry.transform.Position);
            if (distance < shortest)
            {
                chosen = entry.transform;
                _targetIsPlayer = false;
                _targetEnemyBase = entry;
                shortest = distance;
            }
        }

        if (!_isFriendlyToPlayer && Team != GameModel.Team)
        {
            Transform? player = GameModel.Player.Exists() ? GameModel.Player.transform
                : GameModel.ZombiePlayer.Exists() ? GameModel.ZombiePlayer.transform
                : null;
            if (player is not null && Vector3.Distance(position, player.Position) < shortest)
            {
                _target = player;
                _targetIsPlayer = true;
                return;
            }
        }
        _target = chosen;
    }

    /// <summary>Runs the current state's step; a paused game (frame time 0) steps nothing.</summary>
    private protected void StepState()
    {
        if (Time.DeltaTime <= 0f) return;
        FrameAction?.Invoke();
    }

    /// <summary>Grows to a random size from <paramref name="min"/> up to <paramref name="min"/> + <paramref name="spread"/>.</summary>
    private protected float ScaleRandomly(float min, float spread)
    {
        var s = min + spread * Rng.Value;
        transform.LocalScale = new Vector3(s, s, s);
        return s;
    }

    /// <summary>True the first time only: hits arriving before the object is gone at the end of the frame kill once.</summary>
    private protected bool MarkDead()
    {
        if (_dead) return false;
        _dead = true;
        return true;
    }

    /// <summary>The plain death: the body, the player's kill, out of the living list, gone.</summary>
    private protected void DieWithRagdoll(bool byPlayer)
    {
        if (!MarkDead()) return;
        CreateRagdoll();
        if (byPlayer) GameModel.AddKill();
        GameModel.Enemies?.Remove(this);
        Destroy(gameObject);
    }

    private protected float DistanceToTarget() => Vector3.Distance(transform.Position, _target!.Position);

    /// <summary>After every hit, the killing one included.</summary>
    protected virtual void OnGetDamage(bool byPlayer) { }

    protected virtual void OnDisableOverride() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnEnableOverride() { }

    protected virtual void OnStart() { }

    /// <summary>When a hit leaves the health below 0. Nothing stops a second hit in the same frame from calling it again.</summary>
    protected virtual void OnDie(bool byPlayer) { }

    protected virtual void CreateRagdoll() { }

    protected override void Start() => OnStart();

    protected override void OnEnable() => OnEnableOverride();

    protected override void OnDisable() => OnDisableOverride();

    protected override void Update() => OnUpdate();
}
