namespace Wimo.Playtest;

/// <summary>The game did something that it must not, or a player could not go on.</summary>
public sealed class PlaytestFailure(string message, bool isFault = false) : Exception(message)
{
    /// <summary>An exception, missing content or a dead end: wrong whatever the player did.</summary>
    public bool IsFault { get; } = isFault;
}
