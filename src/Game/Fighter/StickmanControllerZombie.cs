using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Fighter;

/// <summary>
/// The player's zombie biter (survival on the zombie team): built like the gun fighter, but it bites at
/// close range, heals while biting and drives two clip players, the upper body and the legs. It publishes
/// itself in <see cref="GameModel.ZombiePlayer"/>; no ammo, weapon views or team colour. No drag strip is
/// wired to it. Its frame step runs late in the frame, in the order of <see cref="LateUpdate"/>.
/// Content: both clip players holding the same clips under the names in <see cref="SHOOT"/>, <see cref="RUN"/>
/// and <see cref="IDLE"/> (the legs player plays the upper body's clip under that name), a character
/// controller, the sounds and a camera child. The scene's <see cref="Ui.GameUIView"/> must start before it.
/// </summary>
public sealed class StickmanControllerZombie : PlayerFighterBase
{
    private const float BiteLength = 0.32f;
    private const float BiteReach = 5f;

    internal ClipPlayer _characterAnimationLegs = null!;

    internal string SHOOT = "Shoot";
    internal string RUN = "Run";
    internal string IDLE = "Idle";

    protected override void Start()
    {
        WireHudControls(dragStrip: false);
        cc = GetComponentInChildren<CharacterController>()!;
        GameModel.ZombiePlayer = this;
    }

    /// <summary>Starts a bite of 0.32 s; the legs bite too unless they are running.</summary>
    public override void ShootShart()
    {
        _isShooting = true;
        PlayTopAnimation(SHOOT);
        if (!_isRunning) PlayLegsAnimation(SHOOT);
        Invoke(ShootStop, BiteLength);
    }

    public override void ShootStop() => _isShooting = false;

    protected override void LateUpdate()
    {
        ApplyGravity();
        EditorTimeScaleKey();
        // No pointer-release test here: no control ever starts a drag on the zombie.
        Turn();
        if (FireKeyDown) ShootShart();
        if (FireKeyUp) _isShooting = false;
        if (_isShooting) BiteStep();
        MovementClips();
    }

    private void BiteStep()
    {
        if (_characterAnimationTop[SHOOT].Time == 0f && !_isRunning) PlayTopAnimation(SHOOT);
        if (!TickDue) return;
        // The first enemy the fan meets decides, even when it is out of reach and another is nearer.
        var target = FindTarget();
        if (target.Exists() && Vector3.Distance(transform.Position, target.transform.Position) < BiteReach)
        {
            SpawnHitImpact(target, bulletOtherwise: false);
            var dt = Time.DeltaTime;
            target.GetDamage(dt * (target.Team <= 0 ? 10f : 30f), true);
            GameModel.AddHealth(dt * 10f);
        }
        _lastShotTime = Time.TimeSinceLevelLoad;
    }

    private void MovementClips()
    {
        var vertical = Input.GetAxis("Vertical");
        if (vertical != 0f)
        {
            // Asked before the flag is set: legs that are biting switch to the run one frame later.
            PlayLegsAnimation(RUN);
            _isRunning = true;
            if (!_isShooting) PlayTopAnimation(RUN);
            LowerFood(0.001f);
        }
        // Turning alone (only "Horizontal") leaves the clips as they are.
        if (Input.GetAxis("Horizontal") == 0f && vertical == 0f)
        {
            _isRunning = false;
            if (!_isShooting)
            {
                PlayTopAnimation(IDLE);
                PlayLegsAnimation(IDLE);
            }
        }
    }

    /// <summary>A bite playing on the upper body is never cut short.</summary>
    private void PlayTopAnimation(string name)
    {
        var top = _characterAnimationTop;
        if (IsPlayingClip(top, SHOOT)) return;
        top.Clip = top[name].Clip;
        top.Play(name);
    }

    /// <summary>The legs finish a bite unless they are running.</summary>
    private void PlayLegsAnimation(string name)
    {
        var legs = _characterAnimationLegs;
        if (IsPlayingClip(legs, SHOOT) && !_isRunning) return;
        legs.Clip = _characterAnimationTop[name].Clip;
        legs.Play(name);
    }

    private static bool IsPlayingClip(ClipPlayer player, string name) =>
        player.IsPlaying && player.CurrentState is { } state && state.Name == name;

    protected override void SpawnRagdoll() => ResourceSpawner.SpawnZombieRagdoll(transform.Position, transform.Rotation);
}
