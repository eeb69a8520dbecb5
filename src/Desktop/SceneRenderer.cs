using System.Numerics;
using Raylib_cs;
using StickArena.Desktop.Batching;
using StickArena.Engine;
using Camera = StickArena.Engine.Camera;
using Material = StickArena.Engine.Material;
using Mesh = StickArena.Engine.Mesh;

namespace StickArena.Desktop;

/// <summary>
/// The direct renderer (--renderer direct): draws every active camera's view of the renderers shape by
/// shape with Raylib's built-in shapes, all through one batched shader pass (one mesh draw per limb is
/// about twice as slow under software GL). It is the reference look the batched renderer is compared
/// with. Poses and boxes come from the engine's end-of-frame pass (<see cref="RenderingSystem.Shown"/>),
/// so no transform chain is walked again here, however many cameras there are.
/// </summary>
internal sealed class SceneRenderer(SceneShader shader, TextureCache textures) : ISceneRenderer
{
    private readonly List<(RenderPose Pose, float Distance)> _transparent = [];

    /// <summary>Clears to the first camera's sky and draws each active camera; with no camera, only clears.</summary>
    public void Draw(RenderingSystem rendering, int width, int height)
    {
        var cameras = rendering.ActiveCameras();
        if (!ViewPass.ClearSky(cameras, width, height)) return;
        foreach (var camera in cameras) DrawView(rendering, camera, width / (float)Math.Max(1, height));
    }

    private void DrawView(RenderingSystem rendering, Camera camera, float aspect)
    {
        var eye = camera.transform.Position;
        var frustum = camera.GetFrustum(aspect);
        ViewPass.Begin(camera, aspect);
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
        ViewPass.End();
    }

    public void Dispose()
    {
        // The shader and textures belong to the host.
    }

    /// <summary>One renderer as Raylib's shapes; the scene shader must be on.</summary>
    internal void DrawRenderer(in RenderPose pose)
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
        var (axisY, position, scale) = ShapeInstances.Axes(world);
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
                if (ShapeInstances.IsUniform(scale)) Raylib.DrawSphereEx(position, 0.5f * scale.X, 12, 16, color);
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

    /// <summary>Vertices drawn until the matching PopMatrix are in the object's local space.</summary>
    private static void PushTransform(in Matrix4x4 localToWorld)
    {
        Rlgl.PushMatrix();
        // The engine's matrices are row-vector (translation in the last row); Raylib's are column-vector.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(localToWorld));
    }

    private void TexturedQuad(Material material, Raylib_cs.Color color) => TexturedQuads(material, color, ShapeLibrary.PlaneCorners, ShapeLibrary.PlaneUv);

    private void TexturedBox(Material material, Raylib_cs.Color color) => TexturedQuads(material, color, ShapeLibrary.BoxCorners, ShapeLibrary.BoxUv);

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
            // An unlit surface keeps its marker: it glows in its colour, textured or not.
            if (material.Unlit) Rlgl.TexCoord2f(SceneShader.UnlitMarker, SceneShader.UnlitMarker);
            else Rlgl.TexCoord2f(uv[i % 4].X * s.X, uv[i % 4].Y * s.Y);
            Rlgl.Vertex3f(corners[i].X * 0.5f, corners[i].Y * 0.5f, corners[i].Z * 0.5f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Triangles(Mesh mesh, Material material, Raylib_cs.Color color)
    {
        var textured = material.Texture is not null && mesh.Uv is not null && !material.Unlit;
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
