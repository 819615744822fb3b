/*
 * Scans the stamp booklet in whole games that share one data folder. Progress passes from one game
 * to the next only through what was saved there, and Saved reads it back once a game has been
 * closed. The webcam is used by the tests that go through Start; the first test turns the view
 * towards the booklet instead.
 */
namespace Wimo.Tests;

public sealed class StampScanTests : IDisposable
{
    private const string Map = "menu-IslandSelection";

    private readonly string folder = Directory.CreateTempSubdirectory("wimo-stamps-").FullName;
    private readonly TabletopCamera webcam = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void StampsFromThreePlaygroundsUnlockOsko()
    {
        // The visits take place at latitudes 31, 32 and 33, far enough apart for a stamp each.
        // Osko must still be locked when the third one begins.
        for (var visit = 1; visit <= 3; visit++)
        {
            using var game = Driver.Start(At(latitude: 30 + visit), prepare: TitleScreens.Returning()).ReachStampScan();
            var results = game.See<ResultsAnimationControllerScript>();
            Assert.False(game.Model<WimoDevice>().FishUnlocked);

            game.TurnUntil(() => game.See<TWImageTargetScanView>().playing);
            game.Press(Scans.Booklet);
            game.WaitUntil(() => game.CanPress(Scans.GoOn));

            Assert.Equal(visit, results.stamps.Count(stamp => stamp.IsActive));
            Assert.True(game.Shows(Localization.GetText(visit < 3 ? $"scan_stamp_{visit}" : "osko_unlocked")));
            game.Press(Scans.GoOn);
            game.WaitFor(Map);
            game.PlayUntil("menu-Game");
        }

        var saved = Saved();
        Assert.Equal((3, true), (saved.StampsCollected, saved.FishUnlocked));
        // X of a stamped place is its latitude.
        Assert.Equal([31, 32, 33], saved.StampPlaygrounds.Select(stamp => stamp.X));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void TheLastStampAndItsUnlockAreKeptWhenTheWindowIsClosedAtOnce(int stampsBefore)
    {
        // It is held up before the screen has come in, and must still be noticed.
        webcam.Show("booklet");
        // Leaving the using block closes the game as soon as the scan plays, so only what was
        // written by then can be found. Starting from three stamps, the count stays at 3 while the
        // list of places grows to 4.
        using (var game = Start(stampsBefore))
            game.WaitUntil(() => game.See<TWImageTargetScanView>().playing);

        var saved = Saved();
        Assert.Equal(
            (3, true, stampsBefore + 1),
            (saved.StampsCollected, saved.FishUnlocked, saved.StampPlaygrounds.Count)
        );
    }

    [Fact]
    public void OnlyAKnownPlaceOverTwoHundredMetresFromEveryStampEarnsOneAndOnlyOnce()
    {
        // One degree of latitude is about 111.19 km, so this is a kilometre in degrees. The
        // offsets below are added to X and come to 190 m and 210 m, either side of the limit.
        const float kilometre = 1 / 111.19f;
        using var game = Start(stamps: 1);
        var (device, session) = (game.Model<WimoDevice>(), game.Model<WimoDeviceSession>());
        var stamped = device.StampPlaygrounds[0];

        // A location of zero counts as an unknown place and earns nothing.
        Assert.Equal(1, StampsAfterScanningAt(Vector2.Zero));
        Assert.True(game.Shows(Localization.GetText("scan_no_stamp")));
        Assert.Equal(1, StampsAfterScanningAt(stamped + new Vector2(0.19f * kilometre, 0)));
        Assert.Equal(2, StampsAfterScanningAt(stamped + new Vector2(0.21f * kilometre, 0)));
        // A degree away in both directions is far from both stamps, yet the count stays at 2,
        // because this game has already given its one.
        Assert.Equal(2, StampsAfterScanningAt(stamped + Vector2.One));

        int StampsAfterScanningAt(Vector2 place)
        {
            session.Location = place;
            // The booklet is taken away for a second so that showing it again is a new find and
            // not the old one going on.
            webcam.Show(null);
            game.Wait(1);
            webcam.Show("booklet");
            game.Wait(1);
            return device.StampsCollected;
        }
    }

    private Options At(double latitude) =>
        Driver.Defaults with
        {
            DataDirectory = folder,
            Location = LocationChoice.At(latitude, -40),
        };

    private Driver Start(int stamps) =>
        Driver
            .Start(At(50), prepare: Scans.Stamped(stamps) + (phone => phone.World.Devices.Add<ICameraDevice>(webcam)))
            .ReachStampScan();

    private WimoDevice Saved()
    {
        // The phone has to be up before the service is made, since the service is not handed the
        // folder itself.
        using var phone = Phone.Headless(At(0));
        return new JSONDataService().LoadDeviceModel();
    }
}
