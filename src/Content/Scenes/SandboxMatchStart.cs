using StickArena.Content.Hud;
using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Ui;

namespace StickArena.Content.Scenes;

/// <summary>
/// Starts a sandbox the way a survival run starts: the side is chosen before the HUD starts (it shapes
/// the bars), the match is reset when the scene starts and the start weapon is given 0.1 s later. It also
/// handles the HUD's buttons as a run does: speech, pause, resume, restart the sandbox, the team screen, the menu.
/// Put it first in the scene, so its start runs before the HUD's and the player's.
/// </summary>
internal sealed class SandboxMatchStart : Component
{
    /// <summary>The side the sandbox plays: 0 zombie, 1 blue, 2 red.</summary>
    public int Team = 1;

    protected override void Awake()
    {
        GameModel.Team = Team;
        // A sandbox opened from the pause panel of another runs.
        Time.TimeScale = 1f;
    }

    protected override void Start()
    {
        WeaponSettings.Init();
        GameModel.ResetMatch();
        Invoke(TryAddStartWeapon, 0.1f);
    }

    public void TryAddStartWeapon()
    {
        if (GameModel.Player.Exists()) GameModel.Player.TryAddStartWeapon();
    }

    public void OnPauseGame()
    {
        Time.TimeScale = 0f;
        if (GameUIView.Instance.Exists()) GameUIView.Instance.SetUIPause();
    }

    public void OnUnPauseGame()
    {
        Time.TimeScale = 1f;
        if (GameUIView.Instance.Exists()) GameUIView.Instance.SetGameUI();
    }

    public void OnSpeechFriendly()
    {
        GameModel.RaiseFriendlySpeech();
        if (GameUIView.Instance.Exists()) GameUIView.Instance.SetFriendlySpeech();
    }

    public void OnRestart() => Leave(SceneManager.ActiveSceneName);

    public void OnLoadMenu() => Leave(SceneButtons.TeamScreen);

    public void OnLoadLevels() => Leave(SceneButtons.MainMenu);

    // The panel is used while paused: the next scene must not start stopped.
    private static void Leave(string scene)
    {
        Time.TimeScale = 1f;
        SceneManager.LoadScene(scene);
    }
}
