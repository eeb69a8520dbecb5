using System.Numerics;
using Raylib_cs;
using StickArena.Engine;
using Camera = StickArena.Engine.Camera;
using Material = StickArena.Engine.Material;
using Mesh = StickArena.Engine.Mesh;

namespace StickArena.Desktop;

/// <summary>
/// Draws every active camera's view of the renderers with Raylib's built-in shapes, all through one
/// batched shader pass (one mesh draw per limb is about twice as slow under software GL). Poses and
/// boxes come from the engine's end-of-frame pass (<see cref="RenderingSystem.Shown"/>), so no
/// transform chain is walked again here, however many cameras there are. The engine
/// is left-handed (+X right, +Y up, +Z forward) and OpenGL right-handed: the view matrix maps the
/// camera's right to the screen's right, which mirrors the world, so front faces are culled instead
/// of back faces while the 3-D view is drawn.
/// </summary>
internal sealed class SceneRenderer(SceneShader shader, TextureCache textures)
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly List<(RenderPose Pose, float Distance)> _transparent = [];

    /// <summary>Clears to the first camera's sky and draws each active camera; with no camera, only clears.</summary>
    public void Draw(RenderingSystem rendering, int width, int height)
    {
        var cameras = rendering.ActiveCameras();
        if (cameras.Count == 0)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        // The sky deepens towards the top of the screen; at the horizon it meets the fog in the camera's colour.
        var sky = cameras[0].BackgroundColor;
        Raylib.ClearBackground(sky.ToRaylib());
        var zenith = new Engine.Color(sky.R * 0.62f, sky.G * 0.74f, MathF.Min(1f, sky.B * 0.98f), sky.A);
        Raylib.DrawRectangleGradientV(0, 0, width, height / 2, zenith.ToRaylib(), sky.ToRaylib());
        foreach (var camera in cameras) DrawView(rendering, camera, width / (float)Math.Max(1, height));
    }

    private void DrawView(RenderingSystem rendering, Camera camera, float aspect)
    {
        var t = camera.transform;
        var eye = t.Position;
        var frustum = camera.GetFrustum(aspect);

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var near = MathF.Max(0.01f, camera.NearClip);
        Rlgl.MultMatrixf(Raymath.MatrixPerspective(camera.FieldOfView * Mathf.Deg2Rad, aspect, near, MathF.Max(near + 0.01f, camera.FarClip)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ViewMatrix(eye, t.Right, t.Up, t.Forward));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);

        Raylib.BeginShaderMode(shader.Shader);
        shader.Apply(eye);
        _transparent.Clear();
        foreach (var pose in rendering.Shown)
        {
            if (!frustum.Intersects(pose.Bounds)) continue;
            if (pose.Renderer.Material.Color.A < 0.999f) _transparent.Add((pose, Vector3.DistanceSquared(pose.Bounds.Center, eye)));
            else DrawRenderer(pose);
        }
        // See-through things last: by sorting order, then far to near.
        _transparent.Sort(static (a, b) => a.Pose.Renderer.SortingOrder != b.Pose.Renderer.SortingOrder
            ? a.Pose.Renderer.SortingOrder.CompareTo(b.Pose.Renderer.SortingOrder)
            : b.Distance.CompareTo(a.Distance));
        foreach (var (pose, _) in _transparent) DrawRenderer(pose);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();

        Rlgl.SetCullFace(CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    /// <summary>World to view: the camera's right, up and backward become view x, y and z.</summary>
    internal static Matrix4x4 ViewMatrix(Vector3 eye, Vector3 right, Vector3 up, Vector3 forward) => new(
        right.X, right.Y, right.Z, -Vector3.Dot(right, eye),
        up.X, up.Y, up.Z, -Vector3.Dot(up, eye),
        -forward.X, -forward.Y, -forward.Z, Vector3.Dot(forward, eye),
        0f, 0f, 0f, 1f);

    private void DrawRenderer(in RenderPose pose)
    {
        var renderer = pose.Renderer;
        var material = renderer.Material;
        var color = material.Color.ToRaylib();
        Rlgl.TexCoord2f(material.Unlit ? SceneShader.UnlitMarker : 0f, material.Unlit ? SceneShader.UnlitMarker : 0f);
        switch (renderer)
        {
            case MeshRenderer mesh:
                DrawMesh(mesh, pose.LocalToWorld, material, color);
                break;
            case ParticleEmitter emitter:
                DrawParticles(emitter, material);
                break;
        }
        if (material.Unlit) Rlgl.TexCoord2f(0f, 0f);
    }

    private void DrawMesh(MeshRenderer renderer, in Matrix4x4 world, Material material, Raylib_cs.Color color)
    {
        // The matrix's rows are the object's scaled axes, its last row its position.
        var axisX = new Vector3(world.M11, world.M12, world.M13);
        var axisY = new Vector3(world.M21, world.M22, world.M23);
        var axisZ = new Vector3(world.M31, world.M32, world.M33);
        var position = world.Translation;
        var scale = new Vector3(axisX.Length(), axisY.Length(), axisZ.Length());
        switch (renderer.Primitive)
        {
            case PrimitiveType.Box when material.Texture is null:
                PushTransform(world);
                Raylib.DrawCube(Vector3.Zero, 1f, 1f, 1f, color);
                Rlgl.PopMatrix();
                break;
            case PrimitiveType.Box:
                PushTransform(world);
                TexturedBox(material, color);
                Rlgl.PopMatrix();
                break;
            case PrimitiveType.Sphere:
                if (IsUniform(scale)) Raylib.DrawSphereEx(position, 0.5f * scale.X, 12, 16, color);
                else
                {
                    PushTransform(world);
                    Raylib.DrawSphereEx(Vector3.Zero, 0.5f, 12, 16, color);
                    Rlgl.PopMatrix();
                }
                break;
            case PrimitiveType.Cylinder:
            {
                var radius = 0.5f * MathF.Max(scale.X, scale.Z);
                Raylib.DrawCylinderEx(position - 0.5f * axisY, position + 0.5f * axisY, radius, radius, 12, color);
                break;
            }
            case PrimitiveType.Capsule:
            {
                var radius = 0.5f * MathF.Max(scale.X, scale.Z);
                var half = MathF.Max(0f, 0.5f * scale.Y - radius);
                var axis = Mathf.SafeNormalize(axisY);
                Raylib.DrawCapsule(position - axis * half, position + axis * half, radius, 10, 4, color);
                break;
            }
            case PrimitiveType.Plane:
                PushTransform(world);
                TexturedQuad(material, color);
                Rlgl.PopMatrix();
                break;
            case PrimitiveType.Mesh when renderer.Mesh is { } mesh:
                PushTransform(world);
                Triangles(mesh, material, color);
                Rlgl.PopMatrix();
                break;
        }
    }

    private static bool IsUniform(Vector3 s) => MathF.Abs(s.X - s.Y) < 1e-4f && MathF.Abs(s.Y - s.Z) < 1e-4f;

    /// <summary>Vertices drawn until the matching PopMatrix are in the object's local space.</summary>
    private static void PushTransform(in Matrix4x4 localToWorld)
    {
        Rlgl.PushMatrix();
        // The engine's matrices are row-vector (translation in the last row); Raylib's are column-vector.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(localToWorld));
    }

    // Corners of the unit plane (facing +Y) and of the unit cube's six faces, four to a face, and the
    // texture corner each takes.
    private static readonly Vector3[] PlaneCorners = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)];
    private static readonly Vector2[] PlaneUv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
    private static readonly Vector3[] BoxCorners =
    [
        new(-1, -1, 1), new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1),
        new(1, -1, -1), new(-1, -1, -1), new(-1, 1, -1), new(1, 1, -1),
        new(-1, 1, 1), new(1, 1, 1), new(1, 1, -1), new(-1, 1, -1),
        new(-1, -1, -1), new(1, -1, -1), new(1, -1, 1), new(-1, -1, 1),
        new(1, -1, 1), new(1, -1, -1), new(1, 1, -1), new(1, 1, 1),
        new(-1, -1, -1), new(-1, -1, 1), new(-1, 1, 1), new(-1, 1, -1),
    ];
    private static readonly Vector2[] BoxUv = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];

    private void TexturedQuad(Material material, Raylib_cs.Color color) => TexturedQuads(material, color, PlaneCorners, PlaneUv);

    private void TexturedBox(Material material, Raylib_cs.Color color) => TexturedQuads(material, color, BoxCorners, BoxUv);

    /// <summary>Quads of the unit shape (corners at ±0.5), the texture repeating by the material's scale.</summary>
    private void TexturedQuads(Material material, Raylib_cs.Color color, Vector3[] corners, Vector2[] uv)
    {
        var tex = material.Texture is { } texture ? textures.Get(texture).Id : Rlgl.GetTextureIdDefault();
        var s = material.TextureScale;
        Rlgl.SetTexture(tex);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < corners.Length; i++)
        {
            Rlgl.TexCoord2f(uv[i % 4].X * s.X, uv[i % 4].Y * s.Y);
            Rlgl.Vertex3f(corners[i].X * 0.5f, corners[i].Y * 0.5f, corners[i].Z * 0.5f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Triangles(Mesh mesh, Material material, Raylib_cs.Color color)
    {
        var textured = material.Texture is not null && mesh.Uv is not null;
        if (textured) Rlgl.SetTexture(textures.Get(material.Texture!).Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var v = mesh.Vertices;
        var tris = mesh.Triangles;
        for (var i = 0; i < tris.Count; i++)
        {
            var p = v[tris[i]];
            if (textured) Rlgl.TexCoord2f(mesh.Uv![tris[i]].X * material.TextureScale.X, mesh.Uv[tris[i]].Y * material.TextureScale.Y);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
        Rlgl.End();
        if (textured) Rlgl.SetTexture(0);
    }

    private static void DrawParticles(ParticleEmitter emitter, Material material)
    {
        foreach (var p in emitter.Particles)
        {
            var k = p.Progress;
            var size = emitter.StartSize + (emitter.EndSize - emitter.StartSize) * k;
            var c = Engine.Color.Lerp(emitter.StartColor, emitter.EndColor, k);
            var m = material.Color;
            var tint = new Engine.Color(c.R * m.R, c.G * m.G, c.B * m.B, c.A * m.A);
            Raylib.DrawCubeV(p.Position, new Vector3(size), tint.ToRaylib());
        }
    }
}
