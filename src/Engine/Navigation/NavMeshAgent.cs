using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// Walks its object over the walkable grid to a destination, at up to <see cref="Speed"/>, gaining speed by
/// <see cref="Acceleration"/> and turning its heading towards its motion at <see cref="AngularSpeed"/>.
/// <para>Enabling it places it on the nearest walkable point (within 5 units); an agent with none there, or a disabled
/// one, is not on the grid: <see cref="IsOnNavMesh"/> is false and <see cref="SetDestination"/> does nothing.
/// It keeps walking to its last destination until it is within <see cref="StoppingDistance"/> of it (setting its own
/// position stops it), and walks back if pushed farther than its stopping distance plus its radius. While the
/// destination stays in one grid cell the path is kept and only its end moves; a destination in another cell is
/// searched for (a straight line if clear, else A* pulled straight) unless it moved less than a unit and the path's
/// last corner still sees it, in which case again only the end moves, so a chased target costs a search only when
/// it slips out of sight. Agents keep <see cref="Radius"/> apart from each other. The agent moves its
/// object's <see cref="CharacterController"/> when it has one (so the body stops at solid colliders and triggers see
/// it), else the transform; its origin stands on the walkable surface. Moving the transform by other code teleports
/// the agent: it is placed on the grid again there (so an agent off the grid that a script moves near it gets on). The engine moves agents in the animation and navigation phase.</para>
/// <para>How the grid is baked (once after every scene load, single or additive, when first needed): every enabled,
/// solid (not trigger) collider that belongs to no moving body (no character controller, rigid body or agent on its
/// object or above it) and is not under an <c>Animator</c> counts. Their tops are the walkable surfaces (the ground must
/// therefore carry a collider, for example a flat box); any of them standing higher than a step (0.45) and lower than
/// an agent height (1.8) above a surface within half a unit of it is an obstacle there. Slopes up to about 40 degrees
/// and steps up to 0.45 connect; the tops of crates and walls become small islands that agents on the ground never
/// reach. The grid has cells of 0.5 units over the extent of those colliders (coarser past 512 units across). Objects
/// that move later (gates, doors, anything animated) are not baked: agents walk up to them and their character
/// controllers press against them. Static colliders added or moved after the bake change nothing until the next
/// scene load. An agent's character controller radius (times its scale) should not pass its <see cref="Radius"/>: a wider
/// agent walks a grid that keeps that radius clear of walls and corners, and does not squeeze through gaps narrower than its body.</para>
/// </summary>
public sealed class NavMeshAgent : Component
{
    private const float PlacementDistance = 5f;
    private const float GoalSearchDistance = 10f;
    private const float TeleportDistance = 0.01f;
    private const float StuckTime = 0.5f;
    private const float ReuseReach = 1f;

    private readonly List<Vector3> _corners = [];
    private bool _onMesh;
    private bool _placementPending;
    private bool _hasDestination;
    private bool _arrived;
    private int _cornerIndex;
    private int _goalCell = -1;
    private Vector3 _destination;
    private Vector3 _position;
    private Vector3 _planned;
    private float _speed;
    private float _stuckTimer;
    private NavigationSystem? _system;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second at which the heading turns towards the motion.</summary>
    public float AngularSpeed { get; set; } = 360f;

    public float StoppingDistance { get; set; }

    /// <summary>Agents keep their radii apart; an agent wider than half a unit also keeps its radius from obstacles.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Displacement of the last step per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The destination last set (the point asked for, before it is moved onto the grid).</summary>
    public Vector3 Destination => _destination;

    public bool IsOnNavMesh => IsActiveAndEnabled && EnsurePlaced() && _onMesh;

    /// <summary>The corners still ahead (the last one is the destination on the grid).</summary>
    internal IReadOnlyList<Vector3> Corners => _hasDestination ? _corners.GetRange(_cornerIndex, _corners.Count - _cornerIndex) : [];

    internal Vector3 Planned => _planned;

    private NavigationSystem System => _system ??= NavigationSystem.Of(gameObject);

    // A wide agent walks a grid that leaves room for its radius, so its paths keep its body off walls and corners.
    private NavGrid Grid => System.ForRadius(Radius).Grid;

    private PathFinder Finder => System.ForRadius(Radius).Finder;

