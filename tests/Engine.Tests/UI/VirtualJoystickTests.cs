/*
 * Drives the on-screen joystick by touch and by keys, and checks both the axes it reports and the
 * character it moves. Each test gets its scene from Arena, which builds a joystick and a tagged
 * player, loads them and runs one step before handing them over. Input set on the host takes
 * effect at the next step, so every check follows a Step call. The movement tests work out the
 * expected distance from speed times stepped time.
 */
using System.Numerics;
using StickArena.Engine;

namespace StickArena.Engine.Tests.UI;

public class VirtualJoystickTests
{
    // The joystick pad covers canvas (100, 400)-(300, 600): centre (200, 500), radius 100.
    private static (HeadlessHost Host, VirtualJoystick Stick, CharacterController Player) Arena(float speed = 4f, float yaw = 0f)
    {
        // Filled in by the scene callback, so they can be read only once the scene has been
        // loaded.
        VirtualJoystick stick = null!;
        CharacterController player = null!;
        var host = new HeadlessHost(c => c.AddScene("Arena", () =>
        {
            stick = UIBuilder.Joystick(null, "Joystick", new Rect(100, 400, 200, 200), speed);
            var go = new GameObject("Stickman") { Tag = "Player" };
            go.transform.Rotation = Mathf.Euler(0f, yaw, 0f);
            player = go.AddComponent<CharacterController>();
        }));
        host.LoadScene("Arena");
        host.Step();
        return (host, stick, player);
    }

    [Theory]
    [InlineData(200, 400, 0f, 1f)]
    [InlineData(200, 600, 0f, -1f)]
    [InlineData(300, 500, 1f, 0f)]
    [InlineData(150, 500, -0.5f, 0f)]
    [InlineData(200, 100, 0f, 1f)]
    public void Dragging_the_knob_sets_the_axes_and_the_named_axes(float x, float y, float horizontal, float vertical)
    {
        // Speed 0 leaves just the axes under test.
        var (host, stick, _) = Arena(speed: 0f);
        using var _host = host;

        // The touch lands on the centre first and moves a step later, so the second position is a
        // drag. Canvas y grows downwards: y 400 is up and gives +1. x 150 is 50 of the 100 radius
        // to the left, hence -0.5, and y 100 lies 400 above the centre but is held to 1.
        host.Input.SetTouch(0, new Vector2(200, 500));
        host.Step();
        host.Input.SetTouch(0, new Vector2(x, y));
        host.Step();

        Assert.Equal(horizontal, stick.Horizontal, 0.001f);
        Assert.Equal(vertical, stick.Vertical, 0.001f);
        Assert.Equal(horizontal, host.Input.GetAxis("Horizontal"), 0.001f);
        Assert.Equal(vertical, host.Input.GetAxis("Vertical"), 0.001f);

        host.Input.EndTouch(0);
        host.Step();
        Assert.Equal(0f, stick.Horizontal);
        Assert.Equal(0f, host.Input.GetAxis("Vertical"));
    }

    [Fact]
    public void The_keys_push_the_joystick_too()
    {
        var (host, stick, _) = Arena(speed: 0f);
        using var _host = host;

        host.Input.PressKey(Key.W);
        host.Input.PressKey(Key.LeftArrow);
        host.Step();
        // A diagonal from the keys keeps both axes at full size; it is not scaled back to length
        // 1.
        Assert.Equal((-1f, 1f), (stick.Horizontal, stick.Vertical));

        host.Input.ReleaseKey(Key.W);
        host.Input.PressKey(Key.S);
        host.Step();
        Assert.Equal(-1f, stick.Vertical);
        Assert.Equal(-1f, host.Input.GetAxis("Vertical"));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f, 0f)]
    [InlineData(180f, 0f, 0f, -1f)]
    public void The_joystick_moves_the_player_along_its_facing_at_the_scene_speed(float yaw, float dx, float dy, float dz)
    {
        var (host, _, player) = Arena(speed: 4f, yaw: yaw);
        using var _host = host;
        var start = player.transform.Position;

        host.Input.PressKey(Key.UpArrow);
        // 30 steps of 1/60 s make 0.5 s, which at speed 4 is the 2 units expected below.
        host.Step(30, 1f / 60f);

        var moved = player.transform.Position - start;
        Assert.Equal(dx * 2f, moved.X, 0.01f);
        Assert.Equal(dy, moved.Y, 0.01f);
        Assert.Equal(dz * 2f, moved.Z, 0.01f);
    }

    [Fact]
    public void Turning_is_left_to_the_player_and_a_paused_game_does_not_move()
    {
        var (host, _, player) = Arena();
        using var _host = host;
        var start = player.transform.Position;

        // Sideways input alone must neither move nor turn the player.
        host.Input.PressKey(Key.D);
        host.Step(10);
        Assert.Equal(start, player.transform.Position);
        Assert.Equal(Quaternion.Identity, player.transform.Rotation);

        host.Input.PressKey(Key.W);
        Time.TimeScale = 0f;
        host.Step(10);
        Assert.Equal(start, player.transform.Position);
    }

    [Fact]
    public void An_explicit_target_wins_over_the_player_tag_and_a_new_player_is_found_after_the_old_one_goes()
    {
        var (host, stick, player) = Arena(speed: 6f);
        using var _host = host;
        host.Input.PressKey(Key.W);

        // Apart from the player, so the two capsules do not push each other.
        var other = new GameObject("Dummy").AddComponent<CharacterController>();
        other.transform.Position = new System.Numerics.Vector3(5f, 0f, 0f);
        stick.Target = other;
        // Six default steps at speed 6 cover 6 × 6 / 60 = 0.6 units.
        host.Step(6);
        Assert.Equal(0.6f, other.transform.Position.Z, 0.01f);
        Assert.Equal(0f, player.transform.Position.Z);

        // With no explicit target the joystick goes back to looking for the player tag.
        stick.Target = null;
        EngineObject.Destroy(player.gameObject);
        var respawned = new GameObject("Stickman") { Tag = "Player" }.AddComponent<CharacterController>();
        respawned.transform.Position = new System.Numerics.Vector3(-5f, 0f, 0f);
        host.Step(6);
        // 0.5 is five steps' worth of movement: one of the six passes before the new player starts
        // to move.
        Assert.Equal(0.5f, respawned.transform.Position.Z, 0.01f);
        Assert.Same(respawned, stick.CurrentTarget);
    }
}
