/*
 * Checks when trigger callbacks are raised, to whom and in what order, by reading the strings a
 * TriggerLog gathers during host steps. Most cases put a character controller in or near a box
 * trigger, and others use a rigid body or colliders alone. Frames usually last 0.02 s, which gives
 * one fixed step per frame, so the number of entries can be worked out from the steps taken.
 * Objects are arranged between steps, and the overlap is noticed at the next one.
 */
using System.Numerics;

namespace StickArena.Engine.Tests.Physics;

using Physics = StickArena.Engine.Physics;

public class TriggerTests
{
    /// <summary>A trigger volume with a log, and a walker whose x position is set every frame from a script.</summary>
    private static (TriggerLog Log, CharacterController Walker) Volume(HeadlessHost host, Vector3 walkerStart)
    {
        var volume = Shapes.Box("Volume", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        var log = volume.gameObject.AddComponent<TriggerLog>();
        var walker = Shapes.Walker("Walker", walkerStart);
        return (log, walker);
    }

    [Fact]
    public void Body_passing_through_a_volume_gets_enter_and_stay_on_the_same_step_then_stays_then_exit()
    {
        using var host = new HeadlessHost();
        var (log, walker) = Volume(host, new Vector3(-3f, 0f, 0f));
        var walkerLog = walker.gameObject.AddComponent<TriggerLog>();

        // One fixed step per frame at 0.02 s.
        host.Step(1, 0.02f);
        Assert.Empty(log.Entries);

        // At -1.2 the walker's edge reaches -0.8, which is 0.2 inside the box. The position is
        // written directly, without Move, and the step must still find the overlap.
        walker.transform.Position = new Vector3(-1.2f, 0f, 0f);
        host.Step(1, 0.02f);
        Assert.Equal(["enter Walker 0.02", "stay Walker"], log.Entries);
        // Both sides are told, each naming the other.
        Assert.Equal(["enter Volume 0.02", "stay Volume"], walkerLog.Entries);

        host.Step(2, 0.02f);
        Assert.Equal(["enter Walker 0.02", "stay Walker", "stay Walker", "stay Walker"], log.Entries);

        walker.transform.Position = new Vector3(3f, 0f, 0f);
        host.Step(1, 0.02f);
        Assert.Equal("exit Walker", log.Entries[^1]);
        // One enter, three stays and one exit make five, so the step that raises the exit adds no
        // stay.
        Assert.Equal(5, log.Entries.Count);
    }

    /// <summary>
    /// Stay counts fixed steps, not frames: 0.1 s holds five steps of 0.02 s, while enter is still
    /// raised once.
    /// </summary>
    [Fact]
    public void Stay_is_raised_on_every_fixed_step_so_a_long_frame_sees_several()
    {
        using var host = new HeadlessHost();
        var (log, _) = Volume(host, new Vector3(0f, 0f, 0f));

        // 0.1 s: five fixed steps.
        host.Step(1, 0.1f);

        Assert.Equal(1, log.Entries.Count(e => e.StartsWith("enter", StringComparison.Ordinal)));
        Assert.Equal(5, log.Entries.Count(e => e.StartsWith("stay", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The walker has already stood still for three steps before the volume appears, so the enter
    /// must come from the volume's side of the change and not from movement.
    /// </summary>
    [Theory]
    [InlineData("created")]
    [InlineData("activated")]
    [InlineData("enabled")]
    public void Overlap_that_begins_by_creation_or_activation_raises_enter(string how)
    {
        using var host = new HeadlessHost();
        Shapes.Walker("Walker", Vector3.Zero);
        host.Step(3, 0.02f);

        var volume = Shapes.Box("Volume", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        var log = volume.gameObject.AddComponent<TriggerLog>();
        if (how != "created")
        {
            // Switched off before any step has run with it, so no overlap can have been recorded.
            // The empty log after two steps shows that neither an inactive object nor a disabled
            // collider takes part.
            if (how == "activated") volume.gameObject.SetActive(false);
            else volume.enabled = false;
            host.Step(2, 0.02f);
            Assert.Empty(log.Entries);
            if (how == "activated") volume.gameObject.SetActive(true);
            else volume.enabled = true;
        }

        host.Step(1, 0.02f);

        Assert.Equal(["enter Walker 0.02", "stay Walker"], log.Entries);
    }

    [Fact]
    public void Body_created_inside_a_volume_enters_it_at_the_next_step()
    {
        using var host = new HeadlessHost();
        var volume = Shapes.Box("Volume", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true);
        var log = volume.gameObject.AddComponent<TriggerLog>();
        host.Step(2, 0.02f);

        Shapes.Walker("Walker", new Vector3(1f, 0f, 1f));
        host.Step(1, 0.02f);

        Assert.Equal(["enter Walker 0.02", "stay Walker"], log.Entries);
    }

    /// <summary>
    /// The walker never leaves by moving. The volume hears the exit on the first step after the
    /// deactivation, and that step adds no stay.
    /// </summary>
    [Fact]
    public void Deactivating_the_body_ends_the_overlap_with_an_exit_to_the_volume()
    {
        using var host = new HeadlessHost();
        var (log, walker) = Volume(host, Vector3.Zero);
        host.Step(1, 0.02f);

        walker.gameObject.SetActive(false);
        host.Step(1, 0.02f);

        Assert.Equal(["enter Walker 0.02", "stay Walker", "exit Walker"], log.Entries);
    }

    /// <summary>
    /// The volume spans y from -1 to 1 and so cuts into both the ground and the pickup, yet none of
    /// the three has a rigid body or controller. Without one of those in the pair, no callback is
    /// raised.
    /// </summary>
    [Fact]
    public void Static_colliders_never_trigger_each_other()
    {
        using var host = new HeadlessHost();
        Shapes.Ground();
        var volume = Shapes.Box("Volume", new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        var log = volume.gameObject.AddComponent<TriggerLog>();
        var other = Shapes.Box("Pickup", new Vector3(0.5f, 0.5f, 0f), Vector3.One, trigger: true);
        var otherLog = other.gameObject.AddComponent<TriggerLog>();

        host.Step(5, 0.02f);

        Assert.Empty(log.Entries);
        Assert.Empty(otherLog.Entries);
    }

    /// <summary>
    /// The zone sits on the walker's own axis and moves with it. Reaching x = 1 in full shows that
    /// the child did not obstruct the move, and the empty log shows that the parent is not reported
    /// to it.
    /// </summary>
    [Fact]
    public void Solid_collider_of_a_body_does_not_block_nor_trigger_its_own_trigger_children()
    {
        using var host = new HeadlessHost();
        var walker = Shapes.Walker("Walker", Vector3.Zero);
        var zone = new GameObject("HitZone", walker.transform);
        zone.transform.LocalPosition = new Vector3(0f, 1f, 0f);
        zone.AddComponent<SphereCollider>().IsTrigger = true;
        var log = zone.AddComponent<TriggerLog>();

        walker.Move(new Vector3(1f, 0f, 0f));
        host.Step(3, 0.02f);

        Assert.Equal(1f, walker.transform.Position.X, 4);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Ignored_layer_pair_does_not_reach_the_trigger()
    {
        using var host = new HeadlessHost();
        Physics.IgnoreLayerCollision(8, 9);
        var volume = Shapes.Box("Volume", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true, layer: 8);
        var log = volume.gameObject.AddComponent<TriggerLog>();
        var walker = Shapes.Walker("Walker", Vector3.Zero);
        // The layer is changed before the first step, so the pair is ignored from the start and no
        // enter can slip in.
        walker.gameObject.Layer = 9;

        host.Step(2, 0.02f);
        Assert.Empty(log.Entries);
        // Set as (8, 9) and read as (9, 8): the rule holds for the pair in either order.
        Assert.True(Physics.GetIgnoreLayerCollision(9, 8));

        // Lifting the rule while the two already overlap counts as a new overlap, so the next step
        // raises enter and not just stay.
        Physics.IgnoreLayerCollision(8, 9, false);
        host.Step(1, 0.02f);
        Assert.Equal(["enter Walker 0.02", "stay Walker"], log.Entries);
    }

    [Fact]
    public void Every_enabled_component_of_the_volume_hears_it_and_disabled_ones_do_not()
    {
        using var host = new HeadlessHost();
        var (first, _) = Volume(host, Vector3.Zero);
        var second = first.gameObject.AddComponent<TriggerLog>();
        var off = first.gameObject.AddComponent<TriggerLog>();
        // A disabled component on the same object is skipped, while its enabled siblings each get
        // the same enter and stay.
        off.enabled = false;

        host.Step(1, 0.02f);

        Assert.Equal(2, first.Entries.Count);
        Assert.Equal(first.Entries, second.Entries);
        Assert.Empty(off.Entries);
    }

    /// <summary>
    /// Counts its calls and destroys its own object inside the callback, while the step may still
    /// have other pairs to deliver.
    /// </summary>
    private sealed class OneShot : Component
    {
        public int Activations;

        protected internal override void OnTriggerEnter(Collider other)
        {
            Activations++;
            Destroy(gameObject);
        }
    }

    /// <summary>
    /// The walkers at x = -1 and x = 1 both stand in a box reaching from -2 to 2, so both overlaps
    /// begin on the same step. After the first callback destroys the volume, the second must not be
    /// delivered, or the count would be 2.
    /// </summary>
    [Fact]
    public void A_volume_that_removes_itself_on_enter_fires_once_even_if_two_bodies_enter_together()
    {
        using var host = new HeadlessHost();
        var volume = Shapes.Box("Volume", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true);
        var shot = volume.gameObject.AddComponent<OneShot>();
        Shapes.Walker("A", new Vector3(-1f, 0f, 0f));
        Shapes.Walker("B", new Vector3(1f, 0f, 0f));

        host.Step(3, 0.02f);

        // The counter is a plain field, still readable through the reference after the object has
        // been destroyed.
        Assert.Equal(1, shot.Activations);
        Assert.False(volume.gameObject.Exists());
    }

    /// <summary>On enter, spawns an object whose component needs an engine system the world does not have yet.</summary>
    private sealed class SpawnsAnimatedObject : Component
    {
        public ClipPlayer? Spawned;

        protected internal override void OnTriggerEnter(Collider other)
        {
            Spawned = new GameObject("Spawned").AddComponent<ClipPlayer>();
            Spawned.AddClip(new AnimationClip("Spin", 1f));
            Spawned.Play("Spin");
        }
    }

    /// <summary>
    /// The new clip player must join the frame already under way: its clip stands at 0.02 after
    /// that single frame, so animation advanced after the trigger callback ran.
    /// </summary>
    [Fact]
    public void A_trigger_callback_may_bring_in_a_system_the_world_did_not_have()
    {
        using var host = new HeadlessHost();
        var volume = Shapes.Box("Volume", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        var spawner = volume.gameObject.AddComponent<SpawnsAnimatedObject>();
        Shapes.Walker("Walker", Vector3.Zero);

        host.Step(1, 0.02f);

        Assert.True(spawner.Spawned.Exists());
        Assert.True(spawner.Spawned.IsPlaying);
        Assert.Equal(0.02f, spawner.Spawned["Spin"].Time, 4);
    }

    /// <summary>
    /// The ball's lowest point starts at 3.75 and meets the box top at 2 after falling 1.75, about
    /// 0.6 s in, so one second is enough. The walker waits at x = 50, where it cannot add entries
    /// of its own.
    /// </summary>
    [Fact]
    public void Falling_rigid_body_enters_a_volume_below_it()
    {
        using var host = new HeadlessHost();
        var (log, walker) = Volume(host, new Vector3(50f, 0f, 0f));
        var ball = Shapes.Sphere("Ball", new Vector3(0f, 4f, 0f), 0.25f);
        ball.gameObject.AddComponent<Rigidbody>();

        host.StepSeconds(1f, 0.02f);

        Assert.Contains("enter Ball 0.02", log.Entries);
        Assert.DoesNotContain(log.Entries, e => e.Contains(walker.Name, StringComparison.Ordinal));
    }
}
