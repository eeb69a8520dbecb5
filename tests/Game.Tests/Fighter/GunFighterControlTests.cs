/*
 * Feeds simulated mouse, touch, key and axis input to the gun fighter and checks how it turns,
 * falls, runs and fires. The constructor resets the static GameModel, then builds ground, HUD and
 * gun and steps once, so every test begins with a started fighter facing yaw 0. Press and Release
 * each include a host step, which matters when turning is counted per frame. The expected angles
 * rest on a screen 1280 wide and a default step of 1/60 s.
 */
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Fighter;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;
using StickArena.Game.Ui;

namespace StickArena.Game.Tests.Fighter;

public sealed class GunFighterControlTests : IDisposable
{
    private readonly HeadlessHost _host = TestContent.Host();
    private readonly GameUIView _hud;
    private readonly StickmanController _gun;

    public GunFighterControlTests()
    {
        GameModel.ResetMatch();
        TestContent.Ground();
        _hud = Huds.Survival();
        _gun = Stickmen.Gun(Vector3.Zero);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private void Press(Vector2 at)
    {
        // The pointer is moved before the button goes down, so that the press lands on the
        // intended control.
        _host.Input.SetMousePosition(at);
        _host.Input.SetMouseButton(0, true);
        _host.Step();
    }

    private void Release()
    {
        // The pointer stays where it was, so a drag ends at its last position.
        _host.Input.SetMouseButton(0, false);
        _host.Step();
    }

    [Fact]
    public void Start_up_registers_the_player_and_paints_it_in_the_team_colour()
    {
        Assert.Same(_gun, GameModel.Player);
        Assert.Same(_hud, _gun._gameView);
        Assert.Same(_gun.GetComponent<CharacterController>(), _gun.cc);
        // No team is chosen here, so blue is the colour that follows from a freshly reset match.
        Assert.Equal("Blue", _gun._materialSetter._renderers[0].Material.Name);
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void A_quarter_screen_drag_on_the_strip_turns_right_by_75_degrees()
    {
        var start = new Vector2(Huds.DragStrip.X + 40f, Huds.DragStrip.Center.Y);
        Press(start);
        Assert.True(_gun._isDraggingLR);
        Assert.Equal(0f, TestContent.Yaw(_gun.transform), 3);

        // 320 of 1280 pixels is a quarter of the width and gives 75 degrees, so a full width would
        // give 300.
        _host.Input.SetMousePosition(start + new Vector2(1280f / 4f, 0f));
        _host.Step();

        Assert.Equal(75f, TestContent.Yaw(_gun.transform), 2);
        Release();
        Assert.False(_gun._isDraggingLR);
        // The release takes a step of its own, which must add no further turn.
        Assert.Equal(75f, TestContent.Yaw(_gun.transform), 2);
    }

    [Fact]
    public void A_drag_does_not_start_while_the_joystick_turns()
    {
        _host.Input.PressKey(Key.D);
        // This step lets the joystick begin turning; without it the drag would be accepted, as the
        // next test shows.
        _host.Step();
        var before = TestContent.Yaw(_gun.transform);

        _gun.OnBeginPressLR();
        _host.Step();

        Assert.False(_gun._isDraggingLR);
        // The refused drag leaves the joystick in charge: 120 degrees per second over one frame of
        // 1/60 s adds 2 degrees.
        Assert.Equal(before + 120f / 60f, TestContent.Yaw(_gun.transform), 2);
    }

    [Fact]
    public void After_a_drag_the_joystick_turns_nothing_until_a_pointer_release_is_seen()
    {
        _host.Input.PressKey(Key.D);
        // The drag begins and ends before any step has seen the D key, so the joystick is not yet
        // turning and does not refuse it.
        _gun.OnBeginPressLR();
        _gun.OnEndPressLR();
        // Unblocked, these 30 steps would turn the fighter by 60 degrees.
        _host.Step(30);
        Assert.Equal(0f, TestContent.Yaw(_gun.transform), 3);

        // A click away from every control: the release lifts the block.
        _host.Input.SetMousePosition(new Vector2(600f, 100f));
        _host.Input.SetMouseButton(0, true);
        _host.Step();
        Assert.Equal(0f, TestContent.Yaw(_gun.transform), 3);
        Release();

        // The block is lifted within the release's own step, so that frame already turns by 2
        // degrees.
        Assert.Equal(120f / 60f, TestContent.Yaw(_gun.transform), 2);
    }

    [Theory]
    [InlineData(new float[0], 320f)]
    [InlineData(new[] { 900f, 200f }, 200f)]
    // All touches in the right half: the mouse, which the primary touch stands in for.
    [InlineData(new[] { 900f, 1100f }, 900f)]
    public void The_drag_follows_the_first_touch_in_the_left_half_else_the_pointer(float[] touchXs, float expectedX)
    {
        // The middle of the screen is at 640. Touches at 900 and 200 therefore pick 200, although
        // it is the second one, and with no touch the mouse at 320 is used.
        _host.Input.SetMousePosition(new Vector2(320f, 100f));
        for (var i = 0; i < touchXs.Length; i++) _host.Input.SetTouch(i, new Vector2(touchXs[i], 120f));
        _host.Step();

        _gun.OnBeginPressLR();

        // The start is stored as a fraction of the screen width, for example 320 / 1280 = 0.25.
        Assert.Equal(expectedX / 1280f, _gun._lastDragX, 5);
    }

    [Fact]
    public void The_turn_button_turns_by_180_degrees()
    {
        Press(Huds.TurnButton.Center);
        Release();

        Assert.Equal(180f, TestContent.Yaw(_gun.transform), 2);
    }

    [Fact]
    public void Airborne_the_stickman_falls_at_constant_speed_and_grounded_it_is_only_pressed_down()
    {
        Assert.Equal(0f, _gun.transform.Position.Y, 2);
        _host.Step(30);
        Assert.Equal(0f, _gun.transform.Position.Y, 2);

        _gun.transform.Position = new Vector3(0f, 50f, 0f);
        // This first step in the air is not measured; the list of heights starts after it.
        _host.Step(1, 0.02f);
        var heights = new List<float> { _gun.transform.Position.Y };
        for (var i = 0; i < 10; i++)
        {
            _host.Step(1, 0.02f);
            heights.Add(_gun.transform.Position.Y);
        }

        // Each height is paired with the next, so eleven heights give ten drops. Every drop must
        // be 9.81 × 0.02 = 0.1962, whereas an accelerating fall would make them grow.
        var drops = heights.Zip(heights.Skip(1), (a, b) => a - b).ToList();
        Assert.All(drops, d => Assert.Equal(9.81f * 0.02f, d, 4));
    }

    [Theory]
    [InlineData(0.5f, "infantry_combat_run")]
    [InlineData(-1f, "infantry_combat_run")]
    [InlineData(0f, "infantry_combat_idle")]
    public void The_stick_plays_run_at_its_deflection_or_idle_and_running_costs_the_same_food(float vertical, string clip)
    {
        GameModel.CurrentWeapon = WeaponType.Uzi;
        _host.Input.SetAxisSource("Vertical", () => vertical);

        _host.Step(60);

        var body = _gun._characterAnimationTop;
        Assert.Equal(clip, body.CurrentState?.Name);
        // Running backwards at -1 plays the same clip at speed 1, since only the size of the
        // deflection counts. At 0 the run clip's speed is 0 as well.
        Assert.Equal(Math.Abs(vertical), body["infantry_combat_run"].Speed);
        Assert.Equal(vertical != 0f, _gun._isRunning);
        // Sixty steps make one second and cost 0.001 of the full food of 1, at half deflection as
        // at full. Standing still costs nothing.
        Assert.Equal(vertical != 0f ? 1f - 0.001f : 1f, GameModel.GetFood(), 5);
    }

    [Fact]
    public void While_firing_neither_run_nor_idle_starts_but_running_is_still_tracked()
    {
        GameModel.CurrentWeapon = WeaponType.Pistol1;
        _host.Input.PressKey(Key.LeftControl);
        _host.Step();
        Assert.Equal("handgun_combat_shoot", _gun._characterAnimationTop.CurrentState?.Name);

        _host.Input.PressKey(Key.W);
        _host.Step();

        Assert.True(_gun._isShooting);
        Assert.True(_gun._isRunning);
        Assert.Equal("handgun_combat_shoot", _gun._characterAnimationTop.CurrentState?.Name);

        // Control is not released, yet within these 12 steps, 0.2 s, the pistol shot is over. W is
        // still held, so the run clip takes over.
        _host.Step(12);
        Assert.False(_gun._isShooting);
        Assert.Equal("handgun_combat_run", _gun._characterAnimationTop.CurrentState?.Name);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void Key_A_resets_the_time_scale_only_in_the_development_editor(bool editor, float scale)
    {
        // Both rows set the static flag themselves, so neither depends on a value left by another
        // test.
        Application.IsEditor = editor;
        Time.TimeScale = 0.5f;
        _host.Input.PressKey(Key.A);
        _host.Step();

        Assert.Equal(scale, Time.TimeScale);
    }
}
