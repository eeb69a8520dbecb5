using System.Numerics;
using Raylib_cs;
using StickArena.Desktop.Batching;
using StickArena.Engine;
using Camera = StickArena.Engine.Camera;

namespace StickArena.Desktop;

/// <summary>
/// The default renderer: the scenery that stays put is merged into a few meshes uploaded once
/// (<see cref="StaticScenery"/>), every other shape is drawn by unit shape with one instanced call
/// each (<see cref="InstanceBatches"/>), small or far round shapes with fewer segments, and nothing
/// wholly past the fog's end or outside the view. Raylib's immediate shapes push every vertex through
/// the CPU each frame, which under software GL cost more than the drawing itself. Untextured surfaces
/// use shaders without the texture lookup, and the view is flushed to the rasteriser as it is sent
/// (<see cref="RasterFeed"/>).
/// </summary>
internal sealed class BatchedSceneRenderer : ISceneRenderer
{
    private readonly SceneShader _worldShader;
    private readonly SceneShader _plainWorldShader;
    private readonly SceneShader _instanceShader;
    private readonly SceneShader _plainInstanceShader;
    private readonly ShapeLibrary _shapes;
    private readonly (ShapeKey Shape, Matrix4x4 Matrix)[] _parts = new (ShapeKey, Matrix4x4)[3];
    private readonly StaticScenery _scenery;
    private readonly InstanceBatches _instances;
    private readonly SceneRenderer _direct;
    private readonly RasterFeed _feed = new();
    private readonly List<RenderPose> _moving = [];
    private readonly List<(RenderPose Pose, float Distance)> _transparent = [];
    private readonly List<RenderPose> _unbatched = [];
    private readonly List<ParticleEmitter> _emitters = [];

    public BatchedSceneRenderer(SceneShader worldShader, TextureCache textures)
    {
        _worldShader = worldShader;
        _plainWorldShader = SceneShader.ForWorld(textured: false);
        _instanceShader = SceneShader.ForInstances(textured: true);
        _plainInstanceShader = SceneShader.ForInstances(textured: false);
        if (!_plainWorldShader.IsValid) Log.Error("The untextured scene shader did not compile; the scenery is drawn without light and fog.");
        if (!_instanceShader.IsValid || !_plainInstanceShader.IsValid) Log.Error("The instancing shader did not compile; moving shapes are drawn without light and fog.");
        _shapes = new ShapeLibrary();
        _scenery = new StaticScenery(_shapes, textures, worldShader, _plainWorldShader, _feed);
        _instances = new InstanceBatches(_shapes, textures, _instanceShader, _plainInstanceShader, _feed);
        _direct = new SceneRenderer(worldShader, textures);
    }

    public void Draw(RenderingSystem rendering, int width, int height)
    {
        var cameras = rendering.ActiveCameras();
        _scenery.Update(rendering.Shown, _moving);
        if (!ViewPass.ClearSky(cameras, width, height)) return;
        // The sky is two triangles and half the window of pixels.
        _feed.Flush();
        foreach (var camera in cameras) DrawView(camera, width, height);
        // The UI is built next: the rasteriser can finish the view meanwhile.
        _feed.Flush();
    }

    private void DrawView(Camera camera, int width, int height)
    {
        var aspect = width / (float)Math.Max(1, height);
        var eye = camera.transform.Position;
        var frustum = camera.GetFrustum(aspect);
        var fogEnd = RenderSettings.Fog ? RenderSettings.FogEndDistance : float.PositiveInfinity;
        // Radius in pixels of a unit at distance 1.
        var pixelsPerUnit = height * 0.5f / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * Mathf.Deg2Rad);

        ViewPass.Begin(camera, aspect);
        _worldShader.Apply(eye);
        _plainWorldShader.Apply(eye);
        _instanceShader.Apply(eye);
        _plainInstanceShader.Apply(eye);

