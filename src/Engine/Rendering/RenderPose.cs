using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// A shown renderer as the frame left it: its object's local-to-world matrix (row vectors; identity for
/// particles, which live in world space) and its world box. Worked out once at the end of the frame for
/// the visibility test and reused by the host to draw, every camera alike.
/// </summary>
internal readonly record struct RenderPose(Renderer Renderer, Matrix4x4 LocalToWorld, Bounds Bounds)
{
    public static RenderPose Of(Renderer renderer)
    {
        if (renderer is MeshRenderer mesh)
        {
            var world = mesh.transform.LocalToWorld;
            return new RenderPose(mesh, world, mesh.WorldBoundsFor(world));
        }
        return new RenderPose(renderer, Matrix4x4.Identity, renderer.WorldBounds);
    }
}
