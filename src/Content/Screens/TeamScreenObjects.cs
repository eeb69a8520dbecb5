using StickArena.Engine;

namespace StickArena.Content.Screens;

/// <summary>
/// What the team screen's builder made: the one object holding the title and the three team buttons
/// (hidden as a whole by the consent screen), the buttons, and the black loading overlay.
/// </summary>
public sealed record TeamScreenObjects(GameObject SelectTeamUI)
{
    public required Button ButtonRed { get; init; }
    public required Button ButtonBlue { get; init; }
    public required Button ButtonZombie { get; init; }
    public required GameObject BlackLoadingUI { get; init; }
}
