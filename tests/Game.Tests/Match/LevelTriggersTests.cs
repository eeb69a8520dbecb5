/*
 * Tests the volumes that react when a body enters them: finish, restart, hazard, pressure button
 * and animation trigger. Volume builds a trigger box with the wanted component, Body puts a moving
 * object in the world, and stepping the host lets the two meet. A body tagged "Player" is told
 * apart from an untagged one, because some volumes answer only to the player and others to anyone.
 * The outcome is read from GameModel events, the log, the scene or the animators.
 */
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Match;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;

namespace StickArena.Game.Tests.Match;

public sealed class LevelTriggersTests : IDisposable
{
    /// <summary>
    /// Two empty scenes give the tests a place to stand and a second one to load, with nothing in
    /// them that could touch the volumes.
    /// </summary>
    private readonly HeadlessHost _host = TestContent.Host(more: static catalog =>
    {
        catalog.AddScene("Yard", static () => { });
        catalog.AddScene("Other", static () => { });
    });

    public LevelTriggersTests()
    {
        _host.LoadScene("Yard");
        GameModel.ResetMatch();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Sets up the box as a trigger before the tested component is added, so the component finds a
    /// finished collider on its object. The size is the full edge length: 4 reaches 2 units to each
    /// side.
    /// </summary>
    private static T Volume<T>(Vector3 at, Vector3 size) where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return go.AddComponent<T>();
    }

    /// <summary>A moving body that appears at <paramref name="at"/>: the player's when tagged "Player".</summary>
    private static GameObject Body(Vector3 at, string tag = GameObject.Untagged)
    {
        var go = new GameObject("Body") { Tag = tag };
        go.transform.Position = at;
        go.AddComponent<CharacterController>();
        return go;
    }

    [Fact]
    public void Only_the_player_finishes_every_time_it_enters()
    {
        var finished = 0;
        GameModel.LevelFinished += () => finished++;
        Volume<GameFinishTrigger>(Vector3.Zero, new Vector3(4f, 4f, 4f));
        var enemy = Body(Vector3.Zero);
        _host.StepSeconds(0.1f);
        Assert.Equal(0, finished);

        // Created outside the box and moved in before a step has run. The moves then make one
        // entry, one exit and a second entry, so two finishes are expected.
        var player = Body(new Vector3(0f, 0f, 10f), "Player");
        player.transform.Position = Vector3.Zero;
        _host.StepSeconds(0.1f);
        player.transform.Position = new Vector3(0f, 0f, 10f);
        _host.StepSeconds(0.1f);
        player.transform.Position = Vector3.Zero;
        _host.StepSeconds(0.1f);

        Assert.Equal(2, finished);
        // Also counts the time when only the untagged body was inside, so that body must not have
        // logged an entry either.
        Assert.Equal(2, _host.LogLines.Count(l => l == "OnTriggerEnter"));
        _ = enemy;
    }

    [Fact]
    public void The_restart_volume_reloads_the_running_scene_for_the_player_only()
    {
        SceneManager.LoadScene("Other");
        _host.Step();
        Volume<GameRestartTrigger>(Vector3.Zero, new Vector3(4f, 4f, 4f));
        Body(Vector3.Zero);
        _host.StepSeconds(0.1f);
        // The scene's name is the same before and after a reload, so the marker's disappearance is
        // the proof. Had the untagged body set off the reload earlier, the volume would be gone
        // and the marker would outlive the player's entry.
        var marker = new GameObject("Marker");

        Body(Vector3.Zero, "Player");
        _host.StepSeconds(0.1f);

        Assert.Equal("Other", SceneManager.ActiveSceneName);
        Assert.False(marker.Exists());
    }

    [Fact]
    public void Half_a_second_in_a_hazard_costs_about_half_of_full_health_with_sound_and_the_bar_follows()
    {
        var loud = 0;
        var changed = 0;
        // Counts only the damage reports that ask for a sound; comparing it with the number of
        // health changes shows that every loss was a loud one.
        GameModel.PlayerDamaged += playSound => loud += playSound ? 1 : 0;
        GameModel.HealthChanged += () => changed++;
        Volume<GameHealthDecreaseTrigger>(Vector3.Zero, new Vector3(4f, 4f, 4f));
        Body(Vector3.Zero);
        _host.StepSeconds(0.5f);
        Assert.Equal(1f, GameModel.GetHealth());

        var player = Body(Vector3.Zero, "Player");
        _host.StepSeconds(0.5f);
        player.transform.Position = new Vector3(0f, 0f, 20f);
        _host.StepSeconds(0.2f);

        // 25 steps of 0.02 s inside, and the entry step counted twice (enter and stay).
        Assert.Equal(0.48f, GameModel.GetHealth(), 0.021f);
        Assert.Equal(26, loud);
        Assert.Equal(26, changed);
    }

