using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Ui;

/// <summary>
/// Runs the "TeamVictory" scene: shows which side won the background team match (or a draw), prepares the
/// next match with both scores at zero and returns to "Survival" 4 s of scaled time later, for the same side.
/// Content: <see cref="_textBlueWins"/>, <see cref="_textRedWins"/>, <see cref="_textDraw"/>.
/// </summary>
public sealed class TeamVictoryUI : Component
{
    public const float NextMatchDelay = 4f;

    internal GameObject _textBlueWins = null!;
    internal GameObject _textRedWins = null!;
    internal GameObject _textDraw = null!;

    protected override void Start()
    {
        _textBlueWins.SetActive(false);
        _textRedWins.SetActive(false);
        _textDraw.SetActive(false);
        var shown = GameModel.ScoreRed > GameModel.ScoreBlue ? _textRedWins
            : GameModel.ScoreRed < GameModel.ScoreBlue ? _textBlueWins
            : _textDraw;
        shown.SetActive(true);
        GameModel.MatchStarted = false;
        GameModel.ResetScoresNextMatch = true;
        Invoke(LoadNextMatch, NextMatchDelay);
    }

    public void LoadNextMatch() => SceneManager.LoadScene(SelectTeamController.SurvivalScene);
}
