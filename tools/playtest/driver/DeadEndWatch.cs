namespace Wimo.Playtest;

/// <summary>Notices when a player has been shut out for too long: input is off, or the screen is covered.</summary>
internal sealed class DeadEndWatch(World world)
{
    private const float LongestShutOut = 10;
    private const int FramesBetweenLooks = 30;

    private double openAt;
    private string? lastState;

    /// <returns>What is wrong, or null.</returns>
    public string? Look()
    {
        if (world.Clock.Frame % FramesBetweenLooks != 0)
            return null;
        var obstacle =
            ScreenCover.IsUp ? "The screen has been covered"
            : MenuNavigation.IsSequenceRunning || !world.Scenes.FindAll<Raycaster>().Exists(each => each.Enabled)
                ? "Input has been off"
            : null;
        // A quick player can be under a cover at every look, and still be getting somewhere.
        if (obstacle == null || MenuNavigation.StateName != lastState)
            (openAt, lastState) = (world.Clock.Elapsed, MenuNavigation.StateName);
        return world.Clock.Elapsed - openAt >= LongestShutOut ? $"{obstacle} for {LongestShutOut} s" : null;
    }
}
