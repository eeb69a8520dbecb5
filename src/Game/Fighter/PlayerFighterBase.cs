using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;
using StickArena.Game.Ui;

namespace StickArena.Game.Fighter;

/// <summary>
/// What the player's two fighters (<see cref="StickmanController"/>, <see cref="StickmanControllerZombie"/>)
/// share: the HUD's touch controls, gravity, turning by joystick, drag strip and the 180° button, the
/// 17-ray target fan, hit impacts, and the damage handler with the one death.
/// </summary>
public abstract class PlayerFighterBase : Component
{
    internal const string EnemyTag = "Enemy";
    internal const string EnemyHitZoneTag = "EnemyHitZone";
    /// <summary>The game's layer for ground and walls: a missed shot leaves no bullet impact on it.</summary>
    internal const int NoImpactLayer = 10;
    internal const float RayRange = 400f;
    internal const float TickSpacing = 0.03f;

    /// <summary>The body's clip player; all of the fighter's upper-body clips play here.</summary>
    internal ClipPlayer _characterAnimationTop = null!;
    internal StickmanSounds _sounds = null!;

    /// <summary>The following camera, a child of the stickman; it is kept when the stickman dies.</summary>
    internal Camera? _camera;

    internal CharacterController cc = null!;
    internal GameUIView? _gameView;
    internal bool _isShooting;
    internal bool _isRunning;
    internal float _lastShotTime;
    internal bool _isDraggingLR;
    internal float _lastDragX;
    internal bool _joystickTurnBlocked;

    private bool _died;

    // The name is the game's own (bound to the fire button's press); kept as it is on purpose.
    public abstract void ShootShart();

    public abstract void ShootStop();

    /// <summary>
    /// The survival controller's start weapon: the first pistol, announced (and filled) like a pickup, then
    /// made current. Nothing calls it on the zombie.
    /// </summary>
    public void TryAddStartWeapon() => GiveStartWeapon();

    public void OnRotate180() => transform.Rotate(0f, 180f, 0f);

    private static void GiveStartWeapon()
    {
        GameModel.SelectWeapon(WeaponType.Pistol1);
        GameModel.CurrentWeapon = WeaponType.Pistol1;
    }

    /// <summary>Starts drag-turning, unless the joystick is turning right now; the joystick stays blocked.</summary>
    public void OnBeginPressLR()
    {
        if (JoystickHorizontal != 0f) return;
        _isDraggingLR = true;
        _lastDragX = GetTouchX();
        _joystickTurnBlocked = true;
    }

    /// <summary>Ends a drag; the joystick stays blocked until a release of the primary pointer is seen.</summary>
    public void OnEndPressLR()
    {
        if (!_isDraggingLR) return;
        _isDraggingLR = false;
        _joystickTurnBlocked = true;
    }

    protected override void OnEnable() => GameModel.PlayerDamaged += OnGetDamage;

    protected override void OnDisable() => GameModel.PlayerDamaged -= OnGetDamage;

    /// <summary>
    /// Cries when asked to, and dies when health is below 0 (exactly 0 lives). Every report before the
    /// object is gone at the end of the frame would kill again, so the death runs only for the first.
    /// </summary>
    public void OnGetDamage(bool playSound)
    {
        if (playSound) _sounds.PlayGetDamage();
        if (!(GameModel.GetHealth() < 0f) || _died) return;
        _died = true;
        SpawnRagdoll();
        GameModel.LogEvent("Died");
        // The camera outlives the stickman.
        if (_camera.Exists()) _camera.transform.SetParent(transform.Parent);
        GameModel.RaisePlayerDied();
        Destroy(gameObject);
    }

    /// <summary>The dead body left in the stickman's place.</summary>
    protected abstract void SpawnRagdoll();

    /// <summary>
    /// Takes the HUD of the running scene and adds the fire and turn entries (and the drag strip's when
    /// asked). A missing HUD or control is reported in one error line and its wiring skipped.
    /// </summary>
    protected void WireHudControls(bool dragStrip)
    {
        _gameView = GameUIView.Instance.Exists() ? GameUIView.Instance : null;
        if (!_gameView.Exists())
        {
            Log.Error($"{GetType().Name} on '{Name}' found no GameUIView: the on-screen controls are not wired.");
            return;
        }
        var missing = new List<string>();
        if (_gameView.ButtonShootGO.Exists())
        {
            PointerEvents.Add(_gameView.ButtonShootGO, PointerEventType.Down, ShootShart);
            PointerEvents.Add(_gameView.ButtonShootGO, PointerEventType.Up, ShootStop);
        }
        else missing.Add(nameof(GameUIView.ButtonShootGO));
        if (_gameView.ButtonTurnGO.Exists()) PointerEvents.Add(_gameView.ButtonTurnGO, PointerEventType.Down, OnRotate180);
        else missing.Add(nameof(GameUIView.ButtonTurnGO));
        if (dragStrip)
        {
            if (_gameView.SliderLR.Exists())
            {
                PointerEvents.Add(_gameView.SliderLR, PointerEventType.Down, OnBeginPressLR);
                PointerEvents.Add(_gameView.SliderLR, PointerEventType.Up, OnEndPressLR);
            }
            else missing.Add(nameof(GameUIView.SliderLR));
        }
        if (!_gameView.Joytstick.Exists()) missing.Add(nameof(GameUIView.Joytstick));
        if (missing.Count > 0)
            Log.Error($"{GetType().Name} on '{Name}': the GameUIView has no {string.Join(", ", missing)}; those controls are not wired.");
    }

