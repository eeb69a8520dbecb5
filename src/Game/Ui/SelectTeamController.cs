using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Ui;

/// <summary>
/// Runs the team screen: the red, blue and zombie buttons set the side and load "Survival" under a black
/// overlay, while the background is seen through one of several cameras, drawn anew every 4 s of scaled
/// time. The camera in use is the survival spawner's viewpoint while no player exists
/// (<see cref="GameModel.ViewerTransform"/>). Published in <see cref="Instance"/> when it starts.
/// Content: <see cref="_cameras"/> (at least one), <see cref="_blackLoadingUI"/>.
/// </summary>
public sealed class SelectTeamController : Component
{
    public const string SurvivalScene = "Survival";
    public const float CameraPeriod = 4f;

    internal GameObject[] _cameras = [];
    internal int _cameraIndex;
    internal GameObject _blackLoadingUI = null!;

    /// <summary>The team screen of the running scene; absent once its scene is gone.</summary>
    public static SelectTeamController? Instance;

    static SelectTeamController() => ProcessState.RegisterReset(static () => Instance = null);

    protected override void Start()
    {
        Instance = this;
        // Entered from a paused run (the HUD's menu button) the screen must still live.
        Time.TimeScale = 1f;
        _blackLoadingUI.SetActive(false);
        if (_cameras.Length == 0)
        {
            Log.Error($"SelectTeamController on '{Name}' has no cameras: the background view is not switched.");
            return;
        }
        SwitchCamera();
        InvokeRepeating(SwitchCamera, 0f, CameraPeriod);
    }

    public void OnButtonRed() => Choose(2);

    public void OnButtonBlue() => Choose(1);

    public void OnButtonZombie() => Choose(0);

    private void Choose(int team)
    {
        GameModel.Team = team;
        SceneManager.LoadScene(SurvivalScene);
        _blackLoadingUI.SetActive(true);
    }

    public void SwitchCamera()
    {
        // Said once when the screen started.
        if (_cameras.Length == 0) return;
        _cameraIndex = Rng.Range(0, _cameras.Length);
        foreach (var camera in _cameras) camera.SetActive(false);
        var chosen = _cameras[_cameraIndex];
        chosen.SetActive(true);
        GameModel.ViewerTransform = chosen.transform;
    }
}
