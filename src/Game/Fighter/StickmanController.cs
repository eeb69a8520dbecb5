using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Ui;

namespace StickArena.Game.Fighter;

/// <summary>
/// The player's gun fighter (survival on the blue or red team, and the levels mode). It publishes itself
/// in <see cref="GameModel.Player"/> when it starts and wires the HUD's touch controls to itself. Walking
/// is the on-screen joystick's own doing; this controller turns the stickman, applies gravity, fires on
/// the fire button or LeftControl/Z, plays the run and idle clips and charges food for running.
/// <para>Its frame step runs late in the frame (after every Update), in the order of <see cref="LateUpdate"/>.</para>
/// Content: the body's <see cref="ClipPlayer"/> holding "handgun_combat_shoot", "handgun_combat_run",
/// "handgun_combat_idle", "infantry_combat_shoot", "infantry_combat_run" and "infantry_combat_idle" (the shoot
/// clips play once: a finished one is started again while firing); a <see cref="CharacterController"/> on the object or a child;
/// the weapon view, sounds, material setter and a camera child; <see cref="_gameViewLevels"/> on a levels
/// stickman only. The scene's <see cref="GameUIView"/> must start before it.
/// </summary>
public sealed partial class StickmanController : PlayerFighterBase
{
    internal StickmanWeaponsView _weaponsView = null!;
    internal TeamMaterialSetter _materialSetter = null!;
    internal GameUIViewLevels? _gameViewLevels;

    /// <summary>The clips per weapon: handgun clips for no weapon and the pistols, infantry clips otherwise.</summary>
    internal Dictionary<WeaponType, WeaponAnimationSet> WeaponsAnimationDictionary = [];

    public string ShootAnimationName => WeaponsAnimationDictionary[GameModel.CurrentWeapon].Shoot;

    protected override void Start()
    {
        WireHudControls(dragStrip: true);
        WeaponsAnimationDictionary = WeaponAnimationSet.CreateTable();
        cc = GetComponentInChildren<CharacterController>()!;
        GameModel.Player = this;
        _materialSetter.SetTeam(GameModel.Team);
    }

    protected override void LateUpdate()
    {
        ApplyGravity();
        EditorTimeScaleKey();
        if (Input.GetMouseButtonUp(0)) _joystickTurnBlocked = false;
        Turn();
        if (FireKeyDown) ShootShart();
        if (FireKeyUp) ShootStop();
        if (_isShooting) FiringStep();
        RunOrIdle();
    }

    /// <summary>Run or idle clip, the run clip at the stick's deflection; running costs food whatever the deflection.</summary>
    private void RunOrIdle()
    {
        var clips = WeaponsAnimationDictionary[GameModel.CurrentWeapon];
        var vertical = Input.GetAxis("Vertical");
        _characterAnimationTop[clips.Run].Speed = Math.Abs(vertical);
        if (vertical != 0f)
        {
            _isRunning = true;
            if (!_isShooting) _characterAnimationTop.Play(clips.Run);
            LowerFood(0.001f);
        }
        else
        {
            _isRunning = false;
            if (!_isShooting) _characterAnimationTop.Play(clips.Idle);
        }
    }

    protected override void SpawnRagdoll()
    {
        var ragdoll = ResourceSpawner.SpawnRagdoll(transform.Position, transform.Rotation);
        var setter = ragdoll.Exists() ? ragdoll.GetComponentInChildren<TeamMaterialSetter>() : null;
        if (setter.Exists()) setter.SetTeam(GameModel.Team);
    }
}
