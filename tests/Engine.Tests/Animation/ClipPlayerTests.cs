/*
 * Checks ClipPlayer by stepping a HeadlessHost and comparing clip times, fired events and joint
 * poses with sums worked out by hand. Make builds a player with a looping "run" and "idle" and a
 * once-only "shoot", plus a Listener that records events and a Driver that samples the time twice
 * a frame. The later tests use Figure, a tree of named joints, to see which transforms a clip's
 * pose function moves. Time runs only through host.Step, so the number of frames times the frame
 * length gives the expected reading.
 */
using System.Numerics;

namespace StickArena.Engine.Tests.Animation;

public class ClipPlayerTests
{
    /// <summary>Receives clip events and can play another clip from one.</summary>
    private sealed class Listener : Component
    {
        public List<string> Calls { get; } = [];
        public ClipPlayer? Player;

        /// <summary>
        /// The time is written with two decimals after a ten-character prefix; the test that reads
        /// it back cuts off exactly those ten.
        /// </summary>
        public void ShootStop() => Calls.Add("ShootStop@" + Time.TimeSinceLevelLoad.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));

        /// <summary>
        /// Private on purpose for the tests: events find their method by name, whatever its access.
        /// </summary>
        private void OnFinished() => Calls.Add("OnFinished");

        public void SwitchToIdle()
        {
            Calls.Add("SwitchToIdle");
            // Changes the clip while the player is still working through the events of the current
            // one.
            Player!.Play("idle");
        }
    }

    /// <summary>Plays and reads clips in Update and LateUpdate.</summary>
    private sealed class Driver : Component
    {
        public ClipPlayer? Player;
        public string? PlayInUpdate;
        public float UpdateTime;
        public float LateTime;
        /// <summary>
        /// Must name a clip the player has, since this is read each frame and reading an unknown
        /// name logs an error.
        /// </summary>
        public string Watched = "shoot";

        protected internal override void Update()
        {
            // Play comes before the reading, so UpdateTime shows the clip just after it was
            // started. The request is then cleared, so it is made in one frame only.
            if (PlayInUpdate is not null) Player!.Play(PlayInUpdate);
            PlayInUpdate = null;
            UpdateTime = Player![Watched].Time;
        }

        /// <summary>
        /// Runs after the animation phase, so it sees the time this frame has already added.
        /// </summary>
        protected internal override void LateUpdate() => LateTime = Player![Watched].Time;
    }

    private static (ClipPlayer Player, Listener Listener, Driver Driver) Make()
    {
        var go = new GameObject("Stickman");
        var player = go.AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip("run", 0.5f, WrapMode.Loop));
        player.AddClip(new AnimationClip("idle", 2f, WrapMode.Loop));
        // At 0.3 s this ends after six frames of 0.05, which the once-clip test counts on.
        player.AddClip(new AnimationClip("shoot", 0.3f, WrapMode.Once));
        var listener = go.AddComponent<Listener>();
        listener.Player = player;
        var driver = go.AddComponent<Driver>();
        driver.Player = player;
        return (player, listener, driver);
    }

    [Fact]
    public void A_clip_played_in_update_reads_zero_until_the_animation_phase_and_has_advanced_by_the_next_update()
    {
        using var host = new HeadlessHost();
        var (_, _, driver) = Make();
        host.Step();
        driver.PlayInUpdate = "shoot";

        host.Step(1, 0.05f);
        // Within one frame Update still reads 0 and LateUpdate 0.05: the clip advances between the
        // two. In the next frame Update sees that 0.05, and LateUpdate 0.1.
        Assert.Equal(0f, driver.UpdateTime);
        Assert.Equal(0.05f, driver.LateTime, 4);

        host.Step(1, 0.05f);
        Assert.Equal(0.05f, driver.UpdateTime, 4);
        Assert.Equal(0.1f, driver.LateTime, 4);
    }

    [Fact]
    public void A_once_clip_reads_zero_and_stops_playing_after_it_ends_and_plays_from_zero_again()
    {
        using var host = new HeadlessHost();
        var (player, _, _) = Make();
        player.Play("shoot");

        // 0.25 s of 0.3: still running.
        host.Step(5, 0.05f);
        Assert.True(player.IsPlaying);
        Assert.Equal(0.25f, player["shoot"].Time, 4);

        host.Step(1, 0.05f);
        Assert.False(player.IsPlaying);
        Assert.False(player["shoot"].IsPlaying);
        // At its end the time goes back to 0 and does not stay at 0.3, so code that waits for the
        // end should ask IsPlaying, not compare times.
        Assert.Equal(0f, player["shoot"].Time);

        player.Play("shoot");
        host.Step(1, 0.05f);
        Assert.Equal(0.05f, player["shoot"].Time, 4);
    }

    [Fact]
    public void Playing_a_running_clip_continues_it_and_playing_another_stops_the_first()
    {
        using var host = new HeadlessHost();
        var (player, _, _) = Make();
        player.Play("run");
        host.Step(4, 0.05f);

        player.Play("run");
        host.Step(1, 0.05f);
        // Four frames before the second Play and one after it make 0.25 s; a restart would read
        // 0.05.
        Assert.Equal(0.25f, player["run"].Time, 4);

        player.Play("idle");
        // Read without a step in between: switching clips resets the old one at once.
        Assert.Equal(0f, player["run"].Time);
        Assert.False(player["run"].IsPlaying);
        Assert.Same(player["idle"], player.CurrentState);
        host.Step(1, 0.05f);
        Assert.Equal(0.05f, player["idle"].Time, 4);

        // Back to run: it starts over.
        player.Play("run");
        host.Step(1, 0.05f);
        Assert.Equal(0.05f, player["run"].Time, 4);
    }

    /// <summary>
    /// The four frames give 0.2 s, multiplied by the speed. At speed 3 that is 0.6 s, which wraps
    /// in the 0.5 s loop to 0.1; at speed 0 the clip stands at 0 but still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f)]
    [InlineData(0.5f, 0.1f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, 0.4f)]
    [InlineData(3f, 0.1f)]
    public void Speed_scales_the_play_rate_and_a_loop_wraps(float speed, float expected)
    {
        using var host = new HeadlessHost();
        var (player, _, _) = Make();
        // Set before Play, which must leave the speed as it is.
        player["run"].Speed = speed;
        player.Play("run");

        host.Step(4, 0.05f);

        Assert.True(player.IsPlaying);
        Assert.Equal(expected, player["run"].Time, 4);
    }

    [Fact]
    public void Time_scale_and_disabling_freeze_the_clip()
    {
        using var host = new HeadlessHost();
        var (player, _, _) = Make();
        player.Play("idle");
        host.Step(2, 0.05f);

        // Frames still run, but their scaled length is 0.
        Time.TimeScale = 0f;
        host.Step(3, 0.05f);
        Assert.Equal(0.1f, player["idle"].Time, 4);

        Time.TimeScale = 1f;
        player.enabled = false;
        host.Step(3, 0.05f);
        Assert.Equal(0.1f, player["idle"].Time, 4);

        player.enabled = true;
        host.Step(1, 0.05f);
        // Only the one new frame is added to the 0.1 s; the frames spent frozen are not made up
        // for.
        Assert.Equal(0.15f, player["idle"].Time, 4);
    }

    [Fact]
    public void Events_fire_once_per_pass_at_their_clip_times()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Stickman");
        var player = go.AddComponent<ClipPlayer>();
        // The events are added out of time order, the later one first, and both must still fire in
        // their places.
        var clip = new AnimationClip("loop", 1f, WrapMode.Loop).AddEvent(0.5f, "ShootStop").AddEvent(0f, "OnFinished");
        player.AddClip(clip);
        var listener = go.AddComponent<Listener>();
        player.Play("loop");

        // 3.2 s in frames of 0.1: passes start at 0, 1, 2 and 3; the middles at 0.5, 1.5 and 2.5.
        host.Step(32, 0.1f);

        Assert.Equal(4, listener.Calls.Count(c => c == "OnFinished"));
        // "ShootStop@" is ten characters long, so the rest is the time, for example "0.50".
        var stops = listener.Calls.Where(c => c.StartsWith("Shoot", StringComparison.Ordinal)).Select(c => float.Parse(c[10..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(3, stops.Count);
        // An event fires in the frame that passes it, so the recorded time may lie up to one frame
        // of 0.1 s after the event's own.
        for (var i = 0; i < 3; i++) Assert.InRange(stops[i], i + 0.5f, i + 0.6f);
    }

    [Fact]
    public void An_event_at_the_end_of_a_once_clip_fires_once_even_over_a_long_frame()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Effect");
        var player = go.AddComponent<ClipPlayer>();
        // The event sits exactly at the clip's length, the last moment before a once-clip stops.
        player.AddClip(new AnimationClip("pop", 0.3f, WrapMode.Once).AddEvent(0.3f, "OnFinished"));
        var listener = go.AddComponent<Listener>();
        player.Play("pop");

        host.Step(1, 0.1f);
        Assert.Empty(listener.Calls);
        host.Step(1, 0.1f);
        host.Step(1, 0.1f);
        // The end has been reached after three frames; these five check that the event does not
        // come again.
        host.Step(5, 0.1f);

        Assert.Equal(["OnFinished"], listener.Calls);
    }

    [Fact]
    public void An_event_that_plays_another_clip_ends_the_first_clips_step()
    {
        using var host = new HeadlessHost();
        var (player, listener, _) = Make();
        // Same name as the clip from Make, which it replaces. Both events fall within one frame of
        // 0.1 s, so the second would fire too if the first did not change the clip.
        player.AddClip(new AnimationClip("shoot", 1f, WrapMode.Once).AddEvent(0.04f, "SwitchToIdle").AddEvent(0.06f, "ShootStop"));
        player.Play("shoot");

        host.Step(1, 0.1f);

        Assert.Equal(["SwitchToIdle"], listener.Calls);
        Assert.Same(player["idle"], player.CurrentState);
        // What is left of the frame after the switch is not handed to the new clip; it starts
        // counting in the next frame.
        Assert.Equal(0f, player["idle"].Time);
        host.Step(1, 0.1f);
        Assert.Equal(0.1f, player["idle"].Time, 4);
    }

    [Fact]
    public void Unknown_names_and_receiverless_events_are_logged_and_change_nothing()
    {
        using var host = new HeadlessHost();
        var (player, _, _) = Make();
        player.Play("run");

        Assert.False(player.Play("dance"));
        // An unknown name yields a state that reads 0 and not null, so callers can read on. This
        // lookup logs the second of the two errors counted below, Play the first.
        Assert.Equal(0f, player["dance"].Time);
        Assert.Same(player["run"], player.CurrentState);
        Assert.Equal(2, host.ErrorLines.Count);
        Assert.Contains("'dance'", host.ErrorLines[0], StringComparison.Ordinal);

        player.AddClip(new AnimationClip("wave", 1f).AddEvent(0.05f, "NoSuchMethod"));
        player.Play("wave");
        // The event at 0.05 s is passed in this frame; having no receiver costs a log line, not an
        // exception.
        host.Step(1, 0.1f);
        Assert.Contains(host.ErrorLines, l => l.Contains("'NoSuchMethod'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_default_clip_plays_on_enable_and_can_be_taken_from_another_players_state()
    {
        using var host = new HeadlessHost();
        var top = new GameObject("Top").AddComponent<ClipPlayer>();
        var shoot = top.AddClip(new AnimationClip("Shoot", 0.32f, WrapMode.Once));
        top.AddClip(new AnimationClip("Run", 0.6f));

        GameObject legsObject;
        ClipPlayer legs;
        // The clip has to be assigned before the player is enabled, and the block holds enabling
        // back until it ends. Then the player finds its default clip and starts it without a call
        // to Play.
        using (World.Current.BeginConstruction())
        {
            legsObject = new GameObject("Legs");
            legs = legsObject.AddComponent<ClipPlayer>();
            legs.AddClip(new AnimationClip("Run", 0.6f));
            legs.Clip = legs["Run"].Clip;
        }
        Assert.True(legs.IsPlaying);
        Assert.Same(legs["Run"], legs.CurrentState);

        // The clip itself is handed over, not the other player's state: each player keeps its own
        // time for it.
        legs.AddClip(shoot.Clip);
        legs.Clip = top["Shoot"].Clip;
        // Play without a name plays whatever Clip holds.
        Assert.True(legs.Play());
        Assert.Same(legs["Shoot"], legs.CurrentState);
        Assert.Same(top["Shoot"].Clip, legs.CurrentState!.Clip);
    }

    /// <summary>
    /// Builds the joint tree under the names a ClipPlayer looks for, such as "LowerLeg.L" for
    /// LowerLegL. Positions are relative to the parent joint, and the hips rest at height 1, the
    /// number that the checks on hip offsets start from.
    /// </summary>
    private static GameObject Figure(string name = "Stickman")
    {
        var root = new GameObject(name);
        Transform Joint(string joint, Transform parent, Vector3 at)
        {
            var t = new GameObject(joint, parent).transform;
            t.LocalPosition = at;
            return t;
        }
        var hips = Joint("Hips", root.transform, new Vector3(0f, 1f, 0f));
        var torso = Joint("Torso", hips, Vector3.Zero);
        Joint("Head", torso, new Vector3(0f, 0.7f, 0f));
        var upperL = Joint("UpperArm.L", torso, new Vector3(-0.25f, 0.6f, 0f));
        Joint("LowerArm.L", upperL, new Vector3(0f, -0.3f, 0f));
        var upperR = Joint("UpperArm.R", torso, new Vector3(0.25f, 0.6f, 0f));
        var lowerR = Joint("LowerArm.R", upperR, new Vector3(0f, -0.3f, 0f));
        Joint("WeaponAnchor", lowerR, new Vector3(0f, -0.3f, 0f));
        var legL = Joint("UpperLeg.L", hips, new Vector3(-0.12f, 0f, 0f));
        Joint("LowerLeg.L", legL, new Vector3(0f, -0.5f, 0f));
        var legR = Joint("UpperLeg.R", hips, new Vector3(0.12f, 0f, 0f));
        Joint("LowerLeg.R", legR, new Vector3(0f, -0.5f, 0f));
        return root;
    }

    /// <summary>
    /// Throws when no joint has the name, so a misspelt one fails here and not as a wrong angle.
    /// </summary>
    private static Transform Find(GameObject root, string name) =>
        root.GetComponentsInChildren<Transform>().First(t => t.Name == name);

    [Fact]
    public void A_clips_pose_is_put_on_the_named_joints_that_the_player_drives()
    {
        using var host = new HeadlessHost();
        var root = Figure();
        var legs = root.AddComponent<ClipPlayer>();
        legs.Joints = JointMask.LowerBody;
        // Without this the checks would see a mix of the rest pose and the clip's pose.
        legs.BlendTime = 0f;
        // The function gets the progress through the clip, from 0 to 1, and a pose to fill in. It
        // also bends an arm, to show that joints outside the mask are left out.
        legs.AddClip(new AnimationClip("kneel", 1f, WrapMode.Once, (u, p) =>
        {
            p.Set(StickmanJoint.LowerLegL, 90f * u);
            p.Set(StickmanJoint.UpperArmR, -90f);
            p.HipsOffset = new Vector3(0f, -0.5f * u, 0f);
        }));
        legs.Play("kneel");

        host.Step(5, 0.1f);

        Assert.Equal(45f, Mathf.ToEuler(Find(root, "LowerLeg.L").LocalRotation).X, 2);
        // At half of the clip the offset is -0.25, added to the rest height of 1.
        Assert.Equal(0.75f, Find(root, "Hips").LocalPosition.Y, 4);
        // The arm belongs to the upper body, which this player leaves alone.
        Assert.Equal(Quaternion.Identity, Find(root, "UpperArm.R").LocalRotation);

        // A finished once-clip holds its last pose.
        host.Step(8, 0.1f);
        Assert.False(legs.IsPlaying);
        // The pose stays at full progress, 90 degrees and a hip height of 0.5, although the clip
        // no longer counts as playing.
        Assert.Equal(90f, Mathf.ToEuler(Find(root, "LowerLeg.L").LocalRotation).X, 2);
        Assert.Equal(0.5f, Find(root, "Hips").LocalPosition.Y, 4);
    }

    [Fact]
    public void A_new_clip_blends_in_from_the_pose_shown_before()
    {
        using var host = new HeadlessHost();
        var root = Figure();
        var player = root.AddComponent<ClipPlayer>();
        player.BlendTime = 0.2f;
        // Both poses ignore the progress, so a change in the head's angle can come only from the
        // blend.
        player.AddClip(new AnimationClip("a", 1f, WrapMode.Loop, (_, p) => p.Set(StickmanJoint.Head, 0f, 0f, 0f)));
        player.AddClip(new AnimationClip("b", 1f, WrapMode.Loop, (_, p) => p.Set(StickmanJoint.Head, 0f, 80f, 0f)));
        player.Play("a");
        // One frame shows "a", which gives the blend a pose to start from.
        host.Step(1, 0.05f);

        player.Play("b");
        host.Step(1, 0.1f);
        // 0.1 s of the 0.2 s blend is half the way from 0 to 80 degrees; the next frame completes
        // it.
        Assert.Equal(40f, Mathf.ToEuler(Find(root, "Head").LocalRotation).Y, 1);

        host.Step(1, 0.1f);
        Assert.Equal(80f, Mathf.ToEuler(Find(root, "Head").LocalRotation).Y, 1);
    }
}
