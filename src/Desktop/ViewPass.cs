using System.Numerics;
using Raylib_cs;
using StickArena.Engine;
using Camera = StickArena.Engine.Camera;

namespace StickArena.Desktop;

/// <summary>
/// What both renderers share: the sky behind the views and the matrices of one camera's view. The engine
/// is left-handed (+X right, +Y up, +Z forward) and OpenGL right-handed: the view matrix maps the camera's
/// right to the screen's right, which mirrors the world, so front faces are culled instead of back faces
/// while the 3-D view is drawn.
/// </summary>
internal static class ViewPass
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>Clears to the first camera's sky; with no camera, to black. False when there is nothing to draw.</summary>
    public static bool ClearSky(List<Camera> cameras, int width, int height)
    {
        if (cameras.Count == 0)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return false;
        }
        // The sky deepens towards the top of the screen; at the horizon it meets the fog in the camera's colour.
        var sky = cameras[0].BackgroundColor;
        Raylib.ClearBackground(sky.ToRaylib());
        var zenith = new Engine.Color(sky.R * 0.62f, sky.G * 0.74f, MathF.Min(1f, sky.B * 0.98f), sky.A);
        Raylib.DrawRectangleGradientV(0, 0, width, height / 2, zenith.ToRaylib(), sky.ToRaylib());
        return true;
    }

    /// <summary>Sets the camera's projection and view, the depth test and the mirrored culling.</summary>
    public static void Begin(Camera camera, float aspect)
    {
        var t = camera.transform;
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var near = MathF.Max(0.01f, camera.NearClip);
        Rlgl.MultMatrixf(Raymath.MatrixPerspective(camera.FieldOfView * Mathf.Deg2Rad, aspect, near, MathF.Max(near + 0.01f, camera.FarClip)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ViewMatrix(t.Position, t.Right, t.Up, t.Forward));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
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
}
