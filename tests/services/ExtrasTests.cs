/*
 * Drives a whole game through downloading, cancelling and playing an extra scene bundle, through
 * opening a broken one, and through the same panel with the network off. Extras opens the panel,
 * the driver presses its buttons, and the checks read the screen, the models and the bundle file
 * on disk. Trickle sits between the game and the cloud storage to slow the first test's download.
 */
namespace Wimo.Tests;

public sealed class ExtrasTests
{
    private const string List = "menu-DLCSceneSelect";

    private static string BundlePath => WimoContentConstants.GetPersistedPath($"night_{App.Version}.zip");

    [Fact]
    public void ABundleIsDownloadedCancelledDownloadedAgainAndPlayed()
    {
        using var game = Extras.Open(Driver.Start(prepare: TitleScreens.Returning()));
        // Has to be in place before the first download, as cancelling needs a transfer that is
        // still under way.
        game.World.Devices.Add<ICloudStorage>(new Trickle(Cloud.Storage));
        var progress = new List<double>();
        game.Model<ContentDownloadProgressUpdatedSignal>().AddListener((_, share) => progress.Add(share));

        foreach (var cancel in new Action[] { () => game.Press("dlc_cancel"), () => game.PressKey(Key.Escape) })
        {
            Extras.Download(game, 0.02f);
            cancel();
            game.WaitFor(List);
            // Gives a late write by the cancelled download time to show up before the file is
            // looked for.
            game.Wait(3);
            Assert.False(File.Exists(BundlePath));
            Assert.False(game.CanPress("dlc_play"));
        }

        // The cancelled rounds reported shares too, and those would break the rising order checked
        // below.
        progress.Clear();
        Extras.Download(game, 0.02f);
        game.WaitFor(List);
        Assert.True(progress.Count > 1);
        // Compared with its own sorted copy: the share may stand still but not fall back.
        Assert.Equal(progress.Order(), progress);
        Assert.False(game.CanPress("dlc_download"));
        Assert.False(game.Model<ICDNService>().ShouldDownloadOptionalFile(Path.GetFileName(BundlePath)));

        game.Press("dlc_play");
        game.WaitUntil(() => game.Shows("Good night, Driftmoor!"));
        Assert.NotSame(
            Sprite.Named("islands/boulder-bay/sky"),
            Scenes.Find("Daylight")!.FindInChildren<Image>()!.Sprite
        );
        game.PlayUntil("menu-Intro");
        Assert.Equal("Welcome to Driftmoor!", Localization.GetText("opening_welcome"));
    }

    [Fact]
    public void ABrokenBundleFallsBackToTheBuiltInSceneAndIsOfferedAgain()
    {
        using var game = Driver.Start(prepare: TitleScreens.Returning());
        // Lies where a finished download would, which makes the panel offer to play it.
        SafeFile.Write(BundlePath, "not a zip");
        Extras.Open(game).Press("dlc_play");
        game.WaitUntil(() => game.Shows("Welcome to Driftmoor!"));
        Assert.True(Extras.Open(game).CanPress("dlc_download"));
    }

    [Fact]
    public void WithoutANetworkThePanelSaysSoAndEveryScreenCanBeLeft()
    {
        using var game = Extras.Open(Driver.Start(Driver.Defaults with { Backend = BackendChoice.Off }));
        game.Press("dlc_about");
        game.WaitUntil(() => game.Shows("Snuggle up"));
        game.Press("dlc_ok");
        game.Press("dlc_download");
        game.WaitUntil(() => game.Shows("No wind"), seconds: 1);
        game.PlayUntil("menu-Intro");
    }

    /// <summary>Hands a download on a few bytes to a frame, so that there is time to cancel however slowly frames run.</summary>
    private sealed class Trickle(ICloudStorage storage) : ICloudStorage
    {
        public Task<long> GetSizeAsync(string objectUrl, CancellationToken cancellation) =>
            storage.GetSizeAsync(objectUrl, cancellation);

        public async Task<ICloudDownload> OpenAsync(string objectUrl, CancellationToken cancellation) =>
            new Drops(await storage.OpenAsync(objectUrl, cancellation).ConfigureAwait(false));

        private sealed class Drops(ICloudDownload download) : ICloudDownload
        {
            private readonly MemoryStream arrived = new();
            private int handedOn;

            public async Task<int> CopySomeAsync(Stream target)
            {
                // Asks the wrapped download for more only when the last lot is used up. With 60
                // bytes arrived, the calls return 24, 24 and 12, and the next one asks again. If
                // nothing more comes, the count is 0.
                if (handedOn == arrived.Length)
                    await download.CopySomeAsync(arrived).ConfigureAwait(false);
                var count = Math.Min(24, (int)arrived.Length - handedOn);
                target.Write(arrived.GetBuffer(), handedOn, count);
                handedOn += count;
                return count;
            }

            public void Dispose() => download.Dispose();
        }
    }
}
