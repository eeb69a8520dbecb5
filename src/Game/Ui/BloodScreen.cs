using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Ui;

/// <summary>
/// Flashes a full-screen overlay whenever the player is damaged and fades it out over a second of scaled
/// time, so it holds its strength while the game is paused. The image's picture gives the red; the code
/// only sets its alpha. Content: <see cref="_bloodImage"/>.
/// </summary>
public sealed class BloodScreen : Component
{
    internal Image _bloodImage = null!;

    protected override void Start() => _bloodImage.Color = Color.White.WithAlpha(0f);

    protected override void OnEnable() => GameModel.PlayerDamaged += SetBlood;

    protected override void OnDisable() => GameModel.PlayerDamaged -= SetBlood;

    /// <summary>Full strength, whatever the sound flag of the damage.</summary>
    public void SetBlood(bool playSound)
    {
        _ = playSound;
        _bloodImage.Color = Color.White.WithAlpha(1f);
    }

    protected override void Update()
    {
        var alpha = _bloodImage.Color.A;
        // The last step may leave it a little below 0; it then rests until the next flash.
        if (alpha > 0f) _bloodImage.Color = Color.White.WithAlpha(alpha - Time.DeltaTime);
    }
}
