using System.Numerics;
using Raylib_cs;
using StickArena.Engine;
using Material = StickArena.Engine.Material;

namespace StickArena.Desktop.Batching;

/// <summary>
/// The scenery that stays put, merged per texture and ground cell into meshes uploaded once. A renderer
/// joins when it has kept its pose and look for <see cref="SettleFrames"/> frames (so whatever a scene
/// builds and never moves joins a moment after the load, with no marking by the content); newcomers
/// join together at most every <see cref="JoinEvery"/> frames. A member that moves, changes its look or
/// is no longer shown leaves at once (its cell is rebuilt before the frame is drawn), and one that moved
/// is drawn with the moving shapes from then on.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    private const int SettleFrames = 30;
    private const int JoinEvery = 60;
    private const float CellSize = 32f;

    private readonly ShapeLibrary _shapes;
    private readonly (ShapeKey Shape, Matrix4x4 Matrix)[] _parts = new (ShapeKey, Matrix4x4)[3];
    private readonly TextureCache _textures;
    private readonly Dictionary<Renderer, Track> _tracks = [];
    private readonly Dictionary<CellKey, Cell> _cells = [];
    private readonly List<Track> _settled = [];
    private readonly List<Track> _pending = [];
    private Raylib_cs.Material _material;
    private int _frame;
    private int _lastJoin = int.MinValue / 2;

    public StaticScenery(ShapeLibrary shapes, TextureCache textures, SceneShader worldShader)
    {
        _shapes = shapes;
        _textures = textures;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = worldShader.Shader;
    }

    private readonly record struct CellKey(Engine.Texture? Texture, int X, int Z);

    private sealed class Track(MeshRenderer renderer)
    {
        public MeshRenderer Renderer { get; } = renderer;
        public Matrix4x4 Matrix;
        public Bounds Bounds;
        public Material? Material;
        public Engine.Color Color;
        public Engine.Texture? Texture;
        public Vector2 TextureScale;
        public bool Unlit;
        public PrimitiveType Primitive;
        public Engine.Mesh? Mesh;
        public int StableSince;
        public int SeenFrame;
        public bool Moved;
        public Cell? Cell;

        /// <summary>True when the pose and look are what they were; else takes the new ones.</summary>
        public bool Keep(in RenderPose pose)
        {
            var m = Renderer.Material;
            if (pose.LocalToWorld == Matrix && ReferenceEquals(m, Material) && m.Color == Color && ReferenceEquals(m.Texture, Texture)
                && m.TextureScale == TextureScale && m.Unlit == Unlit && Renderer.Primitive == Primitive && ReferenceEquals(Renderer.Mesh, Mesh)) return true;
            Matrix = pose.LocalToWorld;
            Bounds = pose.Bounds;
            Material = m;
            Color = m.Color;
            Texture = m.Texture;
            TextureScale = m.TextureScale;
            Unlit = m.Unlit;
            Primitive = Renderer.Primitive;
            Mesh = Renderer.Mesh;
            return false;
        }
    }

    private sealed class Cell(CellKey key)
    {
        public CellKey Key { get; } = key;
        public List<Track> Members { get; } = [];
        public List<Raylib_cs.Mesh> Meshes { get; } = [];
        public Bounds Bounds;
        public int Seen;
        public bool Dirty;
    }

    /// <summary>
    /// Takes this frame's shown renderers: members of the merged scenery are left out of
    /// <paramref name="moving"/>, which gets every other one to draw on its own.
    /// </summary>
    public void Update(IReadOnlyList<RenderPose> shown, List<RenderPose> moving)
    {
        _frame++;
        moving.Clear();
        JoinSettled();
        foreach (var cell in _cells.Values) cell.Seen = 0;
        foreach (var pose in shown)
        {
            if (pose.Renderer is not MeshRenderer mesh || !CanMerge(mesh))
            {
                moving.Add(pose);
                continue;
            }
            if (!_tracks.TryGetValue(mesh, out var track))
            {
                track = new Track(mesh);
                track.Keep(pose);
                track.StableSince = _frame;
                _tracks.Add(mesh, track);
            }
            else if (!track.Keep(pose))
            {
                track.StableSince = _frame;
                if (track.Cell is not null)
                {
                    Leave(track);
                    track.Moved = true;
                }
            }
            track.SeenFrame = _frame;
            if (track.Cell is { } member)
            {
                member.Seen++;
                continue;
            }
            moving.Add(pose);
            if (!track.Moved && _frame - track.StableSince >= SettleFrames) _settled.Add(track);
        }
        // A member not shown this frame (hidden, disabled, destroyed) leaves its cell.
        foreach (var cell in _cells.Values)
        {
            if (cell.Seen == cell.Members.Count) continue;
            foreach (var track in cell.Members.ToList())
            {
                if (track.SeenFrame != _frame) Leave(track);
            }
        }
        if (_frame % 120 == 0) Forget();
        RebuildDirty();
    }

    /// <summary>Draws the merged cells that the camera can see, short of the fog's end.</summary>
    public unsafe void Draw(in Frustum frustum, Vector3 eye, float fogEnd)
    {
        Rlgl.DrawRenderBatchActive();
        foreach (var cell in _cells.Values)
        {
            if (cell.Meshes.Count == 0 || !frustum.Intersects(cell.Bounds)) continue;
            if (Vector3.Distance(eye, cell.Bounds.Center) - cell.Bounds.Extents.Length() > fogEnd) continue;
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = cell.Key.Texture is { } texture ? _textures.Get(texture) : TextureCache.White;
            foreach (var mesh in cell.Meshes) Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
        }
    }

    // See-through shapes are drawn in their back-to-front order, never merged.
    private static bool CanMerge(MeshRenderer renderer) =>
        renderer.Material.Color.A >= 0.999f && (renderer.Primitive != PrimitiveType.Mesh || renderer.Mesh is not null);

    private void JoinSettled()
    {
        if (_settled.Count > 0 && _frame - _lastJoin >= JoinEvery)
        {
            foreach (var track in _settled)
            {
                // Content meshes too large for one merged mesh stay with the moving shapes.
                if (track.Cell is not null || track.Moved || track.Primitive == PrimitiveType.Mesh && track.Mesh is { } m && _shapes.Geometry(new ShapeKey(UnitShape.Mesh, 0, m)) is null) continue;
                var surface = Surface.Of(track.Renderer);
                var center = track.Bounds.Center;
                var key = new CellKey(surface.Texture, (int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize));
                if (!_cells.TryGetValue(key, out var cell))
                {
                    cell = new Cell(key);
                    _cells.Add(key, cell);
                }
                cell.Members.Add(track);
                cell.Dirty = true;
                track.Cell = cell;
            }
            _lastJoin = _frame;
        }
        _settled.Clear();
    }

    private static void Leave(Track track)
    {
        var cell = track.Cell!;
        cell.Members.Remove(track);
        cell.Dirty = true;
        track.Cell = null;
    }

    // Renderers gone for a while are forgotten; shown again, they settle again.
    private void Forget()
    {
        foreach (var (renderer, track) in _tracks.ToList())
        {
            if (track.SeenFrame != _frame && track.Cell is null) _tracks.Remove(renderer);
        }
    }

    private void RebuildDirty()
    {
        foreach (var cell in _cells.Values)
        {
            if (!cell.Dirty) continue;
            cell.Dirty = false;
            foreach (var mesh in cell.Meshes) Raylib.UnloadMesh(mesh);
            cell.Meshes.Clear();
            if (cell.Members.Count == 0) continue;
            cell.Bounds = cell.Members[0].Bounds;
            var builder = new MergedMeshBuilder();
            var parts = _parts;
            foreach (var track in cell.Members)
            {
                cell.Bounds = cell.Bounds.Encapsulate(track.Bounds);
                var surface = Surface.Of(track.Renderer);
                var count = ShapeInstances.Of(track.Renderer, track.Matrix, 0, parts);
                for (var i = 0; i < count; i++)
                {
                    var geometry = _shapes.Geometry(parts[i].Shape)!;
                    if (!builder.Fits(geometry)) cell.Meshes.Add(builder.UploadAndReset());
                    builder.Append(geometry, parts[i].Matrix, surface);
                }
            }
            if (!builder.IsEmpty) cell.Meshes.Add(builder.UploadAndReset());
        }
    }

    public unsafe void Dispose()
    {
        foreach (var cell in _cells.Values)
        {
            foreach (var mesh in cell.Meshes) Raylib.UnloadMesh(mesh);
        }
        _cells.Clear();
        Raylib.MemFree(_material.Maps);
        _material.Maps = null;
    }
}