    /// <summary>
    /// Walks to <paramref name="target"/> (or the nearest walkable point within 10 units of it that the agent can reach).
    /// Does nothing and returns false when the agent is off the grid or disabled, or no such point exists.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsOnNavMesh || !float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z)) return false;
        CheckTeleport();
        var grid = Grid;
        var startCell = StartCell(grid);
        if (startCell < 0) return false;
        var goalCell = grid.CellOf(target);
        if (!grid.IsWalkable(goalCell) || grid.Areas[goalCell] != grid.Areas[startCell]) goalCell = grid.NearestWalkable(target, GoalSearchDistance, grid.Areas[startCell]);
        if (goalCell < 0) return false;
        var goalPoint = grid.ClosestPointInCell(goalCell, target);
        _destination = target;
        if (goalCell == startCell)
        {
            // In the agent's own cell (its own position, say): straight there.
            SetPath(goalCell, goalPoint);
            return true;
        }
        if (_hasDestination && _corners.Count > 0)
        {
            // Same cell: keep the path, move its end.
            if (goalCell == _goalCell)
            {
                MoveEnd(goalPoint);
                return true;
            }
            // A step away and still in sight of the path's last corner: the path holds, only its end moves.
            var end = _corners[^1];
            var lastCorner = _corners.Count - _cornerIndex >= 2 ? _corners[^2] : _position;
            if (new Vector2(goalPoint.X - end.X, goalPoint.Z - end.Z).LengthSquared() <= ReuseReach * ReuseReach && grid.LineWalkable(lastCorner, goalPoint))
            {
                MoveEnd(goalPoint);
                _goalCell = goalCell;
                return true;
            }
        }
        _goalCell = goalCell;
        _hasDestination = true;
        return Repath(goalPoint);
    }

    protected internal override void OnEnable()
    {
        _system = NavigationSystem.Of(gameObject);
        _system.Register(this);
        _placementPending = true;
        PhysicsWorld.Of(gameObject).BodiesChanged();
    }

    protected internal override void OnDisable()
    {
        System.Unregister(this);
        _onMesh = false;
        _placementPending = false;
        ClearPath();
        Velocity = Vector3.Zero;
        PhysicsWorld.Of(gameObject).BodiesChanged();
    }

    /// <summary>A new grid: stand on it again and find the way anew.</summary>
    internal void GridReplaced()
    {
        if (!IsActiveAndEnabled) return;
        _placementPending = true;
        _goalCell = -1;
    }

    private bool EnsurePlaced()
    {
        System.EnsureBaked();
        // An agent off the grid tries again when a script moves it.
        if (_placementPending || (!_onMesh && Moved())) Place();
        return true;
    }

    private bool Moved() => Vector3.DistanceSquared(transform.Position, _position) > TeleportDistance * TeleportDistance;

    private void Place()
    {
        _placementPending = false;
        var grid = Grid;
        var here = transform.Position;
        _position = here;
        var cell = grid.NearestWalkable(here, PlacementDistance);
        _onMesh = cell >= 0;
        if (!_onMesh)
        {
            ClearPath();
            _speed = 0f;
            Velocity = Vector3.Zero;
            return;
        }
        var point = grid.ClosestPointInCell(cell, here);
        point.Y = grid.SampleHeight(point, cell);
        if (Vector3.DistanceSquared(point, here) > 1e-8f) transform.Position = point;
        _position = transform.Position;
        _planned = _position;
        _speed = 0f;
        if (_hasDestination)
        {
            var goal = _corners.Count > 0 ? _corners[^1] : _destination;
            _goalCell = grid.CellOf(goal);
            if (!Repath(goal)) ClearPath();
        }
    }

    /// <summary>Someone moved the object: put the agent on the grid where it now stands.</summary>
    private void CheckTeleport()
    {
        if (Moved()) Place();
    }

    private int StartCell(NavGrid grid)
    {
        var cell = grid.CellOf(_position);
        return grid.IsWalkable(cell) ? cell : grid.NearestWalkable(_position, PlacementDistance);
    }

    private bool Repath(Vector3 goalPoint)
    {
        var grid = Grid;
        _cornerIndex = 0;
        _arrived = false;
        _stuckTimer = 0f;
        var startCell = StartCell(grid);
        var from = startCell == grid.CellOf(_position) ? _position : grid.ClosestPointInCell(Math.Max(startCell, 0), _position);
        if (startCell < 0 || !Finder.FindPath(from, goalPoint, _corners))
        {
            ClearPath();
            return false;
        }
        return true;
    }

    private void MoveEnd(Vector3 goalPoint)
    {
        // A destination that really moved is walked to again, also by an agent that had arrived.
        if (Vector3.DistanceSquared(_corners[^1], goalPoint) > 1e-8f) _arrived = false;
        _corners[^1] = goalPoint;
    }

    private void SetPath(int goalCell, Vector3 goalPoint)
    {
        _corners.Clear();
        _corners.Add(goalPoint);
        _cornerIndex = 0;
        _goalCell = goalCell;
        _hasDestination = true;
        _arrived = false;
        _stuckTimer = 0f;
    }

    private void ClearPath()
    {
        _hasDestination = false;
        _corners.Clear();
        _cornerIndex = 0;
        _goalCell = -1;
        _arrived = false;
    }

    /// <summary>Works out where this step takes the agent (<see cref="Planned"/>); false when it is not on the grid.</summary>
    internal bool PlanStep(float dt)
    {
        EnsurePlaced();
        if (!_onMesh) return false;
        CheckTeleport();
        if (!_onMesh) return false;
        _planned = _position;
        if (!_hasDestination || _corners.Count == 0)
        {
            _speed = 0f;
            return true;
        }
        var remaining = Remaining();
        var stopAt = MathF.Max(StoppingDistance, 0.01f);
        if (_arrived && remaining > StoppingDistance + Radius) _arrived = false;
        if (!_arrived && remaining <= stopAt) _arrived = true;
        if (_arrived)
        {
            _speed = 0f;
            return true;
        }
        // Speed up by the acceleration; slow down in time to stop at the stopping distance.
        var brake = MathF.Sqrt(2f * MathF.Max(Acceleration, 0.01f) * MathF.Max(0f, remaining - StoppingDistance));
        _speed = MathF.Min(MathF.Min(_speed + Acceleration * dt, Speed), brake);
        var travel = MathF.Min(_speed * dt, MathF.Max(0f, remaining - StoppingDistance));
        var p = _position;
        while (travel > 1e-6f && _cornerIndex < _corners.Count)
        {
            var corner = _corners[_cornerIndex];
            var flat = new Vector3(corner.X - p.X, 0f, corner.Z - p.Z);
            var distance = flat.Length();
            if (distance <= travel)
            {
                p = new Vector3(corner.X, p.Y, corner.Z);
                travel -= distance;
                if (_cornerIndex < _corners.Count - 1) _cornerIndex++;
                else break;
            }
            else
            {
                p += flat / distance * travel;
                travel = 0f;
            }
        }
        _planned = p;
        return true;
    }

    internal void Nudge(Vector3 offset) => _planned += offset;

    /// <summary>Moves the body to the planned point as far as the grid allows, then turns the heading.</summary>
    internal void ApplyStep(float dt)
    {
        var grid = Grid;
        var from = _position;
        var to = Constrain(grid, from, _planned);
        var cell = grid.CellOf(to);
        if (grid.IsWalkable(cell)) to.Y = grid.SampleHeight(to, cell);
        var wanted = _planned - from;
        var controller = GetComponent<CharacterController>();
        if (controller.Exists() && controller.IsActiveAndEnabled) controller.Move(to - from);
        else transform.Position = to;
        _position = transform.Position;
        var moved = _position - from;
        Velocity = moved / dt;

        // Pressed against something for a while: look for another way.
        var flatMoved = new Vector2(moved.X, moved.Z).Length();
        var flatWanted = new Vector2(wanted.X, wanted.Z).Length();
        if (_hasDestination && !_arrived && flatWanted > 1e-4f && flatMoved < flatWanted * 0.1f)
        {
            _stuckTimer += dt;
            if (_stuckTimer > StuckTime && _corners.Count > 0) Repath(_corners[^1]);
        }
        else
        {
            _stuckTimer = 0f;
        }

        if (flatMoved / dt > 0.1f && AngularSpeed > 0f)
        {
            var heading = Mathf.LookRotation(new Vector3(moved.X, 0f, moved.Z));
            transform.Rotation = Mathf.RotateTowards(transform.Rotation, heading, AngularSpeed * dt);
        }
    }

    /// <summary>The planned point, or the farthest of its axis-aligned legs, that the grid lets the agent reach.</summary>
    private static Vector3 Constrain(NavGrid grid, Vector3 from, Vector3 to)
    {
        if (!grid.IsWalkable(grid.CellOf(from))) return to;
        if (grid.LineWalkable(from, to)) return to;
        var alongX = new Vector3(to.X, from.Y, from.Z);
        if (grid.LineWalkable(from, alongX)) return alongX;
        var alongZ = new Vector3(from.X, from.Y, to.Z);
        if (grid.LineWalkable(from, alongZ)) return alongZ;
        return from;
    }

    private float Remaining()
    {
        var total = 0f;
        var p = _position;
        for (var i = _cornerIndex; i < _corners.Count; i++)
        {
            var c = _corners[i];
            total += new Vector2(c.X - p.X, c.Z - p.Z).Length();
            p = c;
        }
        return total;
    }
}
