/*
 * Feeds mouse and touch input to a headless host and checks which UI elements hear of it, and what
 * presses, clicks, drags and toggles result. Tests build their UI through Host, which loads it and
 * runs one frame, then set input and step the host so that the UI handles it. Listeners write to a
 * journal or counter, so both the order and the absence of events can be asserted. At the default
 * 1280 by 720 window, canvas coordinates equal screen pixels, so rectangles and pointer positions
 * can be compared directly.
 */
using System.Numerics;
using StickArena.Engine;

namespace StickArena.Engine.Tests.UI;

public class PointerRoutingTests
{
    private static HeadlessHost Host(Action build, int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(c => c.AddScene("Ui", build), new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        host.LoadScene("Ui");
        host.Step();
        return host;
    }

    // A fire pad at canvas (1000, 500)-(1150, 650) and a turn pad at (800, 500)-(950, 650) that journal their presses and releases.
    private static (HeadlessHost Host, List<string> Journal) FireAndTurnButtons()
    {
        var journal = new List<string>();
        GameObject fire = null!, turn = null!;
        var host = Host(() =>
        {
            fire = UIBuilder.Image(null, "Fire", new Rect(1000, 500, 150, 150), Color.Red).gameObject;
            turn = UIBuilder.Image(null, "Turn", new Rect(800, 500, 150, 150), Color.Blue).gameObject;
        });
        // The listeners go on after Host returns, because fire and turn are assigned when the
        // scene is built inside it.
        PointerEvents.Add(fire, PointerEventType.Down, () => journal.Add("fire down"));
        PointerEvents.Add(fire, PointerEventType.Up, () => journal.Add("fire up"));
        PointerEvents.Add(turn, PointerEventType.Down, () => journal.Add("turn down"));
        PointerEvents.Add(turn, PointerEventType.Up, () => journal.Add("turn up"));
        return (host, journal);
    }

    private static void Click(HeadlessHost host, Vector2 at)
    {
        host.Input.SetMousePosition(at);
        host.Input.SetMouseButton(0, true);
        host.Step();
        host.Input.SetMouseButton(0, false);
        host.Step();
    }

    [Fact]
    public void The_topmost_button_under_the_pointer_gets_the_click()
    {
        var clicks = new List<string>();
        using var host = Host(() =>
        {
            UIBuilder.Button(null, "Below", new Rect(100, 100, 200, 100), "below", Color.Gray, () => clicks.Add("below"));
            UIBuilder.Button(null, "Above", new Rect(150, 120, 200, 100), "above", Color.Gray, () => clicks.Add("above"));
        });

        // (200, 150) lies in both rectangles and goes to Above, which was built later; (120, 110)
        // lies only in Below.
        Click(host, new Vector2(200, 150));
        Click(host, new Vector2(120, 110));

        Assert.Equal(["above", "below"], clicks);
    }

    [Fact]
    public void A_decoration_above_a_button_does_not_swallow_its_press()
    {
        var clicks = 0;
        using var host = Host(() =>
        {
            UIBuilder.Button(null, "Button", new Rect(100, 100, 200, 100), "go", Color.Gray, () => clicks++);
            // Glow covers the whole button and is built after it, but has no listener, so the
            // press passes through to the button.
            UIBuilder.Image(null, "Glow", new Rect(90, 90, 220, 120), Color.White.WithAlpha(0.2f));
        });

        Click(host, new Vector2(200, 150));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_release_goes_to_the_element_that_got_the_press_and_is_no_click_off_it()
    {
        var journal = new List<string>();
        GameObject a = null!, b = null!;
        using var host = Host(() =>
        {
            a = UIBuilder.Button(null, "A", new Rect(0, 0, 100, 100), "a", Color.Gray, () => journal.Add("A click")).gameObject;
            b = UIBuilder.Button(null, "B", new Rect(200, 0, 100, 100), "b", Color.Gray, () => journal.Add("B click")).gameObject;
        });
        PointerEvents.Add(a, PointerEventType.Down, () => journal.Add("A down"));
        PointerEvents.Add(a, PointerEventType.Up, () => journal.Add("A up"));
        PointerEvents.Add(b, PointerEventType.Up, () => journal.Add("B up"));

        host.Input.SetMousePosition(new Vector2(50, 50));
        host.Input.SetMouseButton(0, true);
        host.Step();
        // The pointer moves to B with the button still held. A keeps the press and so hears the
        // release, but as the release is off A no click follows, and B hears nothing.
        host.Input.SetMousePosition(new Vector2(250, 50));
        host.Step();
        host.Input.SetMouseButton(0, false);
        host.Step();

        Assert.Equal(["A down", "A up"], journal);
    }

    [Fact]
    public void Each_touch_presses_its_own_element()
    {
        var (host, journal) = FireAndTurnButtons();
        using var _host = host;

        host.Input.SetTouch(0, new Vector2(1050, 550));
        host.Step();
        // The second finger lands while the first still holds fire, so each press must be tracked
        // by its touch id; lifting finger 1 releases turn alone.
        host.Input.SetTouch(1, new Vector2(850, 550));
        host.Step();
        host.Input.EndTouch(1);
        host.Step();
        Assert.Equal(["fire down", "turn down", "turn up"], journal);

        host.Input.EndTouch(0);
        host.Step();
        Assert.Equal("fire up", journal[^1]);
        Assert.Equal(0, host.World.GetSystem<UISystem>().ActivePressCount);
    }

    [Fact]
    public void A_finger_lifted_and_put_down_again_between_two_frames_keeps_its_new_press()
    {
        var (host, journal) = FireAndTurnButtons();
        using var _host = host;

        // Touch screens hand a new finger the id of the one just lifted.
        host.Input.SetTouch(0, new Vector2(850, 550));
        host.Step();
        // The lift and the new press share id 0 and one gap between frames. If the new touch
        // simply replaced the old one, turn would miss its release; if the lift won, fire would
        // miss its press.
        host.Input.EndTouch(0);
        host.Input.SetTouch(0, new Vector2(1050, 550));
        host.Step(3);
        Assert.Equal(["turn down", "turn up", "fire down"], journal);
        Assert.Equal(1, host.World.GetSystem<UISystem>().ActivePressCount);

        host.Input.EndTouch(0);
        host.Step();
        Assert.Equal("fire up", journal[^1]);
    }

    [Fact]
    public void A_tap_whose_press_and_release_fall_in_one_frame_still_clicks()
    {
        var clicks = 0;
        using var host = Host(() => UIBuilder.Button(null, "B", new Rect(0, 0, 100, 100), "b", Color.Gray, () => clicks++));

        host.Input.SetMousePosition(new Vector2(50, 50));
        host.Input.SetMouseButton(0, true);
        // No step separates press and release, so reading just the current button state each frame
        // would miss the click. The touch below does the same with id 3.
        host.Input.SetMouseButton(0, false);
        host.Step();
        host.Input.SetTouch(3, new Vector2(50, 50));
        host.Input.EndTouch(3);
        host.Step();

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Several_clicks_between_two_frames_each_reach_the_ui_as_a_press_and_a_release_in_order()
    {
        var (host, journal) = FireAndTurnButtons();
        using var _host = host;

        // A double click on turn, then a click on fire, all before the next frame (a slow frame, a fast hand).
        foreach (var at in new[] { new Vector2(850, 550), new Vector2(850, 550), new Vector2(1050, 550) })
        {
            host.Input.SetMousePosition(at);
            host.Input.SetMouseButton(0, true);
            host.Input.SetMouseButton(0, false);
        }
        host.Step();
        // One frame delivers one click; the other two wait for the next steps. PressPosition
        // belongs to the click being delivered, not to the latest mouse position at (1050, 550).
        Assert.Equal(["turn down", "turn up"], journal);
        Assert.Equal(new Vector2(850, 550), host.Input.PressPosition);
        host.Step(3);

        Assert.Equal(["turn down", "turn up", "turn down", "turn up", "fire down", "fire up"], journal);
        Assert.Equal(new Vector2(1050, 550), host.Input.PressPosition);
        Assert.Equal(0, host.World.GetSystem<UISystem>().ActivePressCount);
        Assert.False(host.Input.GetMouseButton(0));
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks_until_it_is_again()
    {
        var clicks = 0;
        Button button = null!;
        using var host = Host(() => button = UIBuilder.Button(null, "B", new Rect(0, 0, 100, 100), "b", Color.Gray, () => clicks++));

        button.Interactable = false;
        Click(host, new Vector2(50, 50));
        Assert.Equal(0, clicks);

        button.Interactable = true;
        Click(host, new Vector2(50, 50));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_made_not_interactable_while_held_lets_go_without_a_click_and_is_not_left_pressed()
    {
        var clicks = 0;
        Button button = null!;
        using var host = Host(() => button = UIBuilder.Button(null, "B", new Rect(0, 0, 100, 100), "b", Color.Gray, () => clicks++));

        host.Input.SetMousePosition(new Vector2(50, 50));
        host.Input.SetMouseButton(0, true);
        host.Step();
        Assert.True(button.IsPressed);
        // The button is disabled between press and release. The release must still end the press,
        // or ActivePressCount would stay at 1.
        button.Interactable = false;
        host.Input.SetMouseButton(0, false);
        host.Step();
        // Enabled again before the asserts, so a press merely masked by the disabled state would
        // show.
        button.Interactable = true;

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
        Assert.Equal(0, host.World.GetSystem<UISystem>().ActivePressCount);
    }

    [Fact]
    public void A_button_passes_its_fixed_argument()
    {
        var levels = new List<int>();
        using var host = Host(() =>
        {
            for (var i = 1; i <= 3; i++)
            {
                var b = UIBuilder.Button(null, "Level" + i, new Rect(i * 110, 0, 100, 100), "", Color.Gray);
                // The argument is bound when the listener is added. A lambda over i would instead
                // read the shared loop variable, which is 4 after the loop.
                b.AddListener(levels.Add, i);
            }
        });

        Click(host, new Vector2(3 * 110 + 50, 50));
        Click(host, new Vector2(110 + 50, 50));

        Assert.Equal([3, 1], levels);
    }

    [Fact]
    public void A_toggle_notifies_only_when_its_state_really_changes()
    {
        var heard = new List<bool>();
        Toggle toggle = null!;
        using var host = Host(() =>
        {
            toggle = UIBuilder.Toggle(null, "T", new Rect(0, 0, 200, 40), "agree", isOn: false);
            toggle.AddListener(heard.Add);
        });

        // Step by step: the click turns it on and is heard; setting true again is no change; the
        // silent call turns it off unheard; setting false is no change; the second click is heard;
        // the third finds the toggle disabled. That leaves two calls, both true.
        Click(host, new Vector2(20, 20));
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);
        toggle.IsOn = false;
        Click(host, new Vector2(20, 20));
        toggle.Interactable = false;
        Click(host, new Vector2(20, 20));

        Assert.Equal([true, true], heard);
        Assert.True(toggle.IsOn);
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the room left over goes to
    /// the left and top of a bottom-right anchored element. At 1600 by 720 the scale is 1 and 320
    /// pixels are spare, so x 1100 lands at 1420; at 1280 by 1024 the spare 304 take y 600 to 904.
    /// </summary>
    [Theory]
    [InlineData(2560, 1440, 1100, 600, 2200, 1200)]
    [InlineData(640, 360, 1100, 600, 550, 300)]
    [InlineData(1600, 720, 1100, 600, 1420, 600)]
    [InlineData(1280, 1024, 1100, 600, 1100, 904)]
    public void The_reference_canvas_scales_to_the_window_and_anchors_take_the_extra_room(
        int width, int height, float x, float y, float expectedPixelX, float expectedPixelY)
    {
        var clicks = 0;
        using var host = Host(() =>
        {
            var b = UIBuilder.Button(null, "Fire", new Rect(x - 50, y - 50, 100, 100), "", Color.Red, () => clicks++);
            b.RectTransform.Anchor = UIAnchor.BottomRight;
        }, width, height);

        var screen = host.World.GetSystem<UISystem>().BuildDrawList()[0].Rect;
        Assert.Equal(expectedPixelX, screen.Center.X, 0.01f);
        Assert.Equal(expectedPixelY, screen.Center.Y, 0.01f);
        // Clicking the expected pixel shows that hit testing uses the same mapping as drawing.
        Click(host, new Vector2(expectedPixelX, expectedPixelY));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_that_starts_on_a_list_entry_scrolls_the_list_without_clicking_it()
    {
        var clicks = 0;
        ScrollView scroll = null!;
        using var host = Host(() =>
        {
            scroll = UIBuilder.ScrollView(null, "List", new Rect(100, 100, 300, 200), new Vector2(300, 1000), Color.Black);
            for (var i = 0; i < 10; i++) UIBuilder.Button(scroll.Content!.transform, "Entry" + i, new Rect(0, i * 100, 300, 90), "", Color.Gray, () => clicks++);
        });
        var start = scroll.Content!.Rect.Y;

        host.Input.SetMousePosition(new Vector2(200, 250));
        host.Input.SetMouseButton(0, true);
        host.Step();
        // Dragging 100 up moves the content by the same 100, so Entry1, pressed at y 250, is again
        // under the pointer at the release. Only the fact that it was a drag keeps the click away.
        host.Input.SetMousePosition(new Vector2(200, 150));
        host.Step();
        host.Input.SetMouseButton(0, false);
        host.Step();

        Assert.Equal(0, clicks);
        Assert.Equal(start - 100f, scroll.Content.Rect.Y, 0.01f);

        // Entries scrolled out of the viewport cannot be pressed through the area outside it.
        Click(host, new Vector2(200, 60));
        // Entry0 has been scrolled to y 0 to 90, so the point at y 60 is on it but above the
        // viewport's top edge at 100.
        Assert.Equal(0, clicks);
        Click(host, new Vector2(200, 150));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_on_an_interactable_slider_sets_its_value_and_a_bar_ignores_the_pointer()
    {
        Slider volume = null!, health = null!;
        using var host = Host(() =>
        {
            volume = UIBuilder.Slider(null, "Volume", new Rect(100, 100, 400, 30), Color.Black, Color.Green, 0.5f, interactable: true);
            health = UIBuilder.Slider(null, "Health", new Rect(100, 200, 400, 30), Color.Black, Color.Red, 0.5f);
        });

        host.Input.SetMousePosition(new Vector2(150, 115));
        host.Input.SetMouseButton(0, true);
        host.Step();
        // The slider spans x 100 to 500, so x 150 gives 50 / 400 = 0.125.
        Assert.Equal(0.125f, volume.Value, 0.001f);
        // Far beyond the right end the held slider still follows the pointer, and its value stops
        // at 1.
        host.Input.SetMousePosition(new Vector2(900, 115));
        host.Step();
        Assert.Equal(1f, volume.Value);
        host.Input.SetMouseButton(0, false);
        host.Step();

        Click(host, new Vector2(150, 215));
        // Built without interactable, the bar keeps 0.5; a slider that took the click would have
        // gone to 0.125.
        Assert.Equal(0.5f, health.Value);
        Assert.Equal(0.5f, health.Fill!.FillAmount);
    }

    [Fact]
    public void Canvas_groups_fade_what_is_below_them_and_inactive_objects_draw_nothing()
    {
        Image panel = null!, hidden = null!;
        using var host = Host(() =>
        {
            panel = UIBuilder.Image(null, "Panel", new Rect(0, 0, 400, 400), new Color(1, 1, 1, 0.8f));
            var inner = UIBuilder.Image(panel.transform, "Inner", new Rect(10, 10, 100, 100), Color.White);
            inner.gameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            hidden = UIBuilder.Image(panel.transform, "Hidden", new Rect(10, 200, 100, 100), Color.White);
        });
        panel.gameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        hidden.gameObject.SetActive(false);

        var draws = host.World.GetSystem<UISystem>().BuildDrawList();

        // Alphas multiply down the tree: Panel has 0.8 * 0.5 = 0.4 and Inner 1 * 0.5 * 0.5 = 0.25.
        // Hidden adds no entry.
        Assert.Equal([0.4f, 0.25f], draws.Select(d => d.Color.A));
    }
}
