namespace WimoFramework.WimoGame;

/// <summary>The states of the AR scene. Their names are the keys of its panels.</summary>
public enum ARStates
{
    Idle = 0,
    FoundPlane = 1,
    Spawning = 2,
    PlacingArtifact = 3,
    YouDidIt = 4,
    ChooseToTakePhoto = 5,
    TakePhoto = 6,
    ReviewPhoto = 7,
    SharePhoto = 8,
    RestoredArtifact = 9,
    start = 10,
}

/// <summary>The names of the AR scene's states, without the opening one.</summary>
public static class ARSceneGameStates
{
    public static IReadOnlyList<string> GameStates { get; } = Enum.GetNames<ARStates>()[..(int)ARStates.start];
}

/// <summary>The same names for an AR game that places any object.</summary>
public static class ARBaseGameStates
{
    public static IReadOnlyList<string> GameStates { get; } =
    [.. ARSceneGameStates.GameStates.Select(name => name == nameof(ARStates.PlacingArtifact) ? "PlacingObject" : name)];
}
