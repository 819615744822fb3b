namespace Wimo.Playtest;

/// <summary>Notices when a player has been shut out for too long: input is off, or the screen is covered.</summary>
internal sealed class DeadEndWatch(World world)
{
    private const float LongestShutOut = 10;
    private const int FramesBetweenLooks = 30;

    private double openAt;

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
        if (obstacle == null)
            openAt = world.Clock.Elapsed;
        return world.Clock.Elapsed - openAt >= LongestShutOut ? $"{obstacle} for {LongestShutOut} s" : null;
    }
}
