/*
 * Checks small visual components: rotation, billboard, sorting order, toggle animation, blinking
 * eyes and the loading cover. Each test builds its own objects, sets the component's fields before
 * stepping so that start-up sees them, and then moves time with the shared host. Eye makes the
 * blink overlays, which the controller tests trigger through a random wait. Several tests also
 * count error lines, because a component that lacks something it needs should report it once and
 * not in each frame.
 */
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Tests.Fixtures;
using StickArena.Game.Ui;
using StickArena.Game.Ui.BlinksImageSequence;

namespace StickArena.Game.Tests.Ui;

public sealed class PresentationTests : IDisposable
{
    private readonly HeadlessHost _host = TestContent.Host();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Distinct texture objects, so a test can tell by reference which frame is on the overlay.
    /// </summary>
    private static readonly Texture[] Frames =
        [.. Enumerable.Range(0, 3).Select(i => Texture.Create("Frame" + i, 1, 1, (_, _) => Color.White))];

    [Fact]
    public void Rotate_turns_about_its_own_axes_by_scaled_time()
    {
        var spinner = new GameObject("Spinner");
        spinner.transform.Rotation = Mathf.Euler(0f, 0f, 90f);
        spinner.AddComponent<Rotate>()._vector = new Vector3(0f, 90f, 0f);
        _host.StepSeconds(1f);

        // A quarter turn about its own up axis, which the roll laid along the world's x.
        var expected = Mathf.Euler(0f, 0f, 90f) * Mathf.Euler(0f, 90f, 0f);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is ignored; a size near 1 means the two orientations agree.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, spinner.transform.Rotation)) > 0.999f);

        Time.TimeScale = 0f;
        var before = spinner.transform.Rotation;
        _host.StepSeconds(0.5f);
        Assert.Equal(before, spinner.transform.Rotation);
    }

    [Fact]
    public void A_billboard_faces_the_main_camera_and_without_one_says_so_once()
    {
        var sign = new GameObject("Sign");
        sign.AddComponent<Billboard>();
        // Many frames pass without a main camera, yet only one error may be logged.
        _host.StepSeconds(0.5f);
        Assert.Single(_host.ErrorLines);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.transform.Position = new Vector3(10f, 0f, 0f);
        camera.AddComponent<Camera>();
        _host.Step();

        // The sign sits at the origin and the camera at x = 10, so facing it means a forward
        // vector of (1, 0, 0). The error count must stay at one after the camera appears.
        Assert.True(Vector3.Distance(Vector3.UnitX, sign.transform.Forward) < 1e-3f);
        Assert.Single(_host.ErrorLines);
    }

    [Fact]
    public void Sorting_order_is_set_once_at_the_start()
    {
        var go = new GameObject("Overlay");
        var renderer = go.AddComponent<MeshRenderer>();
        go.AddComponent<SetSortingOrder>()._setSortingOrderLayer = 7;
        _host.Step();
        Assert.Equal(7, renderer.SortingOrder);
    }

    [Fact]
    public void The_toggle_animation_sets_its_trigger_and_without_an_animator_says_so_once()
    {
        var withAnimator = new GameObject("Card");
        var animator = withAnimator.AddComponent<Animator>();
        var toggle = withAnimator.AddComponent<AnimationActivator>();
        // The trigger is set by the call itself and is read before any step could consume it.
        toggle.PlayToggleAnimation();
        Assert.True(animator.IsTriggerSet("ClickTrigger"));

        var bare = new GameObject("Bare").AddComponent<AnimationActivator>();
        bare.PlayToggleAnimation();
        bare.PlayToggleAnimation();
        Assert.Single(_host.ErrorLines);
    }

    /// <summary>
    /// The renderer is added before the eye and the frames are assigned before the first step, so
    /// start-up finds both in place.
    /// </summary>
    private static BlinkImageSequenceEye Eye(IEnumerable<Texture> frames)
    {
        var go = new GameObject("Eye");
        go.AddComponent<MeshRenderer>();
        var eye = go.AddComponent<BlinkImageSequenceEye>();
        eye._eyeAnimationSequence = [.. frames];
        return eye;
    }

    [Fact]
    public void A_first_blink_shows_each_frame_just_over_its_period_then_hides()
    {
        var eye = Eye(Frames);
        var overlay = eye.GetComponent<MeshRenderer>()!;
        _host.Step();
        Assert.False(overlay.Visible);
        // An idle eye disables itself, so enabled doubles as the sign that a blink is running.
        Assert.False(eye.enabled);

        eye.Play();
        var shown = new List<(int Frame, float At)>();
        for (var t = 0f; t < 1.5f; t += HeadlessHost.DefaultDelta)
        {
            // Notes a frame only when it is visible and differs from the last one noted, giving
            // the time at which each frame first appeared.
            if (overlay.Visible && (shown.Count == 0 || shown[^1].Frame != eye._frame)) shown.Add((eye._frame, t));
            _host.Step();
        }

        Assert.Equal([0, 1, 2], shown.Select(s => s.Frame));
        // A frame changes on the first step past its 0.3 s period, so the measured gap may be
        // longer by a step or so but never shorter.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.InRange(pair.Second.At - pair.First.At, 0.3f, 0.34f));
        Assert.False(overlay.Visible);
        // Hiding the overlay leaves the last frame's texture on it.
        Assert.Same(Frames[2], overlay.Material.Texture);
    }

    [Fact]
    public void Play_while_blinking_starts_over_and_an_eye_without_frames_says_so_once()
    {
        var eye = Eye(Frames);
        _host.Step();
        eye.Play();
        // 0.4 s is past one 0.3 s period but short of two, so the second frame is showing when
        // Play is called again.
        _host.StepSeconds(0.4f);
        Assert.Equal(1, eye._frame);
        eye.Play();
        // Play rewinds the index and the texture at once, before any step.
        Assert.Equal(0, eye._frame);
        Assert.Same(Frames[0], eye.GetComponent<MeshRenderer>()!.Material.Texture);

        var blind = Eye([]);
        _host.Step();
        blind.Play();
        _host.StepSeconds(1f);
        // A second Play must neither repeat the error nor leave the eye enabled.
        blind.Play();
        _host.StepSeconds(1f);
        Assert.Single(_host.ErrorLines);
        Assert.False(blind.enabled);
    }

    /// <summary>
    /// The lower bound is half the longest wait, rounded down: 5 / 2 = 2.5 gives 2, and 3 / 2 = 1.5
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(5f, 2f, 5f)]
    [InlineData(3f, 1f, 3f)]
    public void Blinks_come_at_waits_from_half_the_longest_rounded_down_to_the_longest(float longest, float low, float high)
    {
        var controller = new GameObject("Face").AddComponent<BlinksImageSequenceController>();
        controller._maxInterval = longest;
        _host.Step();
        var waits = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            controller.Reset();
            waits.Add(controller._nextInterval);
        }

        Assert.All(waits, w => Assert.InRange(w, low, high));
        // Staying in range is not enough: the draws must also come within 0.2 of both ends, so a
        // fixed or narrow wait fails.
        Assert.True(waits.Min() < low + 0.2f && waits.Max() > high - 0.2f);
    }

    [Fact]
    public void The_controller_blinks_its_eyes_together_when_the_wait_runs_out()
    {
        var eyes = new List<BlinkImageSequenceEye> { Eye(Frames), Eye(Frames) };
        var controller = new GameObject("Face").AddComponent<BlinksImageSequenceController>();
        controller._blinks = eyes;
        _host.Step();
        // The wait is random, so it is read from the controller; the checks then fall 0.05 s
        // before and 0.05 s after it ends.
        var wait = controller._nextInterval;

        _host.StepSeconds(wait - 0.05f);
        Assert.All(eyes, e => Assert.False(e.enabled));
        _host.StepSeconds(0.1f);
        Assert.All(eyes, e => Assert.True(e.enabled));
    }

    [Fact]
    public void The_loading_cover_fades_out_over_1_s_and_goes()
    {
        var image = UIBuilder.Image(null, "Cover", new Rect(0f, 0f, 1280f, 720f), Color.Black);
        image.gameObject.AddComponent<UILoading>()._image = image;
        _host.StepSeconds(0.5f);
        // The image was built black but its red channel is now 1, so the fade replaces the whole
        // colour and not just the alpha.
        Assert.Equal(1f, image.Color.R);
        Assert.InRange(image.Color.A, 0.45f, 0.55f);

        // At 1.05 s in total the fade is over and the image itself has been destroyed, not merely
        // made transparent.
        _host.StepSeconds(0.55f);
        Assert.False(image.Exists());
    }
}
