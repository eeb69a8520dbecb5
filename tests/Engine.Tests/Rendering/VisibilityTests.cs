/*
 * Places a box and one or two cameras in a headless scene and checks what the engine derives from
 * them: visibility, screen points, world bounds and the list of shown poses. Scene builds the
 * usual setup, a main camera at the origin looking along +Z and a box at the given place.
 * IsVisible is the answer of the last frame, so a test that changes something must step the host
 * before reading it; WorldBounds and WorldToScreenPoint are read without a step.
 */
using System.Numerics;
using StickArena.Engine;

namespace StickArena.Engine.Tests.Rendering;

public class VisibilityTests
{
    private static (HeadlessHost Host, Camera Camera, MeshRenderer Box) Scene(Vector3 boxPosition, float farClip = 100f)
    {
        Camera camera = null!;
        MeshRenderer box = null!;
        var host = new HeadlessHost(c => c.AddScene("View", () =>
        {
            var eye = new GameObject("Camera") { Tag = Camera.MainCameraTag };
            camera = eye.AddComponent<Camera>();
            camera.FarClip = farClip;
            var target = new GameObject("Box");
            target.transform.Position = boxPosition;
            box = target.AddComponent<MeshRenderer>();
        }));
        host.LoadScene("View");
        return (host, camera, box);
    }

    /// <summary>
    /// The far plane is at 100, so depth 99 is in and 150 out. At depth 10 the view is wider than
    /// tall: 10 to the side is still in, while 7 up is already out.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(0f, 0f, 99f, true)]
    [InlineData(0f, 0f, 150f, false)]
    [InlineData(30f, 0f, 10f, false)]
    [InlineData(10f, 0f, 10f, true)]
    [InlineData(0f, 7f, 10f, false)]
    [InlineData(0f, 5.5f, 10f, true)]
    public void A_renderer_is_visible_inside_the_camera_view_only(float x, float y, float z, bool expected)
    {
        var (host, _, box) = Scene(new Vector3(x, y, z));
        using var _host = host;

        host.Step();

        Assert.Equal(expected, box.IsVisible);
    }

    [Fact]
    public void Visibility_follows_the_last_frame_and_hidden_renderers_or_missing_cameras_see_nothing()
    {
        var (host, camera, box) = Scene(new Vector3(0f, 0f, 10f));
        using var _host = host;
        Assert.False(box.IsVisible);

        host.Step();
        Assert.True(box.IsVisible);

        box.Visible = false;
        host.Step();
        Assert.False(box.IsVisible);

        box.Visible = true;
        camera.transform.Rotation = Mathf.Euler(0f, 180f, 0f);
        host.Step();
        Assert.False(box.IsVisible);

        // Turns the camera back to the box first, so that only the camera being inactive can
        // explain the result.
        camera.transform.Rotation = Quaternion.Identity;
        camera.gameObject.SetActive(false);
        host.Step();
        Assert.False(box.IsVisible);
        Assert.False(Camera.Main.Exists());
    }

    [Fact]
    public void Another_active_camera_that_sees_the_renderer_makes_it_visible()
    {
        var (host, camera, box) = Scene(new Vector3(0f, 0f, -10f));
        using var _host = host;
        // This camera gets no main tag, so it can make the box visible without replacing
        // Camera.Main.
        var rear = new GameObject("Rear camera").AddComponent<Camera>();
        rear.transform.Rotation = Mathf.Euler(0f, 180f, 0f);

        host.Step();

        Assert.True(box.IsVisible);
        Assert.Same(camera, Camera.Main);
        Assert.Equal(2, Camera.AllCameras.Count);
    }

    [Fact]
    public void A_point_to_the_right_of_the_camera_lands_on_the_right_of_the_screen()
    {
        var (host, camera, _) = Scene(Vector3.Zero);
        using var _host = host;
        camera.transform.Position = new Vector3(0f, 2f, -10f);

        // The point is level with the camera and 10 ahead of it, so Y is the middle of the screen,
        // 360, and Z is 10. Screen Y grows downwards, so the higher point gets a Y under 360.
        var right = camera.WorldToScreenPoint(new Vector3(3f, 2f, 0f));
        var above = camera.WorldToScreenPoint(new Vector3(0f, 5f, 0f));

        Assert.True(right.X > 640f);
        Assert.Equal(360f, right.Y, 0.01f);
        Assert.True(above.Y < 360f);
        Assert.Equal(10f, right.Z, 0.001f);
    }

    [Fact]
    public void World_bounds_follow_position_rotation_and_scale()
    {
        var (host, _, box) = Scene(new Vector3(5f, 1f, 0f));
        using var _host = host;
        // A quarter turn about Y swaps the X and Z extents: scale (2, 1, 4) gives bounds of size
        // (4, 1, 2).
        box.transform.LocalScale = new Vector3(2f, 1f, 4f);
        box.transform.Rotation = Mathf.Euler(0f, 90f, 0f);

        var bounds = box.WorldBounds;

        Assert.Equal(new Vector3(5f, 1f, 0f), bounds.Center);
        Assert.Equal(4f, bounds.Size.X, 0.001f);
        Assert.Equal(1f, bounds.Size.Y, 0.001f);
        Assert.Equal(2f, bounds.Size.Z, 0.001f);

        box.Primitive = PrimitiveType.Plane;
        Assert.Equal(0f, box.WorldBounds.Size.Y, 0.001f);
    }

    [Fact]
    public void The_frame_keeps_each_shown_renderer_with_the_pose_the_host_draws_it_at()
    {
        var (host, _, box) = Scene(new Vector3(0f, 0f, 10f));
        using var _host = host;
        var hidden = new GameObject("Hidden").AddComponent<MeshRenderer>();
        hidden.Visible = false;
        box.transform.LocalScale = new Vector3(2f, 1f, 3f);

        host.Step();

        var pose = Assert.Single(host.World.GetSystem<RenderingSystem>().Shown);
        Assert.Same(box, pose.Renderer);
        Assert.Equal(box.transform.LocalToWorld, pose.LocalToWorld);
        Assert.Equal(box.WorldBounds, pose.Bounds);
    }
}
