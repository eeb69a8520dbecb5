using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// Which shown renderers are scenery that stays put, grouped by texture and ground cell, so a host can
/// merge each group into meshes uploaded once. A renderer joins when it has kept its pose and look for
/// <see cref="SettleFrames"/> frames (whatever a scene builds and never moves joins a moment after the
/// load, with no marking by the content); newcomers join together at most every <see cref="JoinEvery"/>
/// frames, so a spawned crowd does not rebuild a cell every frame. A member that moves, changes its look
/// or is no longer shown leaves at once, and its cell is marked changed before the frame is drawn; one
/// that moved is treated as moving from then on. See-through renderers never join (they are drawn in
/// their back-to-front order).
/// </summary>
internal sealed class SceneryBatch
{
    public const int SettleFrames = 30;
    public const int JoinEvery = 60;
    public const float CellSize = 32f;
    private const int ForgetEvery = 120;

    private readonly Func<MeshRenderer, Texture?> _textureOf;
    private readonly Func<MeshRenderer, bool> _canMerge;
    private readonly Dictionary<Renderer, SceneryMember> _members = [];
    private readonly Dictionary<SceneryCellKey, SceneryCell> _cells = [];
    private readonly List<SceneryMember> _settled = [];
    private int _frame;
    private int _lastJoin = int.MinValue / 2;

    /// <param name="textureOf">The texture the host shows on the renderer's shape (null for none): it keys the cells.</param>
    /// <param name="canMerge">False for what the host cannot merge (left with the moving renderers).</param>
    public SceneryBatch(Func<MeshRenderer, Texture?> textureOf, Func<MeshRenderer, bool> canMerge)
    {
        _textureOf = textureOf;
        _canMerge = canMerge;
    }

    public IReadOnlyCollection<SceneryCell> Cells => _cells.Values;

    /// <summary>
    /// Takes this frame's shown renderers (<see cref="RenderingSystem.Shown"/>): members of a cell are
    /// left out of <paramref name="moving"/>, which gets every other one, to draw on its own.
    /// </summary>
    public void Update(IReadOnlyList<RenderPose> shown, List<RenderPose> moving)
    {
        _frame++;
        moving.Clear();
        JoinSettled();
        foreach (var cell in _cells.Values) cell.Seen = 0;
        foreach (var pose in shown)
        {
            if (pose.Renderer is not MeshRenderer mesh || !Mergeable(mesh))
            {
                moving.Add(pose);
                continue;
            }
            if (!_members.TryGetValue(mesh, out var member))
            {
                member = new SceneryMember(mesh);
                member.Keep(pose);
                member.StableSince = _frame;
                _members.Add(mesh, member);
            }
            else if (!member.Keep(pose))
            {
                member.StableSince = _frame;
                if (member.Cell is not null)
                {
                    Leave(member);
                    member.Moved = true;
                }
            }
            member.SeenFrame = _frame;
            if (member.Cell is { } cell)
            {
                cell.Seen++;
                continue;
            }
            moving.Add(pose);
            if (!member.Moved && _frame - member.StableSince >= SettleFrames) _settled.Add(member);
        }
        // A member not shown this frame (hidden, disabled, destroyed) leaves its cell.
        foreach (var cell in _cells.Values)
        {
            if (cell.Seen == cell.Members.Count) continue;
            for (var i = cell.Members.Count - 1; i >= 0; i--)
            {
                if (cell.Members[i].SeenFrame != _frame) Leave(cell.Members[i]);
            }
        }
        if (_frame % ForgetEvery == 0) Forget();
    }

    /// <summary>Cells whose last member left; the host drops what it built for them.</summary>
    public void DropEmptyCells(List<SceneryCell> dropped)
    {
        dropped.Clear();
        foreach (var (key, cell) in _cells)
        {
            if (cell.Members.Count == 0) dropped.Add(cell);
        }
        foreach (var cell in dropped) _cells.Remove(cell.Key);
    }

    private bool Mergeable(MeshRenderer renderer) =>
        renderer.Material.Color.A >= 0.999f && (renderer.Primitive != PrimitiveType.Mesh || renderer.Mesh is not null) && _canMerge(renderer);

    private void JoinSettled()
    {
        if (_settled.Count > 0 && _frame - _lastJoin >= JoinEvery)
        {
            foreach (var member in _settled)
            {
                if (member.Cell is not null || member.Moved) continue;
                var center = member.Bounds.Center;
                var key = new SceneryCellKey(_textureOf(member.Renderer), (int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize));
                if (!_cells.TryGetValue(key, out var cell))
                {
                    cell = new SceneryCell(key);
                    _cells.Add(key, cell);
                }
                cell.Members.Add(member);
                cell.Changed = true;
                member.Cell = cell;
            }
            _lastJoin = _frame;
        }
        _settled.Clear();
    }

    private static void Leave(SceneryMember member)
    {
        var cell = member.Cell!;
        cell.Members.Remove(member);
        cell.Changed = true;
        member.Cell = null;
    }

    // Renderers gone for a while are forgotten; shown again, they settle again.
    private void Forget()
    {
        List<Renderer>? gone = null;
        foreach (var (renderer, member) in _members)
        {
            if (member.SeenFrame != _frame && member.Cell is null) (gone ??= []).Add(renderer);
        }
        if (gone is null) return;
        foreach (var renderer in gone) _members.Remove(renderer);
    }
}

internal readonly record struct SceneryCellKey(Texture? Texture, int X, int Z);

/// <summary>The still renderers of one texture in one ground cell. <see cref="Changed"/> is set when its members change; the host clears it once it has rebuilt the cell.</summary>
internal sealed class SceneryCell(SceneryCellKey key)
{
    public SceneryCellKey Key { get; } = key;
    public List<SceneryMember> Members { get; } = [];
    public bool Changed { get; set; }
    internal int Seen { get; set; }

    /// <summary>The box around every member, as they are now.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Members.Count == 0) return default;
            var bounds = Members[0].Bounds;
            foreach (var m in Members) bounds = bounds.Encapsulate(m.Bounds);
            return bounds;
        }
    }
}

/// <summary>A renderer as the scenery saw it last: its pose and the parts of its look a merged mesh bakes in.</summary>
internal sealed class SceneryMember(MeshRenderer renderer)
{
    public MeshRenderer Renderer { get; } = renderer;
    public Matrix4x4 Matrix { get; private set; }
    public Bounds Bounds { get; private set; }
    internal int StableSince { get; set; }
    internal int SeenFrame { get; set; }
    internal bool Moved { get; set; }
    internal SceneryCell? Cell { get; set; }

    private Material? _material;
    private Color _color;
    private Texture? _texture;
    private Vector2 _textureScale;
    private bool _unlit;
    private PrimitiveType _primitive;
    private Mesh? _mesh;

    /// <summary>True when the pose and look are what they were; else takes the new ones.</summary>
    internal bool Keep(in RenderPose pose)
    {
        var m = Renderer.Material;
        if (pose.LocalToWorld == Matrix && ReferenceEquals(m, _material) && m.Color == _color && ReferenceEquals(m.Texture, _texture)
            && m.TextureScale == _textureScale && m.Unlit == _unlit && Renderer.Primitive == _primitive && ReferenceEquals(Renderer.Mesh, _mesh)) return true;
        Matrix = pose.LocalToWorld;
        Bounds = pose.Bounds;
        _material = m;
        _color = m.Color;
        _texture = m.Texture;
        _textureScale = m.TextureScale;
        _unlit = m.Unlit;
        _primitive = Renderer.Primitive;
        _mesh = Renderer.Mesh;
        return false;
    }
}
