/*
 * Builds two sets of result widgets and hands them to the components that run them. TeamVictory
 * makes a whole screen of its own with three banners for a TeamVictoryUI, while GameOverTexts adds
 * its texts to a panel the caller already has, for a GameOverUI. Both create the widgets first,
 * then add the component and set its fields before returning; the victory component needs them by
 * the time its start picks a banner.
 */
using StickArena.Content.Hud;
using StickArena.Engine;
using StickArena.Game.Ui;

namespace StickArena.Content.Screens;

/// <summary>
/// The result panels: the team-victory screen with one banner per outcome (red, blue, draw), and the
/// texts of a game-over panel filled by <see cref="GameOverUI"/>.
/// </summary>
public static class ResultScreens
{
    public const string VictoryRootName = "TeamVictoryUI";

    /// <summary>The victory screen with its three banners, all shown until the screen's own start picks one.</summary>
    public static TeamVictoryUI TeamVictory()
    {
        var root = UIBuilder.Rect(null, VictoryRootName, new Rect(0f, 0f, UICanvas.ReferenceWidth, UICanvas.ReferenceHeight)).transform;
        HudStyle.Label(root, "MatchOver", new Rect(340f, 120f, 600f, 60f), "MATCH OVER", 40f, new Color(1f, 1f, 1f, 0.9f));
        // The three banners share one rectangle, so they cover each other until only one is left
        // active.
        var red = Banner(root, "TextRedWins", "RED TEAM WINS!", "红", TeamScreen.Red);
        var blue = Banner(root, "TextBlueWins", "BLUE TEAM WINS!", "蓝", TeamScreen.Blue);
        var draw = Banner(root, "TextDraw", "IT'S A DRAW!", "", new Color(0.35f, 0.36f, 0.4f, 0.92f));
        var next = HudStyle.Box(root, "NextMatch", new Rect(440f, 470f, 400f, 54f), HudStyle.Panel, 0.5f);
        HudStyle.Label(next.transform, "Label", new Rect(0f, 0f, 400f, 54f), "Next match starting...", 24f);
        var victory = root.gameObject.AddComponent<TeamVictoryUI>();
        victory._textRedWins = red;
        victory._textBlueWins = blue;
        victory._textDraw = draw;
        return victory;
    }

    /// <summary>
    /// The returned object is the whole box, so switching it off hides glyph and title with it.
    /// </summary>
    private static GameObject Banner(Transform root, string name, string title, string glyph, Color color)
    {
        var banner = HudStyle.Box(root, name, new Rect(240f, 200f, 800f, 240f), color, 0.2f);
        var t = banner.transform;
        if (glyph.Length > 0) HudStyle.Label(t, "Glyph", new Rect(0f, 16f, 800f, 110f), glyph, 96f);
        // With a glyph the title sits below it, at 128 (the glyph ends at 16 + 110 = 126); without
        // one it moves up to 70, which puts its 96 units near the middle of the 240-high box.
        HudStyle.Label(t, "Title", new Rect(0f, glyph.Length > 0 ? 128f : 70f, 800f, 96f), title, 72f);
        return banner.gameObject;
    }

    /// <summary>Fills <paramref name="panel"/> (a game-over screen) with the run's texts and its <see cref="GameOverUI"/>.</summary>
    public static GameOverUI GameOverTexts(GameObject panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var t = panel.transform;
        var seconds = HudStyle.Label(t, "SecondsAmountText", new Rect(340f, 250f, 600f, 60f), "0.0 Seconds", 52f, Color.White);
        var high = HudStyle.Label(t, "HighScoreText", new Rect(340f, 312f, 600f, 36f), "Your Top Score: 0.0 seconds", 26f, new Color(1f, 0.86f, 0.36f));
        var record = HudStyle.Box(t, "NewRecordText", new Rect(900f, 256f, 180f, 50f), HudStyle.Warning, 0.5f);
        HudStyle.Label(record.transform, "Label", new Rect(0f, 0f, 180f, 50f), "NEW RECORD!", 24f);
        var levels = HudStyle.Label(t, "PlayLevelsText", new Rect(340f, 470f, 600f, 40f), "15 Levels", 24f, new Color(0.8f, 0.9f, 1f));
        var ui = panel.AddComponent<GameOverUI>();
        ui._secondsAmountText = seconds;
        ui._highScoreText = high;
        // The field takes the box, not the label inside it, so the frame and its words show and
        // hide together.
        ui._newRecordText = record.gameObject;
        ui._playLevelsText = levels;
        return ui;
    }
}
