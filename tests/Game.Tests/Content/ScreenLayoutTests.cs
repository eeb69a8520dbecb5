/*
 * Loads each listed scene headless in several window sizes, then measures the HUD and the debug
 * overlay buttons as boxes in window pixels. HudGroups starts at each UIRect without a parent,
 * Groups descends through panels to the pieces inside them, and Bounds grows a piece to cover its
 * active descendants. The test then looks for boxes that cross the window's edge or each other.
 * Findings are gathered in one list, so a single failure shows them all.
 */
using StickArena.Content;
using StickArena.Engine;

namespace StickArena.Game.Tests.Content;

/// <summary>The HUD and the debug overlays laid out in windows of every usual shape: inside the window, clear of each other.</summary>
public sealed class ScreenLayoutTests
{
    public static TheoryData<string, int, int, bool> Windows()
    {
        // Six scenes, four sizes and two ways of reaching the size give 48 cases.
        var data = new TheoryData<string, int, int, bool>();
        foreach (var scene in new[] { "MainCharacter", "BadGuy", "SelectTeam", "Menu", "Level1", "TeamVictory" })
        {
            foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (2560, 1080), (1280, 540) })
            {
                data.Add(scene, width, height, false);
                data.Add(scene, width, height, true);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_hud_and_the_overlays_stay_inside_the_window_and_clear_of_each_other(string scene, int width, int height, bool resized)
    {
        using var host = new HeadlessHost(StickArenaContent.Register, new HeadlessOptions
        {
            ScreenWidth = resized ? 1280 : width,
            ScreenHeight = resized ? 720 : height,
        });
        host.LoadScene(scene);
        host.StepSeconds(1f);
        if (resized)
        {
            // The window opened at 1280x720 and changes size while the scene runs; the step gives
            // the layout a frame at the new size before it is measured.
            host.Input.SetScreenSize(width, height);
            host.Step();
        }

        var window = new Rect(0f, 0f, width, height);
        var scale = UICanvas.Scale;
        // Button rectangles are multiplied by the canvas scale so that they can be compared with
        // the HUD's screen rectangles.
        var boxes = HudGroups().Concat(host.Gui.Buttons.Select(b => (Name: $"overlay button '{b.Label}'", Box: Scaled(b.Rect, scale)))).ToList();
        // An empty list would pass the checks below without testing anything, so a HUD box has to
        // be found first.
        Assert.Contains(boxes, b => b.Name.StartsWith("HUD", StringComparison.Ordinal));
        if (scene is "MainCharacter" or "BadGuy") Assert.Contains(boxes, b => b.Name.StartsWith("overlay", StringComparison.Ordinal));

        var problems = new List<string>();
        foreach (var (name, box) in boxes)
        {
            // Parked out of sight until an animation brings it in (the speech bubble).
            if (!Overlaps(box, window)) continue;
            // Half a pixel of rounding is allowed: in a window 1280 wide, a right edge at 1280.4
            // passes and one at 1280.6 is reported.
            if (box.X < -0.5f || box.Y < -0.5f || box.XMax > width + 0.5f || box.YMax > height + 0.5f) problems.Add($"{name} {box} leaves the window");
        }
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                if (Overlaps(boxes[i].Box, boxes[j].Box) && Overlaps(boxes[i].Box, window))
                    problems.Add($"{boxes[i].Name} {boxes[i].Box} overlaps {boxes[j].Name} {boxes[j].Box}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Each visible group of the HUD in window pixels: the children of the full-window panels, with all
    /// they hold (a bar's picture sticks out to its left).
    /// </summary>
    private static IEnumerable<(string Name, Rect Box)> HudGroups()
    {
        var rects = World.FindAll<UIRect>();
        foreach (var rect in rects.Where(r => r.ParentRect is null))
        {
            foreach (var group in Groups(rect)) yield return ($"HUD '{group.gameObject.Name}'", Bounds(group));
        }
    }

    private static IEnumerable<UIRect> Groups(UIRect rect)
    {
        var r = rect.Rect;
        // A rect that reaches the reference size in both directions counts as a panel to look
        // through. One that falls short in either direction, such as a full-width but low bar, is
        // a group of its own.
        if (r.Width < UICanvas.ReferenceWidth || r.Height < UICanvas.ReferenceHeight)
        {
            yield return rect;
            yield break;
        }
        foreach (var child in rect.transform.Children)
        {
            // A child that is switched off or has no UIRect is skipped together with everything
            // below it.
            if (!child.gameObject.ActiveSelf || child.gameObject.GetComponent<UIRect>() is not { } inner) continue;
            foreach (var group in Groups(inner)) yield return group;
        }
    }

    private static Rect Bounds(UIRect group)
    {
        var box = group.ScreenRect;
        foreach (var inner in group.gameObject.GetComponentsInChildren<UIRect>())
        {
            if (!inner.gameObject.ActiveInHierarchy) continue;
            var r = inner.ScreenRect;
            var x = MathF.Min(box.X, r.X);
            var y = MathF.Min(box.Y, r.Y);
            // Rect takes a width and a height, so the new left and top are subtracted from the far
            // edges: 10 to 50 joined with 4 to 30 gives x 4 and width 46.
            box = new Rect(x, y, MathF.Max(box.XMax, r.XMax) - x, MathF.Max(box.YMax, r.YMax) - y);
        }
        return box;
    }

    private static Rect Scaled(Rect r, float scale) => new(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge, such as 0 to 10 and 10 to 20,
    /// do not overlap.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
