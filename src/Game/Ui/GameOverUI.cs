using System.Globalization;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Ui;

/// <summary>
/// Fills a game-over panel each time it is shown: the run's time, the stored top score, the levels teaser
/// and the new-record mark. Content: the four fields, on the panel that carries this component.
/// </summary>
public sealed class GameOverUI : Component
{
    internal Text _secondsAmountText = null!;
    internal Text _highScoreText = null!;
    internal GameObject _newRecordText = null!;
    internal Text _playLevelsText = null!;

    protected override void OnEnable()
    {
        _secondsAmountText.text = Seconds(GameModel.TimeSurvived) + " Seconds";
        _highScoreText.text = "Your Top Score: " + Seconds(GameModel.GetTopScore()) + " seconds";
        _playLevelsText.text = GameModel.LevelIndexMax.ToString(CultureInfo.InvariantCulture) + " Levels";
        _newRecordText.SetActive(GameModel.NewRecord);
    }

    /// <summary>At least one integer digit and one decimal, to the nearest tenth (42.27: "42.3").</summary>
    internal static string Seconds(float seconds) => seconds.ToString("#0.0", CultureInfo.InvariantCulture);
}
