/*
 * Checks the Animator by stepping a HeadlessHost through frames of a fixed 0.1 s and reading state
 * times, positions, colours and logged errors. Each test creates the host first, then its objects,
 * and picks state lengths for which the expected value is a simple fraction. Gate builds the
 * two-state object that several tests share, and the small components at the top record what the
 * animator sends them. Events reach those components by method name, so the strings given to
 * AddEvent must match the methods here.
 */
using System.Numerics;

namespace StickArena.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Takes the place of a renderer: it keeps the last colour and visibility it was given. It
    /// starts white and visible, so a track that never arrives shows up as an unchanged value.
    /// </summary>
    private sealed class Lamp : Component, IAnimatedVisual
    {
        public Color Color = Color.White;
        public bool Visible = true;

        public void SetAnimatedColor(Color color) => Color = color;

        public void SetAnimatedVisible(bool visible) => Visible = visible;
    }

    private sealed class Receiver : Component
    {
        public int Pressed;

        /// <summary>
        /// Called by name from the event in Gate; renaming it would leave that event without a
        /// receiver.
        /// </summary>
        public void OnPressed() => Pressed++;
    }

    /// <summary>Restarts the second layer's state from an event of the first layer.</summary>
    private sealed class Waver : Component
    {
        public int Kicks;

        public void Kick()
        {
            Kicks++;
            // The arguments are state, layer and normalized start time. The 0 forces a restart;
            // without it a state that is already current would just go on.
            GetComponent<Animator>()!.Play("Wave", 1, 0f);
        }
    }

    [Fact]
    public void An_event_that_plays_a_state_on_another_layer_fires_once_per_pass_and_its_own_layer_goes_on()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Figure");
        var animator = go.AddComponent<Animator>();
        // The event lies at 0.25 s, between two frame ends, so rounding in the summed time cannot
        // move it to another frame.
        animator.AddState(new AnimatorState("Walk", 1f, WrapMode.Loop).AddEvent(0.25f, "Kick"), 0);
        animator.AddState(new AnimatorState("Wave", 2f), 1);
        var waver = go.AddComponent<Waver>();

        host.Step(9, 0.1f);

        // The kick comes in the third frame (0.2 to 0.3) and restarts the wave there.
        Assert.Equal(1, waver.Kicks);
        // Nine frames of 0.1 s: restarting the other layer has cost this one no time.
        Assert.Equal(0.9f, animator.StateTime(0), 3);
        // The wave restarts in frame three and still advances in that frame, so frames three to
        // nine give 7 x 0.1 = 0.7 s. Without the kick it would read 0.9.
        Assert.Equal(0.7f, animator.StateTime(1), 3);
    }

    /// <summary>
    /// Returns an animator whose "Open" state rises 4 units and turns 90 degrees in one second,
    /// with an event halfway. "Closed" is added first and so becomes the starting state. The object
    /// rests away from the origin, so a track applied as an absolute position would be noticed.
    /// </summary>
    private static Animator Gate(out GameObject go)
    {
        go = new GameObject("Gate");
        go.transform.LocalPosition = new Vector3(10f, 0f, 5f);
        var animator = go.AddComponent<Animator>();
        animator.AddState(new AnimatorState("Closed", 1f, WrapMode.Loop));
        animator.AddState(new AnimatorState("Open", 1f)
        {
            Position = Keyframes.Of((0f, Vector3.Zero), (1f, new Vector3(0f, 4f, 0f))),
            Rotation = Keyframes.Of((0f, Vector3.Zero), (1f, new Vector3(0f, 90f, 0f))),
        }.AddEvent(0.5f, "OnPressed"));
        return animator;
    }

    [Fact]
    public void Starts_in_its_first_state_and_play_moves_the_object_relative_to_its_rest_pose()
    {
        using var host = new HeadlessHost();
        var animator = Gate(out var go);
        var receiver = go.AddComponent<Receiver>();
        host.Step(1, 0.1f);
        Assert.Equal("Closed", animator.CurrentStateName());

        animator.Play("Open", 0, 0f);
        host.Step(5, 0.1f);

        Assert.True(animator.IsInState("Open"));
        // Half of the 4 unit rise is added to the rest position (10, 0, 5); the turn is likewise
        // half of 90 degrees.
        Assert.Equal(new Vector3(10f, 2f, 5f), go.transform.LocalPosition);
        Assert.Equal(45f, go.transform.LocalEulerAngles.Y, 2);

        // A once-state holds its end.
        host.Step(10, 0.1f);
        Assert.Equal(new Vector3(10f, 4f, 5f), go.transform.LocalPosition);
        Assert.Equal(1f, animator.NormalizedTime(), 4);
        // 1.5 s have passed in a 1 s state, yet holding the end does not fire the event at 0.5
        // again.
        Assert.Equal(1, receiver.Pressed);
    }

    [Fact]
    public void Play_at_a_normalized_time_jumps_there_and_play_without_one_continues_a_current_state()
    {
        using var host = new HeadlessHost();
        var animator = Gate(out var go);
        animator.Play("Open", 0, 0.75f);
        host.Step(1, 0.1f);
        // 0.75 of a 1 s state is 0.75 s, and the frame adds 0.1.
        Assert.Equal(0.85f, animator.StateTime(), 4);

        animator.Play("Open");
        host.Step(1, 0.1f);
        Assert.Equal(0.95f, animator.StateTime(), 4);

        // With -1 instead of a layer number the state is still found, and the explicit 0 restarts
        // it: one frame later it reads 0.1 s, and the rise is 0.1 x 4 = 0.4.
        animator.Play("Open", -1, 0f);
        host.Step(1, 0.1f);
        Assert.Equal(0.1f, animator.StateTime(), 4);
        Assert.Equal(new Vector3(10f, 0.4f, 5f), go.transform.LocalPosition);
    }

    [Fact]
    public void A_trigger_takes_the_current_states_transition_once_and_waits_while_no_transition_uses_it()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Toggle");
        var animator = go.AddComponent<Animator>();
        animator.AddState(new AnimatorState("Off", 0.5f, WrapMode.Loop).On("ClickTrigger", "On"));
        // "On" can be left in two ways: by the trigger to "Off", or by reaching its end at 0.5 s,
        // when Next leads to "Hold".
        animator.AddState(new AnimatorState("On", 0.5f) { Next = "Hold" }.On("ClickTrigger", "Off"));
        animator.AddState(new AnimatorState("Hold", 0.5f, WrapMode.Loop));

        animator.SetTrigger("ClickTrigger");
        host.Step(1, 0.1f);
        Assert.Equal("On", animator.CurrentStateName());
        // Taking the transition must clear the trigger, because "On" listens for the same one and
        // would go straight on to "Off".
        Assert.False(animator.IsTriggerSet("ClickTrigger"));

        // Six frames make 0.6 s, past the 0.5 s length of "On".
        host.Step(6, 0.1f);
        Assert.Equal("Hold", animator.CurrentStateName());

        // Nothing leaves "Hold" on the trigger: it stays set until something takes it.
        animator.SetTrigger("ClickTrigger");
        host.Step(3, 0.1f);
        Assert.Equal("Hold", animator.CurrentStateName());
        Assert.True(animator.IsTriggerSet("ClickTrigger"));
        // The trigger is still set from before, so "On" uses it up in the very next frame and
        // passes to "Off".
        animator.Play("On");
        host.Step(1, 0.1f);
        Assert.Equal("Off", animator.CurrentStateName());
    }

    [Fact]
    public void A_disabled_animator_stands_still_and_goes_on_when_enabled()
    {
        using var host = new HeadlessHost();
        var animator = Gate(out var go);
        animator.enabled = false;
        // Play is accepted while the animator is disabled, but its time stays at 0 until it is
        // enabled; the five frames after that then reach the halfway pose.
        animator.Play("Open", 0, 0f);
        host.Step(5, 0.1f);
        Assert.Equal(new Vector3(10f, 0f, 5f), go.transform.LocalPosition);
        Assert.Equal(0f, animator.StateTime());

        animator.enabled = true;
        host.Step(5, 0.1f);
        Assert.Equal(new Vector3(10f, 2f, 5f), go.transform.LocalPosition);
    }

    [Fact]
    public void Colour_visibility_and_scale_tracks_drive_the_object_and_its_children()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Bubble");
        go.transform.LocalScale = new Vector3(2f, 2f, 2f);
        var own = go.AddComponent<Lamp>();
        var child = new GameObject("Text", go.transform).AddComponent<Lamp>();
        var animator = go.AddComponent<Animator>();
        animator.AddState(new AnimatorState("Idle", 1f, WrapMode.Loop));
        animator.AddState(new AnimatorState("SpeechFriendly", 1f)
        {
            Scale = Keyframes.Smooth((0f, Vector3.Zero), (0.2f, Vector3.One)),
            Color = Keyframes.Of((0f, Color.Red), (1f, Color.Blue)),
            Visible = Keyframes.Of((0f, true), (0.8f, false)),
        });

        animator.Play("SpeechFriendly", 0, 0f);
        host.Step(5, 0.1f);
        // The scale track has reached 1 after 0.2 s and multiplies the object's own scale of 2, so
        // the result is 2 and not 1.
        Assert.Equal(new Vector3(2f, 2f, 2f), go.transform.LocalScale);
        // Halfway from red to blue, both channels are 0.5. The object and its child get the same
        // colour.
        Assert.Equal(0.5f, own.Color.R, 3);
        Assert.Equal(0.5f, child.Color.B, 3);
        Assert.True(child.Visible);

        // Now at 0.9 s, past the key at 0.8. Visibility has no in-between values: it was still
        // true at 0.5 s.
        host.Step(4, 0.1f);
        Assert.False(own.Visible);
        Assert.False(child.Visible);
    }

    [Fact]
    public void An_animated_colour_recolours_its_renderer_only_not_others_sharing_the_material()
    {
        using var host = new HeadlessHost();
        var shared = new Material(Color.White);
        var go = new GameObject("Flash");
        var animated = go.AddComponent<MeshRenderer>();
        animated.Material = shared;
        var other = new GameObject("Other").AddComponent<MeshRenderer>();
        other.Material = shared;
        var animator = go.AddComponent<Animator>();
        // Both keys are red, so the expected colour does not depend on the frame.
        animator.AddState(new AnimatorState("Flash", 1f) { Color = Keyframes.Of((0f, Color.Red), (1f, Color.Red)) });

        animator.Play("Flash", 0, 0f);
        host.Step(3, 0.1f);

        Assert.Equal(Color.Red, animated.Material.Color);
        Assert.Equal(Color.White, other.Material.Color);
        // The shared material keeps its colour, so the animated renderer must by now hold a
        // material of its own.
        Assert.Equal(Color.White, shared.Color);
    }

    [Fact]
    public void Unknown_states_are_logged_and_change_nothing()
    {
        using var host = new HeadlessHost();
        var animator = Gate(out _);
        host.Step(1, 0.1f);

        animator.Play("Explode");
        host.Step(1, 0.1f);

        Assert.Equal("Closed", animator.CurrentStateName());
        // A single error, even though another frame ran after the failed call.
        Assert.Single(host.ErrorLines);
        Assert.Contains("'Explode'", host.ErrorLines[0], StringComparison.Ordinal);
    }
}
