using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Fighter;

/// <summary>
/// Keeps its object turned towards the player's gun fighter about the vertical axis only. Without a
/// living gun fighter at start (a zombie player, a menu) the component removes itself; once the fighter
/// is gone the object keeps its last heading. Content: which objects carry it.
/// </summary>
public sealed class LookAtStickman : Component
{
    internal Transform? _target;

    protected override void Start()
    {
        if (!GameModel.Player.Exists())
        {
            Destroy(this);
            return;
        }
        _target = GameModel.Player.transform;
    }

    protected override void Update()
    {
        if (!_target.Exists()) return;
        transform.LookAt(_target);
        transform.EulerAngles = new System.Numerics.Vector3(0f, transform.EulerAngles.Y, 0f);
    }
}