    /// <summary>
    /// Builds a button whose trigger sits on one object and whose animator, sound and renderers sit
    /// on others, so these can still be inspected once the trigger is spent. The clip of 2205
    /// samples at 22050 Hz lasts 0.1 s. The activator may be null, and pressing must work without
    /// one.
    /// </summary>
    private (SceneButton Button, CountingActivator? Activator) PressureButton(bool withActivator)
    {
        var root = new GameObject("Button");
        var cap = root.AddComponent<Animator>();
        cap.AddState(new AnimatorState("Up", 1f, WrapMode.Loop));
        cap.AddState(new AnimatorState("Press", 0.2f));
        var button = Volume<SceneButton>(Vector3.Zero, new Vector3(2f, 2f, 2f));
        button._button = cap;
        button._audio = root.AddComponent<AudioSource>();
        button._audio.Clip = new AudioClip("Click", new float[2205], 22050);
        button._rendererRed = new GameObject("Red").AddComponent<MeshRenderer>();
        button._rendererGreen = new GameObject("Green").AddComponent<MeshRenderer>();
        var activator = withActivator ? new GameObject("Activator").AddComponent<CountingActivator>() : null;
        button._activator = activator;
        return (button, activator);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Any_body_presses_a_button_once_it_turns_green_sounds_and_is_spent(bool withActivator)
    {
        var (button, activator) = PressureButton(withActivator);
        _host.Step();
        Assert.True(button._rendererRed.enabled);
        Assert.False(button._rendererGreen.enabled);

        Body(Vector3.Zero);
        _host.StepSeconds(0.1f);
        // A second body arrives after the button is spent; the play count and the number of
        // presses must both stay at 1.
        Body(Vector3.Zero);
        _host.StepSeconds(0.1f);

        Assert.False(button.Exists());
        Assert.False(button._rendererRed.enabled);
        Assert.True(button._rendererGreen.enabled);
        Assert.Equal("Press", button._button.CurrentStateName());
        Assert.Equal(1, button._audio.PlayCount);
        if (activator is not null)
        {
            Assert.Equal(1, activator.Presses);
            Assert.True(activator.Started);
            Assert.True(activator.Updates > 5);
        }
    }

    [Fact]
    public void A_gate_opens_when_its_button_is_pressed()
    {
        var (button, _) = PressureButton(withActivator: false);
        var gate = new GameObject("Gate").AddComponent<GateActivator>();
        gate._animator = gate.gameObject.AddComponent<Animator>();
        gate._animator.AddState(new AnimatorState("Closed", 1f, WrapMode.Loop));
        gate._animator.AddState(new AnimatorState("Open", 1f));
        // Linked before the first step, so the gate is already known to the button when the press
        // comes.
        button._activator = gate;
        _host.Step();

        Body(Vector3.Zero, "Player");
        _host.StepSeconds(0.1f);

        Assert.Equal("Open", gate._animator.CurrentStateName());
    }

    [Fact]
    public void An_animation_trigger_holds_its_animation_still_until_anything_enters_once()
    {
        var wall = new GameObject("Wall");
        var animator = wall.AddComponent<Animator>();
        animator.AddState(new AnimatorState("Fall", 1f) { Rotation = t => new Vector3(90f * t, 0f, 0f) });
        var trigger = Volume<AnimationTrigger>(new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f));
        trigger._animator = animator;
        // As long as the whole "Fall" state. A running animator would have turned the wall by now,
        // so the unchanged rotation shows that it is being held.
        _host.StepSeconds(1f);
        Assert.False(animator.enabled);
        Assert.Equal(Quaternion.Identity, wall.transform.Rotation);

        Body(new Vector3(0f, 0f, 5f));
        // Covers the one-second state with some time to spare, so the rotation ends at 90 degrees
        // times 1.
        _host.StepSeconds(1.2f);

        Assert.True(animator.enabled);
        Assert.False(trigger.Exists());
        Assert.Equal(90f, Mathf.ToEuler(wall.transform.Rotation).X, 1f);
    }

    /// <summary>
    /// Records the calls that reach an activator. Presses is a count and not a flag, so a button
    /// that fired twice would be noticed.
    /// </summary>
    private sealed class CountingActivator : SceneButtonActivator
    {
        public int Presses;
        public int Updates;
        public bool Started;

        public override void OnPress() => Presses++;

        public override void OnUpdate() => Updates++;

        public override void OnStart() => Started = true;
    }
}
