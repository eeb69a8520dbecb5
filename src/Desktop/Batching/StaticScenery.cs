using System.Numerics;
using Raylib_cs;
using StickArena.Engine;

namespace StickArena.Desktop.Batching;

/// <summary>
/// Draws the scenery that stays put (<see cref="SceneryBatch"/> says which) as merged meshes per texture
/// and ground cell. A cell is merged again only when its members change, and once for each distance band
/// it is seen from: further off, its round shapes take the coarser segment counts <see cref="ShapeDetail"/>
/// gives at the band's near edge. Bands whose shapes come out alike share one merge.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    // Near edges of the distance bands, as seen by a camera with ReferencePixelsPerUnit: another camera's
    // distances are scaled to it, so the merges stay right for any field of view or window height.
    private static readonly float[] BandStarts = [0f, 10f, 20f, 40f, 80f, 160f];
    private const float ReferencePixelsPerUnit = 600f;

    private readonly ShapeLibrary _shapes;
    private readonly TextureCache _textures;
    private readonly SceneryBatch _batch;
    private readonly Dictionary<SceneryCell, CellMeshes> _meshes = [];
    private readonly (ShapeKey Shape, Matrix4x4 Matrix)[] _parts = new (ShapeKey, Matrix4x4)[3];
    private readonly MergedMeshBuilder _builder = new();
    private readonly List<SceneryCell> _dropped = [];
    private readonly List<(float Distance, SceneryCell Cell, List<Raylib_cs.Mesh> Meshes)> _visible = [];
    private readonly List<int> _details = [];
    private Raylib_cs.Material _material;
    private Raylib_cs.Material _plainMaterial;
    private readonly RasterFeed _feed;

    /// <summary>A cell's merges: per band, and per distinct set of member details (bands may share one).</summary>
    private sealed class CellMeshes
    {
        public readonly List<Raylib_cs.Mesh>?[] Bands = new List<Raylib_cs.Mesh>?[BandStarts.Length];
        public readonly Dictionary<string, List<Raylib_cs.Mesh>> ByDetails = new(StringComparer.Ordinal);

        public void Unload()
        {
            foreach (var meshes in ByDetails.Values)
            {
                foreach (var mesh in meshes) Raylib.UnloadMesh(mesh);
            }
            ByDetails.Clear();
            Array.Clear(Bands);
        }
    }

    /// <param name="worldShader">For textured cells.</param>
    /// <param name="plainShader">For the rest: the same shading without the texture lookup.</param>
    public StaticScenery(ShapeLibrary shapes, TextureCache textures, SceneShader worldShader, SceneShader plainShader, RasterFeed feed)
    {
        _feed = feed;
        _shapes = shapes;
        _textures = textures;
        // Content meshes too large for one merged mesh stay with the moving shapes.
        _batch = new SceneryBatch(static r => Surface.Of(r).Texture,
            r => r.Primitive != PrimitiveType.Mesh || _shapes.Geometry(new ShapeKey(UnitShape.Mesh, 0, r.Mesh)) is not null);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = worldShader.Shader;
        _plainMaterial = Raylib.LoadMaterialDefault();
        _plainMaterial.Shader = plainShader.Shader;
    }

    /// <summary>Sorts this frame's shown renderers: the merged scenery's members are left out of <paramref name="moving"/>.</summary>
    public void Update(IReadOnlyList<RenderPose> shown, List<RenderPose> moving)
    {
        _batch.Update(shown, moving);
        _batch.DropEmptyCells(_dropped);
        foreach (var cell in _dropped)
        {
            if (_meshes.Remove(cell, out var meshes)) meshes.Unload();
        }
        foreach (var cell in _batch.Cells)
        {
            if (!cell.Changed) continue;
            cell.Changed = false;
            // Merged again when next seen, for the band it is seen from.
            if (_meshes.TryGetValue(cell, out var meshes)) meshes.Unload();
        }
    }

    /// <summary>Draws the merged cells the camera can see, short of the fog's end.</summary>
    /// <param name="pixelsPerUnit">The camera's screen radius in pixels of a unit at distance 1.</param>
    public unsafe void Draw(in Frustum frustum, Vector3 eye, float fogEnd, float pixelsPerUnit)
    {
        Rlgl.DrawRenderBatchActive();
        _visible.Clear();
        foreach (var cell in _batch.Cells)
        {
            if (cell.Members.Count == 0) continue;
            var bounds = cell.Bounds;
            if (!frustum.Intersects(bounds)) continue;
            var distance = Vector3.Distance(eye, bounds.Center);
            var reach = bounds.Extents.Length();
            if (distance - reach > fogEnd) continue;
            var meshes = Meshes(cell, Band(ReferenceDistance(NearestDistance(bounds, eye), pixelsPerUnit)));
            if (meshes.Count > 0) _visible.Add((distance + reach, cell, meshes));
        }
        // By their far edge, near to far: what a near cell hides is not shaded again, and the ground,
        // which spans everything, comes last.
        _visible.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, cell, meshes) in _visible)
        {
            var material = _plainMaterial;
            if (cell.Key.Texture is { } texture)
            {
                material = _material;
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(texture);
            }
            foreach (var mesh in meshes)
            {
                Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
                _feed.Sent(mesh.TriangleCount);
            }
        }
    }

    private static float NearestDistance(in Bounds bounds, Vector3 eye) =>
        Vector3.Distance(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max));

    internal static int Band(float referenceDistance)
    {
        var band = 0;
        while (band + 1 < BandStarts.Length && BandStarts[band + 1] <= referenceDistance) band++;
        return band;
    }

    private List<Raylib_cs.Mesh> Meshes(SceneryCell cell, int band)
    {
        if (!_meshes.TryGetValue(cell, out var entry)) _meshes[cell] = entry = new CellMeshes();
        if (entry.Bands[band] is { } built) return built;
        // Each member at the detail the band's near edge gives it; bands that come out alike share a merge.
        _details.Clear();
        foreach (var member in cell.Members) _details.Add(MemberDetail(member.Bounds, band));
        var signature = string.Concat(_details);
        if (!entry.ByDetails.TryGetValue(signature, out var meshes))
        {
            meshes = Merge(cell, _details);
            entry.ByDetails.Add(signature, meshes);
        }
        entry.Bands[band] = meshes;
        return meshes;
    }

    /// <summary>The detail a member of a cell seen from <paramref name="band"/> is merged at.</summary>
    internal static int MemberDetail(in Bounds bounds, int band)
    {
        var e = bounds.Extents;
        return ShapeDetail.For(MathF.Max(e.X, MathF.Max(e.Y, e.Z)), BandStarts[band], ReferencePixelsPerUnit);
    }

    /// <summary>Scales a distance seen by a camera with <paramref name="pixelsPerUnit"/> to the one the bands are laid out for.</summary>
    internal static float ReferenceDistance(float distance, float pixelsPerUnit) => distance * ReferencePixelsPerUnit / MathF.Max(pixelsPerUnit, 1e-3f);

    private List<Raylib_cs.Mesh> Merge(SceneryCell cell, List<int> details)
    {
        var meshes = new List<Raylib_cs.Mesh>();
        for (var m = 0; m < cell.Members.Count; m++)
        {
            var member = cell.Members[m];
            var surface = Surface.Of(member.Renderer);
            var count = ShapeInstances.Of(member.Renderer, member.Matrix, details[m], _parts);
            for (var i = 0; i < count; i++)
            {
                var geometry = _shapes.Geometry(_parts[i].Shape)!;
                if (!_builder.Fits(geometry)) meshes.Add(_builder.UploadAndReset());
                _builder.Append(geometry, _parts[i].Matrix, surface);
            }
        }
        if (!_builder.IsEmpty) meshes.Add(_builder.UploadAndReset());
        return meshes;
    }

    public unsafe void Dispose()
    {
        foreach (var meshes in _meshes.Values) meshes.Unload();
        _meshes.Clear();
        Raylib.MemFree(_material.Maps);
        _material.Maps = null;
        Raylib.MemFree(_plainMaterial.Maps);
        _plainMaterial.Maps = null;
    }
}
