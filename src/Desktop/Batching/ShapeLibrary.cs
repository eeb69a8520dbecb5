using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace StickArena.Desktop.Batching;

/// <summary>
/// The unit shapes in their own space, recorded from Raylib's shape functions at the segment counts the
/// direct renderer uses (detail 0) and at two coarser ones for small or far shapes, and their GPU copies,
/// uploaded once on first use. Content meshes are uploaded once each, while they live.
/// </summary>
internal sealed class ShapeLibrary : IDisposable
{
    public const int Details = 3;

    // Rings and slices of a sphere, sides of a cylinder, slices and rings of a capsule, per detail.
    private static readonly (int Rings, int Slices)[] SphereSegments = [(12, 16), (8, 10), (6, 8)];
    private static readonly int[] CylinderSides = [12, 8, 6];
    private static readonly (int Slices, int Rings)[] CapsuleSegments = [(10, 4), (8, 3), (6, 2)];

    // Corners of the unit plane (facing +Y) and of the unit cube's six faces, four to a face (corners at ±1,
    // halved when used), and the texture corner each takes: the direct renderer's textured quads.
    public static readonly Vector3[] PlaneCorners = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)];
    public static readonly Vector2[] PlaneUv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
    public static readonly Vector3[] BoxCorners =
    [
        new(-1, -1, 1), new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1),
        new(1, -1, -1), new(-1, -1, -1), new(-1, 1, -1), new(1, 1, -1),
        new(-1, 1, 1), new(1, 1, 1), new(1, 1, -1), new(-1, 1, -1),
        new(-1, -1, -1), new(1, -1, -1), new(1, -1, 1), new(-1, -1, 1),
        new(1, -1, 1), new(1, -1, -1), new(1, 1, -1), new(1, 1, 1),
        new(-1, -1, -1), new(-1, -1, 1), new(-1, 1, 1), new(-1, 1, -1),
    ];
    public static readonly Vector2[] BoxUv = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];

    private readonly Task<Dictionary<ShapeKey, ShapeGeometry>> _unitShapes;
    private Dictionary<ShapeKey, ShapeGeometry>? _geometry;
    private readonly Dictionary<ShapeKey, Raylib_cs.Mesh> _gpu = [];
    private readonly ConditionalWeakTable<Engine.Mesh, MeshHolder> _meshes = new();
    private readonly List<Raylib_cs.Mesh> _uploadedMeshes = [];

    private sealed class MeshHolder(ShapeGeometry? geometry, Raylib_cs.Mesh? gpu)
    {
        public ShapeGeometry? Geometry { get; } = geometry;
        public Raylib_cs.Mesh? Gpu { get; } = gpu;
    }

    /// <summary>
    /// Records every unit shape; call once the window is open. Raylib's shape functions need the GL
    /// context, so their corners are taken here; joining them into indexed shapes is plain work and
    /// runs beside the loading of the first scene, ready by the first frame.
    /// </summary>
    public ShapeLibrary()
    {
        var spheres = new List<Vector3>[Details];
        var cylinders = new List<Vector3>[Details];
        var capsules = new List<Vector3>[Details];
        using (var capture = new ShapeCapture())
        {
            for (var d = 0; d < Details; d++)
            {
                var (rings, slices) = SphereSegments[d];
                spheres[d] = capture.Record(() => Raylib.DrawSphereEx(Vector3.Zero, 0.5f, rings, slices, Color.White));
                var sides = CylinderSides[d];
                cylinders[d] = capture.Record(() => Raylib.DrawCylinderEx(new Vector3(0f, -0.5f, 0f), new Vector3(0f, 0.5f, 0f), 0.5f, 0.5f, sides, Color.White));
                // A capsule of radius 1 from y = −1 to 1: the triangles spanning y = 0 are its body, the rest its caps.
                var (capSlices, capRings) = CapsuleSegments[d];
                capsules[d] = capture.Record(() => Raylib.DrawCapsule(new Vector3(0f, -1f, 0f), new Vector3(0f, 1f, 0f), 1f, capSlices, capRings, Color.White));
            }
        }
        _unitShapes = Task.Run(() => Join(spheres, cylinders, capsules));
    }

    private static Dictionary<ShapeKey, ShapeGeometry> Join(List<Vector3>[] spheres, List<Vector3>[] cylinders, List<Vector3>[] capsules)
    {
        var shapes = new Dictionary<ShapeKey, ShapeGeometry>
        {
            [new ShapeKey(UnitShape.Box, 0)] = ShapeGeometry.FromQuads(BoxCorners, BoxUv),
            [new ShapeKey(UnitShape.Plane, 0)] = ShapeGeometry.FromQuads(PlaneCorners, PlaneUv),
        };
        for (var d = 0; d < Details; d++)
        {
            shapes[new ShapeKey(UnitShape.Sphere, d)] = ShapeGeometry.Weld(spheres[d], new Vector2[spheres[d].Count]);
            shapes[new ShapeKey(UnitShape.Cylinder, d)] = ShapeGeometry.Weld(cylinders[d], new Vector2[cylinders[d].Count]);
            var capsule = ShapeGeometry.Weld(capsules[d], new Vector2[capsules[d].Count]);
            shapes[new ShapeKey(UnitShape.CapsuleBody, d)] = capsule.Select(static (a, b, c) => MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) < 0f && MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) > 0f, Vector3.Zero, Vector3.One);
            shapes[new ShapeKey(UnitShape.CapsuleTop, d)] = capsule.Select(static (a, b, c) => MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) >= 0f, new Vector3(0f, -1f, 0f), Vector3.One);
            shapes[new ShapeKey(UnitShape.CapsuleBottom, d)] = capsule.Select(static (a, b, c) => MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) <= 0f, new Vector3(0f, 1f, 0f), Vector3.One);
        }
        return shapes;
    }

    // The joined unit shapes, waited for on first use.
    private Dictionary<ShapeKey, ShapeGeometry> UnitShapes => _geometry ??= _unitShapes.GetAwaiter().GetResult();

    /// <summary>The shape's triangles, or null for a content mesh too large for 16-bit indices.</summary>
    public ShapeGeometry? Geometry(ShapeKey key) => key.Kind == UnitShape.Mesh ? Holder(key.Mesh!).Geometry : UnitShapes[key];

    /// <summary>The shape uploaded to the GPU, or null for a content mesh too large for 16-bit indices.</summary>
    public Raylib_cs.Mesh? Gpu(ShapeKey key)
    {
        if (key.Kind == UnitShape.Mesh) return Holder(key.Mesh!).Gpu;
        if (_gpu.TryGetValue(key, out var mesh)) return mesh;
        mesh = Upload(UnitShapes[key]);
        _gpu[key] = mesh;
        return mesh;
    }

    private MeshHolder Holder(Engine.Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var holder)) return holder;
        var geometry = FromContent(mesh);
        Raylib_cs.Mesh? gpu = null;
        if (geometry is not null)
        {
            gpu = Upload(geometry);
            _uploadedMeshes.Add(gpu.Value);
        }
        holder = new MeshHolder(geometry, gpu);
        _meshes.Add(mesh, holder);
        return holder;
    }

    private static ShapeGeometry? FromContent(Engine.Mesh mesh)
    {
        if (mesh.Vertices.Count > ushort.MaxValue || mesh.Triangles.Count == 0) return null;
        var uv = new Vector2[mesh.Vertices.Count];
        if (mesh.Uv is { } source)
        {
            for (var i = 0; i < uv.Length; i++) uv[i] = source[i];
        }
        var indices = new ushort[mesh.Triangles.Count];
        for (var i = 0; i < indices.Length; i++) indices[i] = (ushort)mesh.Triangles[i];
        return new ShapeGeometry([.. mesh.Vertices], uv, indices);
    }

    public static unsafe Raylib_cs.Mesh Upload(ShapeGeometry geometry) => Upload(geometry.Positions, geometry.Uv, null, geometry.Indices);

    /// <summary>A mesh with its own copy of the arrays (Raylib frees them on unload), uploaded once.</summary>
    public static unsafe Raylib_cs.Mesh Upload(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector2> uv, ReadOnlySpan<Color> colors, ReadOnlySpan<ushort> indices)
    {
        var mesh = new Raylib_cs.Mesh(positions.Length, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        positions.CopyTo(mesh.VerticesAs<Vector3>());
        uv.CopyTo(mesh.TexCoordsAs<Vector2>());
        indices.CopyTo(mesh.IndicesAs<ushort>());
        if (!colors.IsEmpty)
        {
            mesh.AllocColors();
            colors.CopyTo(mesh.ColorsAs<Color>());
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _gpu.Values) Raylib.UnloadMesh(mesh);
        foreach (var mesh in _uploadedMeshes) Raylib.UnloadMesh(mesh);
        _gpu.Clear();
        _uploadedMeshes.Clear();
    }
}
