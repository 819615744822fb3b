using WimoFramework.WimoGame;

namespace Wimo.Desktop;

/// <summary>Does on other threads, while the window opens, what would otherwise hold up a screen's first frame.</summary>
public static class WarmUp
{
    public static void Begin()
    {
        // The first SVG takes the longest by far.
        Aside(() => ArtLibrary.Shipped.Check("scenery"));
        Aside(Label.LoadFonts);
    }

    /// <summary>Once the first screen is up: what makes so much garbage that it would have slowed the start.</summary>
    public static void Finish() => Aside(ArtLibrary.ParseShipped);

    /// <summary>Whatever fails here fails again, and is reported, where the game first needs it.</summary>
    private static void Aside(Action work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
}
