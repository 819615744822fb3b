using System.Text.Json;
using WimoFramework.WimoGame;

namespace Wimo.Desktop;

/// <summary>Does on other threads, while the window opens, what would otherwise hold up a screen's first frame.</summary>
public static class WarmUp
{
    public static void Begin()
    {
        // The first SVG takes the longest by far; then come the title screen's.
        Aside(() =>
        {
            foreach (var sheet in new[] { "scenery", "shell/ship", "shell/logo", "kit/icons" })
                ArtLibrary.Shipped.Check(sheet);
        });
        Aside(Label.LoadFonts);
        Aside(() => _ = SoundLibrary.Shipped);
        // Serialising a type the first time takes longer than any frame: preferences are written on the first one, and the
        // stored models read on the second.
        Aside(() => JsonSerializer.Serialize(new Dictionary<string, int>()));
        Aside(() =>
        {
            var models = Newtonsoft.Json.JsonSerializer.CreateDefault().ContractResolver;
            foreach (var model in new[] { typeof(WimoDevice), typeof(WimoAccount), typeof(WimoOfflineRequestQueue) })
                models.ResolveContract(model);
        });
    }

    /// <summary>Once the first screen is up: what makes so much garbage that it would have slowed the start.</summary>
    public static void Finish() => Aside(ArtLibrary.ParseShipped);

    /// <summary>Whatever fails here fails again, and is reported, where the game first needs it.</summary>
    private static void Aside(Action work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
}
