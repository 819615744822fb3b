namespace Wimo.Playtest;

/// <summary>The game did something that it must not, or a player could not go on.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
