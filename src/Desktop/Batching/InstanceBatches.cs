using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace StickArena.Desktop.Batching;

/// <summary>
/// Collects moving shapes by unit shape and texture and draws each collection with one instanced call.
/// Opaque shapes are gathered over the whole view (<see cref="Add"/>, then <see cref="DrawAll"/>);
/// see-through ones keep their back-to-front order, so only neighbours in that order share a call
/// (<see cref="AddInOrder"/>, then <see cref="FlushRun"/>).
/// </summary>
internal sealed class InstanceBatches : IDisposable
{
    private readonly ShapeLibrary _shapes;
    private readonly TextureCache _textures;
    private readonly SceneShader _shader;
    private readonly Dictionary<BatchKey, List<Matrix4x4>> _groups = [];
    private readonly List<BatchKey> _used = [];
    private readonly List<Matrix4x4> _run = [];
    private BatchKey? _runKey;
    private Raylib_cs.Material _material;
    private Raylib_cs.Material _plainMaterial;
    private readonly RasterFeed _feed;

    /// <param name="shader">For textured shapes.</param>
    /// <param name="plainShader">For the rest: the same shading without the texture lookup.</param>
    public InstanceBatches(ShapeLibrary shapes, TextureCache textures, SceneShader shader, SceneShader plainShader, RasterFeed feed)
    {
        _feed = feed;
        _shapes = shapes;
        _textures = textures;
        _shader = shader;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader.Shader;
        _plainMaterial = Raylib.LoadMaterialDefault();
        _plainMaterial.Shader = plainShader.Shader;
    }

    public void Add(BatchKey key, in Matrix4x4 instance)
    {
        if (!_groups.TryGetValue(key, out var list))
        {
            list = [];
            _groups.Add(key, list);
        }
        if (list.Count == 0) _used.Add(key);
        list.Add(instance);
    }

    public void DrawAll()
    {
        foreach (var key in _used)
        {
            var list = _groups[key];
            Draw(key, list);
            list.Clear();
        }
        _used.Clear();
    }

    public void AddInOrder(BatchKey key, in Matrix4x4 instance)
    {
        if (_runKey != key) FlushRun();
        _runKey = key;
        _run.Add(instance);
    }

    public void FlushRun()
    {
        if (_runKey is { } key) Draw(key, _run);
        _run.Clear();
        _runKey = null;
    }

    private unsafe void Draw(BatchKey key, List<Matrix4x4> instances)
    {
        if (instances.Count == 0 || _shapes.Gpu(key.Shape) is not { } mesh) return;
        var material = _plainMaterial;
        if (key.Texture is { } texture)
        {
            material = _material;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(texture);
            _shader.SetUvScale(key.UvScale);
        }
        fixed (Matrix4x4* data = CollectionsMarshal.AsSpan(instances))
        {
            Raylib.DrawMeshInstanced(mesh, material, data, instances.Count);
        }
        _feed.Sent(mesh.TriangleCount * instances.Count);
    }

    public unsafe void Dispose()
    {
        // The shader belongs to the renderer; only the map array is the material's own.
        Raylib.MemFree(_material.Maps);
        _material.Maps = null;
        Raylib.MemFree(_plainMaterial.Maps);
        _plainMaterial.Maps = null;
    }
}

/// <summary>What one instanced call shares: the unit shape, the texture and how often it repeats.</summary>
internal readonly record struct BatchKey(ShapeKey Shape, Engine.Texture? Texture, Vector2 UvScale);
