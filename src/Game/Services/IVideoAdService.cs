namespace StickArena.Game.Services;

/// <summary>The video-ad service: set up with a game id, asked for an ad at its default placement.</summary>
public interface IVideoAdService
{
    void Initialize(string gameId, bool testMode);

    /// <summary>True only when an ad can be shown now.</summary>
    bool IsReady();

    void Show();
}