        _transparent.Clear();
        _unbatched.Clear();
        _emitters.Clear();
        foreach (var pose in _moving)
        {
            if (!frustum.Intersects(pose.Bounds)) continue;
            var distance = Vector3.Distance(pose.Bounds.Center, eye);
            if (distance - pose.Bounds.Extents.Length() > fogEnd) continue;
            if (pose.Renderer.Material.Color.A < 0.999f) _transparent.Add((pose, distance * distance));
            else if (pose.Renderer is ParticleEmitter emitter) _emitters.Add(emitter);
            else if (!Add(pose, Detail(pose, distance, pixelsPerUnit), ordered: false)) _unbatched.Add(pose);
        }
        // Near things first, so the pixels of the ground they hide are never shaded.
        _instances.DrawAll();
        _feed.Flush();
        _scenery.Draw(frustum, eye, fogEnd, pixelsPerUnit);
        _feed.Flush();
        // Particles fade at their edges: they go over whatever is behind them, so after the scenery.
        foreach (var emitter in _emitters) AddParticles(emitter, ordered: true);
        _instances.FlushRun();
        if (_unbatched.Count > 0)
        {
            Raylib.BeginShaderMode(_worldShader.Shader);
            foreach (var pose in _unbatched) _direct.DrawRenderer(pose);
            Rlgl.DrawRenderBatchActive();
            Raylib.EndShaderMode();
        }

        // See-through things last: by sorting order, then far to near, neighbours of one shape in one call.
        _transparent.Sort(static (a, b) => a.Pose.Renderer.SortingOrder != b.Pose.Renderer.SortingOrder
            ? a.Pose.Renderer.SortingOrder.CompareTo(b.Pose.Renderer.SortingOrder)
            : b.Distance.CompareTo(a.Distance));
        foreach (var (pose, distanceSquared) in _transparent)
        {
            if (Add(pose, Detail(pose, MathF.Sqrt(distanceSquared), pixelsPerUnit), ordered: true)) continue;
            _instances.FlushRun();
            Raylib.BeginShaderMode(_worldShader.Shader);
            _direct.DrawRenderer(pose);
            Rlgl.DrawRenderBatchActive();
            Raylib.EndShaderMode();
        }
        _instances.FlushRun();
        ViewPass.End();
    }

    private static int Detail(in RenderPose pose, float distance, float pixelsPerUnit)
    {
        var e = pose.Bounds.Extents;
        return ShapeDetail.For(MathF.Max(e.X, MathF.Max(e.Y, e.Z)), distance, pixelsPerUnit);
    }

    /// <summary>Queues the renderer's instances; false for what only the direct drawing can show.</summary>
    private bool Add(in RenderPose pose, int detail, bool ordered)
    {
        switch (pose.Renderer)
        {
            case MeshRenderer mesh:
            {
                if (mesh.Primitive == PrimitiveType.Mesh && mesh.Mesh is { } content && _shapes.Geometry(new ShapeKey(UnitShape.Mesh, 0, content)) is null) return false;
                var surface = Surface.Of(mesh);
                var parts = _parts;
                var count = ShapeInstances.Of(mesh, pose.LocalToWorld, detail, parts);
                for (var i = 0; i < count; i++)
                {
                    var key = new BatchKey(parts[i].Shape, surface.Texture, surface.UvScale);
                    var instance = Surface.Instance(parts[i].Matrix, surface.Tint, surface.Unlit);
                    if (ordered) _instances.AddInOrder(key, instance);
                    else _instances.Add(key, instance);
                }
                return true;
            }
            case ParticleEmitter emitter:
                AddParticles(emitter, ordered);
                return true;
            default:
                return true;
        }
    }

    // Each particle is an axis-aligned cube, its colour along its life times the emitter's material.
    private void AddParticles(ParticleEmitter emitter, bool ordered)
    {
        var key = new BatchKey(new ShapeKey(UnitShape.Box, 0), null, Vector2.One);
        var material = emitter.Material;
        var m = material.Color;
        foreach (var p in emitter.Particles)
        {
            var k = p.Progress;
            var size = emitter.StartSize + (emitter.EndSize - emitter.StartSize) * k;
            var c = Engine.Color.Lerp(emitter.StartColor, emitter.EndColor, k);
            var tint = new Engine.Color(c.R * m.R, c.G * m.G, c.B * m.B, c.A * m.A).ToRaylib();
            var instance = Surface.Instance(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(p.Position), tint, material.Unlit);
            if (ordered) _instances.AddInOrder(key, instance);
            else _instances.Add(key, instance);
        }
    }

    public void Dispose()
    {
        _instances.Dispose();
        _scenery.Dispose();
        _shapes.Dispose();
        _instanceShader.Dispose();
        _plainInstanceShader.Dispose();
        _plainWorldShader.Dispose();
    }
}
