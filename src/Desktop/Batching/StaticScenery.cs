using System.Numerics;
using Raylib_cs;
using StickArena.Engine;

namespace StickArena.Desktop.Batching;

/// <summary>
/// Draws the scenery that stays put (<see cref="SceneryBatch"/> says which) as one merged mesh per
/// texture and ground cell, rebuilt and uploaded only when its members change.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    private readonly ShapeLibrary _shapes;
    private readonly TextureCache _textures;
    private readonly SceneryBatch _batch;
    private readonly Dictionary<SceneryCell, List<Raylib_cs.Mesh>> _meshes = [];
    private readonly (ShapeKey Shape, Matrix4x4 Matrix)[] _parts = new (ShapeKey, Matrix4x4)[3];
    private readonly MergedMeshBuilder _builder = new();
    private readonly List<SceneryCell> _dropped = [];
    private readonly List<(float Distance, SceneryCell Cell, List<Raylib_cs.Mesh> Meshes)> _visible = [];
    private Raylib_cs.Material _material;
    private Raylib_cs.Material _plainMaterial;

    /// <param name="worldShader">For textured cells.</param>
    /// <param name="plainShader">For the rest: the same shading without the texture lookup.</param>
    public StaticScenery(ShapeLibrary shapes, TextureCache textures, SceneShader worldShader, SceneShader plainShader)
    {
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
            if (_meshes.Remove(cell, out var meshes)) Unload(meshes);
        }
        foreach (var cell in _batch.Cells)
        {
            if (cell.Changed) Rebuild(cell);
        }
    }

    /// <summary>Draws the merged cells the camera can see, short of the fog's end.</summary>
    public unsafe void Draw(in Frustum frustum, Vector3 eye, float fogEnd)
    {
        Rlgl.DrawRenderBatchActive();
        _visible.Clear();
        foreach (var (cell, meshes) in _meshes)
        {
            var bounds = cell.Bounds;
            if (meshes.Count == 0 || !frustum.Intersects(bounds)) continue;
            var distance = Vector3.Distance(eye, bounds.Center);
            var reach = bounds.Extents.Length();
            if (distance - reach > fogEnd) continue;
            _visible.Add((distance + reach, cell, meshes));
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
            foreach (var mesh in meshes) Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        }
    }

    private void Rebuild(SceneryCell cell)
    {
        cell.Changed = false;
        if (_meshes.TryGetValue(cell, out var meshes)) Unload(meshes);
        else _meshes[cell] = meshes = [];
        foreach (var member in cell.Members)
        {
            var surface = Surface.Of(member.Renderer);
            var count = ShapeInstances.Of(member.Renderer, member.Matrix, 0, _parts);
            for (var i = 0; i < count; i++)
            {
                var geometry = _shapes.Geometry(_parts[i].Shape)!;
                if (!_builder.Fits(geometry)) meshes.Add(_builder.UploadAndReset());
                _builder.Append(geometry, _parts[i].Matrix, surface);
            }
        }
        if (!_builder.IsEmpty) meshes.Add(_builder.UploadAndReset());
    }

    private static void Unload(List<Raylib_cs.Mesh> meshes)
    {
        foreach (var mesh in meshes) Raylib.UnloadMesh(mesh);
        meshes.Clear();
    }

    public unsafe void Dispose()
    {
        foreach (var meshes in _meshes.Values) Unload(meshes);
        _meshes.Clear();
        Raylib.MemFree(_material.Maps);
        _material.Maps = null;
        Raylib.MemFree(_plainMaterial.Maps);
        _plainMaterial.Maps = null;
    }
}
