namespace StickArena.Engine;

/// <summary>
/// The preference file cannot be used as it is (busy, read-only, a folder, unreadable for a reason
/// other than damage). Only opening throws it: the game is refused before it starts, with this message.
/// </summary>
public sealed class PreferenceStoreException(string message, Exception? inner = null) : IOException(message, inner)
{
    /// <summary>Another program holds the file locked: the file itself is fine.</summary>
    public bool IsBusy { get; init; }
}
