/*
 * Checks the team-selection scene: a rotating set of background cameras, three team buttons and
 * the load of Survival. Screen loads the scene and steps once so that the controller has
 * registered itself as Instance; tests then step time or click buttons and read GameModel, the
 * active scene and the cameras. The last test builds a bare controller by hand instead, to show
 * what happens without cameras.
 */
using StickArena.Content;
using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Ui;

namespace StickArena.Game.Tests.Ui;

/// <summary>The team screen: its cameras, its buttons and the load of a run.</summary>
public sealed class SelectTeamTests : IDisposable
{
    private readonly HeadlessHost _host = new(catalog =>
    {
        StickArenaContent.Register(catalog);
        // The team buttons load Survival, so an empty scene takes that name if the content has not
        // registered one.
        if (!catalog.HasScene("Survival")) catalog.AddScene("Survival", static () => new GameObject("Survival stand-in"));
    });

    public void Dispose() => _host.Dispose();

    private SelectTeamController Screen()
    {
        _host.LoadScene("SelectTeam");
        // Instance and the first active camera are read only after this step, which starts the new
        // scene's components.
        _host.Step();
        return SelectTeamController.Instance!;
    }

    /// <summary>
    /// Assert.Single fails on none as well as on several, so each use also checks that exactly one
    /// camera is active.
    /// </summary>
    private static GameObject Active(SelectTeamController screen) => Assert.Single(screen._cameras, c => c.ActiveSelf);

    [Fact]
    public void One_camera_at_a_time_is_the_viewpoint_and_another_is_drawn_every_4_s_of_scaled_time()
    {
        var screen = Screen();
        Assert.True(screen._cameras.Length >= 3);
        Assert.Same(Active(screen).transform, GameModel.ViewerTransform);
        Assert.False(screen._blackLoadingUI.ActiveSelf);

        var seen = new HashSet<GameObject>();
        for (var i = 0; i < 6; i++)
        {
            // A step of 4 s covers one draw, and the viewpoint must have moved to the newly active
            // camera each time.
            _host.StepSeconds(4f);
            seen.Add(Active(screen));
            Assert.Same(Active(screen).transform, GameModel.ViewerTransform);
        }
        // The same camera may be drawn again, but not six times running.
        Assert.True(seen.Count >= 2);

        Time.TimeScale = 0f;
        var paused = screen._cameraIndex;
        var draws = 0;
        for (var i = 0; i < 12; i++)
        {
            // Twelve seconds would hold three draws at normal speed; with time scale 0 the index
            // must not move. Checking each second also catches a change that is later undone.
            _host.StepSeconds(1f);
            if (screen._cameraIndex != paused) draws++;
        }
        Assert.Equal(0, draws);
    }

    [Fact]
    public void With_one_camera_it_stays_the_viewpoint()
    {
        var screen = Screen();
        var only = screen._cameras[1];
        // The array is swapped after start-up, so the later draws have one choice. Nine seconds
        // cover two of them, and both must leave this camera active.
        screen._cameras = [only];

        _host.StepSeconds(9f);

        Assert.True(only.ActiveSelf);
        Assert.Same(only.transform, GameModel.ViewerTransform);
    }

    [Theory]
    [InlineData("ButtonRed", 2)]
    [InlineData("ButtonBlue", 1)]
    [InlineData("ButtonZombie", 0)]
    public void A_team_button_sets_the_side_covers_the_screen_and_loads_survival(string button, int team)
    {
        var screen = Screen();
        // No button sets 5, so the assertion cannot pass on a value left from before the click.
        GameModel.Team = 5;

        GameObject.Find(button)!.GetComponent<Button>()!.Click();

        Assert.Equal(team, GameModel.Team);
        Assert.True(screen._blackLoadingUI.ActiveSelf);
        // The click only requests the load: the old scene stays active, covered by the black
        // overlay, until the next step switches it.
        Assert.Equal("SelectTeam", SceneManager.ActiveSceneName);
        _host.Step();
        Assert.Equal("Survival", SceneManager.ActiveSceneName);
        Assert.Equal(team, GameModel.Team);
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void Entered_from_a_paused_run_the_screen_runs_at_time_scale_1()
    {
        // A paused run leaves the time scale at 0, which would freeze the camera changes if
        // entering the screen did not restore it.
        Time.TimeScale = 0f;
        Screen();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_screen_without_cameras_says_so_once_and_its_buttons_still_work()
    {
        var overlay = new GameObject("Overlay");
        var screen = new GameObject("Screen").AddComponent<SelectTeamController>();
        screen._blackLoadingUI = overlay;

        // Nine seconds cover two draw times, yet the missing cameras may be reported only once.
        _host.StepSeconds(9f);
        // The handler is called directly since this bare screen has no buttons; it must still set
        // the team and show the overlay.
        screen.OnButtonBlue();

        Assert.Single(_host.ErrorLines, l => l.Contains("no cameras", StringComparison.Ordinal));
        Assert.Equal(1, GameModel.Team);
        Assert.True(overlay.ActiveSelf);
    }
}
