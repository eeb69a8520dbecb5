using System.Numerics;
using StickArena.Engine;

namespace StickArena.Content.Stickman;

/// <summary>
/// One arm set of a stickman (the arms that hold one class of weapon), posed every frame after the
/// animation step. The body's clip player plays clips whose names end in "shoot", "run" or "idle"; this
/// component follows it with the arm motion of the same kind for its own <see cref="Grip"/>, and while a
/// muzzle flash of its weapons shows it aims and takes the recoil whatever the legs do. The weapon points
/// the way the stickman faces (that is where its shots go); the left hand takes the fore-end of the
/// weapon that is shown. Only the active arm set does anything.
/// </summary>
internal sealed class StickmanArms : Component
{
    private const float FollowRate = 28f;
    private const float FiringCycle = 0.3f;

    private readonly StickmanPose _pose = new();
    private Transform? _upperLeft;
    private Transform? _lowerLeft;
    private Transform? _upperRight;
    private Transform? _lowerRight;
    private Transform? _anchor;
    private bool _posed;
    private float _firingTime;

    public WeaponGrip Grip;

    /// <summary>The clip player of the body (legs, hips, torso, head).</summary>
    public ClipPlayer? Body;

    /// <summary>The stickman's root: the weapon points along its forward.</summary>
    public Transform? Stickman;

    /// <summary>The weapons these hands hold, with the point the left hand takes (none: one-handed).</summary>
    public List<(GameObject Weapon, Vector3? ForeEnd)> Weapons = [];

    /// <summary>The muzzle flashes of those weapons: while one shows, the arms fire.</summary>
    public List<GameObject> Flashes = [];

    protected override void Awake()
    {
        _upperLeft = Find(StickmanFigure.UpperArmLeft);
        _lowerLeft = Find(StickmanFigure.LowerArmLeft);
        _upperRight = Find(StickmanFigure.UpperArmRight);
        _lowerRight = Find(StickmanFigure.LowerArmRight);
        _anchor = Find(StickmanFigure.WeaponAnchor);
    }

    protected override void OnEnable() => _posed = false;

    protected override void LateUpdate()
    {
        if (_upperLeft is null || _lowerLeft is null || _upperRight is null || _lowerRight is null || _anchor is null) return;
        var motion = Motion(out var u);
        _pose.Reset();
        StickmanArmMotion.For(Grip, motion)(u, _pose);

        var follow = _posed ? 1f - MathF.Exp(-FollowRate * Time.DeltaTime) : 1f;
        _posed = true;
        Follow(_upperRight, _pose[StickmanJoint.UpperArmR], follow);
        Follow(_lowerRight, _pose[StickmanJoint.LowerArmR], follow);
        Follow(_upperLeft, _pose[StickmanJoint.UpperArmL], follow);
        Follow(_lowerLeft, _pose[StickmanJoint.LowerArmL], follow);
        if (Grip == WeaponGrip.NoWeapon) return;

        // Point the weapon along the stickman's facing, tipped as the motion tips it (recoil, lowered while running).
        var root = Stickman ?? transform.Root;
        var held = _pose[StickmanJoint.Hips] * _pose[StickmanJoint.Torso] * _pose[StickmanJoint.UpperArmR] * _pose[StickmanJoint.LowerArmR] * _pose[StickmanJoint.WeaponAnchor];
        var forward = Vector3.Transform(Vector3.UnitZ, held);
        var pitch = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * Mathf.Rad2Deg;
        _anchor.Rotation = root.Rotation * Mathf.Euler(pitch, 0f, 0f);

        var foreEnd = StickmanArmMotion.TwoHanded(Grip, motion) ? ShownForeEnd() : null;
        if (foreEnd is { } point)
        {
            StickmanPoser.Reach(_upperLeft, _lowerLeft, _anchor.TransformPoint(point), root.TransformDirection(new Vector3(-0.8f, -1f, -0.2f)));
        }
    }

    /// <summary>What the arms do now, and how far through it (0..1).</summary>
    private StickmanArmMotion.Kind Motion(out float u)
    {
        var firing = false;
        foreach (var flash in Flashes)
        {
            if (flash.Exists() && flash.ActiveInHierarchy) firing = true;
        }
        var state = Body.Exists() ? Body.CurrentState : null;
        var name = state?.Name ?? "";
        if (firing)
        {
            if (name.EndsWith("shoot", StringComparison.OrdinalIgnoreCase) && state is not null)
            {
                u = state.NormalizedTime;
                return StickmanArmMotion.Kind.Shoot;
            }
            _firingTime = (_firingTime + Time.DeltaTime) % FiringCycle;
            u = _firingTime / FiringCycle;
            return StickmanArmMotion.Kind.Shoot;
        }
        _firingTime = 0f;
        u = state?.NormalizedTime ?? 0f;
        if (name.EndsWith("shoot", StringComparison.OrdinalIgnoreCase)) return StickmanArmMotion.Kind.Shoot;
        if (name.EndsWith("run", StringComparison.OrdinalIgnoreCase)) return StickmanArmMotion.Kind.Run;
        return StickmanArmMotion.Kind.Idle;
    }

    private Vector3? ShownForeEnd()
    {
        foreach (var (weapon, foreEnd) in Weapons)
        {
            if (weapon.Exists() && weapon.ActiveInHierarchy) return foreEnd;
        }
        return null;
    }

    private static void Follow(Transform joint, Quaternion target, float amount) =>
        joint.LocalRotation = amount >= 1f ? target : Quaternion.Slerp(joint.LocalRotation, target, amount);

    private Transform? Find(string joint) => StickmanFigure.FindJoint(transform, joint);
}
