using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Ui;

/// <summary>
/// Pops up a kill text for every enemy kill (K on a keyboard counts as one). Kills that come while a text is
/// still on screen wait in a queue and then play as a rising series: the first text of a burst is always
/// GoodKill, so two quick kills give GoodKill, GoodKill, DoubleKill. A streak closes after 3 s without a
/// kill: a later kill no longer joins the queue (with nothing on screen it starts a new series).
/// The texts are spawned at this object's position and must remove themselves; the queue waits for that.
/// </summary>
public sealed class GameTextsEffects : Component
{
    /// <summary>A kill joins the running streak only this soon after the one before it.</summary>
    public const float StreakWindow = 3f;

    internal int _queuedKills;
    internal GameObject? _currentText;
    internal int _textIndex;
    internal float _timeSinceLastKill;

    protected override void OnEnable() => GameModel.EnemyKilled += OnKillEvent;

    protected override void OnDisable() => GameModel.EnemyKilled -= OnKillEvent;

    public void OnKillEvent()
    {
        if (!_currentText.Exists() && _queuedKills == 0)
        {
            _textIndex = 0;
            ShowNextText();
        }
        else if (_timeSinceLastKill < StreakWindow)
        {
            _queuedKills++;
        }
        _timeSinceLastKill = 0f;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.K)) OnKillEvent();
        _timeSinceLastKill += Time.DeltaTime;
        if (_queuedKills > 0 && !_currentText.Exists()) ShowNextText();
    }

    private void ShowNextText()
    {
        var position = transform.Position;
        var text = _textIndex switch
        {
            0 => ResourceSpawner.SpawnGoodKillText(position),
            1 => ResourceSpawner.SpawnDoubleKillText(position),
            2 or 3 => ResourceSpawner.SpawnTripleKillText(position),
            4 => ResourceSpawner.SpawnMegaKillText(position),
            // Past the mega kill the series runs on silently, one step a frame, to the end of the queue.
            _ => _currentText,
        };
        _currentText = text;
        if (_textIndex < _queuedKills)
        {
            _textIndex++;
        }
        else
        {
            _queuedKills = 0;
            _textIndex = 0;
        }
    }
}