    /// <summary>No fall speed builds up: airborne, the stickman falls at the gravity's magnitude.</summary>
    protected void ApplyGravity()
    {
        var dt = Time.DeltaTime;
        cc.Move(cc.IsGrounded ? new Vector3(0f, -0.3f * dt, 0f) : Physics.Gravity * dt);
    }

    /// <summary>In the development editor, key A puts the time scale back to 1.</summary>
    protected static void EditorTimeScaleKey()
    {
        if (Application.IsEditor && Input.GetKeyDown(Key.A)) Time.TimeScale = 1f;
    }

    /// <summary>A drag turns by 300° per screen width; otherwise the joystick turns, unless blocked.</summary>
    protected void Turn()
    {
        float yaw;
        if (_isDraggingLR)
        {
            var x = GetTouchX();
            yaw = (x - _lastDragX) * 300f;
            _lastDragX = x;
        }
        else if (!_joystickTurnBlocked)
        {
            yaw = JoystickHorizontal * 120f * Time.DeltaTime;
        }
        else
        {
            return;
        }
        transform.Rotate(0f, yaw, 0f);
    }

    protected static bool FireKeyDown => Input.GetKeyDown(Key.LeftControl) || Input.GetKeyDown(Key.Z);

    protected static bool FireKeyUp => Input.GetKeyUp(Key.LeftControl) || Input.GetKeyUp(Key.Z);

    /// <summary>At most one fire or bite tick per 0.03 s of time since the scene loaded.</summary>
    protected bool TickDue => _lastShotTime < Time.TimeSinceLevelLoad - TickSpacing;

    protected static void LowerFood(float perSecond) => GameModel.SetFood(GameModel.GetFood() - perSecond * Time.DeltaTime);

    private float JoystickHorizontal =>
        _gameView.Exists() && _gameView.Joytstick.Exists() ? _gameView.Joytstick.Horizontal : 0f;

    /// <summary>The first touch in the left half of the screen, else the mouse, in screen widths.</summary>
    private static float GetTouchX()
    {
        float width = Screen.Width;
        foreach (var touch in Input.Touches)
        {
            var x = touch.Position.X / width;
            if (x < 0.5f) return x;
        }
        return Input.MousePosition.X / width;
    }

    /// <summary>
    /// Tries rays from 9 units below to 7 above the stickman's position, lowest first, straight ahead; the
    /// first one that meets an enemy (or an enemy's hit zone) decides, and a disabled enemy is no target.
    /// </summary>
    protected EnemyBase? FindTarget()
    {
        var p = transform.Position;
        var forward = transform.Forward;
        for (var k = -9; k <= 7; k++)
        {
            if (!Physics.Raycast(new Vector3(p.X, p.Y + k, p.Z), forward, out var hit, RayRange)) continue;
            var hitObject = hit.GameObject;
            var candidate = hitObject.CompareTag(EnemyTag) ? hitObject.GetComponent<EnemyBase>()
                : hitObject.CompareTag(EnemyHitZoneTag) ? hitObject.GetComponentInParent<EnemyBase>()
                : null;
            if (!candidate.Exists()) continue;
            return candidate.enabled ? candidate : null;
        }
        return null;
    }

    /// <summary>
    /// The impact at the target's blood point, turned like the stickman: blood for red blood, green blood
    /// for zombies; other blood types get a bullet impact only when <paramref name="bulletOtherwise"/>.
    /// </summary>
    protected void SpawnHitImpact(EnemyBase target, bool bulletOtherwise)
    {
        // An enemy built without its blood point still shows the hit, at its own position.
        var position = target.BloodPoint.Exists() ? target.BloodPoint.Position : target.transform.Position;
        var rotation = transform.Rotation;
        switch (target.BloodType)
        {
            case BloodType.RedBlood:
                ResourceSpawner.SpawnBloodImpact(position, rotation);
                break;
            case BloodType.ZombieBlood:
                ResourceSpawner.SpawnZombieBloodImpact(position, rotation);
                break;
            default:
                if (bulletOtherwise) ResourceSpawner.SpawnBulletImpact(position, rotation);
                break;
        }
    }
}
