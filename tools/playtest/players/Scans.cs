using Wimo.Backend;

namespace Wimo.Playtest;

/// <summary>How the tag scan and the booklet scan are played and shown.</summary>
public static class Scans
{
    public const string Tags = "menu-TagScan";
    public const string Stamps = "menu-StampScan";
    public const string GoOn = "scan_go_on";
    public const string Box = "SurpriseBox";
    public const string Booklet = "TapBooklet";

    /// <summary>More than a full turn takes.</summary>
    private const float TurnSeconds = 8;

    [Plays(Tags)]
    public static void OpenTheBox(Driver game)
    {
        if (!Hunt(game, () => game.CanPress(Box)))
            return;
        Pose(game, 1.2f, $"{Tags}-box");
        game.Press(Box);
        game.Press(Box);
        Pose(game, 0.5f, $"{Tags}-box-ajar");
        game.Press(Box);
        Pose(game, 1.5f, $"{Tags}-friend");
    }

    [Plays(Stamps)]
    public static void GetAStamp(Driver game)
    {
        var view = game.See<TWImageTargetScanView>();
        if (!Hunt(game, () => view.bookletCover.IsActive))
            return;
        if (!view.playing)
        {
            game.Press("scan_skip");
            return;
        }
        Pose(game, 1.5f, $"{Stamps}-booklet");
        game.Press(Booklet);
        Pose(game, 1.6f, $"{Stamps}-stamping");
        game.WaitUntil(() => game.CanPress(GoOn));
        Pose(game, 1, $"{Stamps}-stamp-{view.wimoDevice.StampsCollected}");
        game.Press(GoOn);
    }

    /// <summary>From the start to the tag scan, by saying that the playground has tags.</summary>
    public static Driver ReachTagScan(this Driver game)
    {
        game.PlayUntil("menu-TagSelect").Press("tag_select_yes");
        game.WaitFor(Tags);
        return game;
    }

    /// <summary>With tags, through one island, to the booklet scan that follows it.</summary>
    public static Driver ReachStampScan(this Driver game)
    {
        game.ReachTagScan().Press("scan_skip");
        game.WaitFor("menu-IslandSelection");
        return game.PlayUntil(Stamps);
    }

    /// <summary>Holds an arrow key until something has been found, and a moment longer to bring it to the middle.</summary>
    public static void TurnUntil(this Driver game, Func<bool> found, Key key = Key.Right)
    {
        game.World.Input.SetKey(key, down: true);
        game.WaitUntil(found, TurnSeconds, "a marker to come into view");
        game.Wait(0.15f);
        game.World.Input.SetKey(key, down: false);
        game.Step();
    }

    [TourStop]
    public static void TagHunt(Tour tour)
    {
        // Without a camera there is nothing to hunt; the stop below shows that screen.
        if (tour.Options.Camera == CameraMode.Off)
            return;
        using var game = tour.Join(Driver.Start(tour.Options).ReachTagScan());
        Pose(game, 1.5f, Tags);
        // Yellow is the first tag to the left, and blue the first to the right.
        var scanner = game.See<NormalScannerCanvas>();
        game.TurnUntil(
            () => scanner.Animator.IsIn("Wrong"),
            scanner.currentTag == WimoScanTag.yellow ? Key.Right : Key.Left
        );
        Pose(game, 0.6f, $"{Tags}-wrong");
        OpenTheBox(game);
        game.WaitFor("menu-IslandSelection");
    }

    [TourStop]
    public static void NoCamera(Tour tour)
    {
        using var game = tour.Join(Driver.Start(tour.Options with { Camera = CameraMode.Off }).ReachTagScan());
        Pose(game, 1, $"{Tags}-no-camera");
    }

    /// <summary>One save taken to three playgrounds a kilometre apart: the third stamp brings OSKO.</summary>
    [TourStop]
    public static void StampHunt(Tour tour)
    {
        var folder = Directory.CreateTempSubdirectory("wimo-stamps-").FullName;
        try
        {
            for (var visit = 1; visit <= TWImageTargetScanView.StampsNeeded; visit++)
            {
                var place = LocationChoice.At(SampleTown.Home.Latitude + visit / 111.0, SampleTown.Home.Longitude);
                var options = tour.Options with { DataDirectory = folder, Location = place };
                using var game = tour.Join(Driver.Start(options, tour.Seed, TitleScreens.Returning()).ReachStampScan());
                if (visit == 1)
                    Pose(game, 1.5f, Stamps);
                GetAStamp(game);
                game.WaitFor("menu-IslandSelection");
                var device = game.Model<WimoDevice>();
                var isLast = visit == TWImageTargetScanView.StampsNeeded;
                if (
                    tour.Options.Camera != CameraMode.Off
                    && (device.StampsCollected, device.FishUnlocked) != (visit, isLast)
                )
                    throw game.Failure($"{device.StampsCollected} stamps after {visit} playgrounds");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A save with stamps from playgrounds far from the sample town.</summary>
    public static Action<Phone> Stamped(int stamps) =>
        TitleScreens.Returning(device =>
        {
            for (device.StampsCollected = 0; device.StampsCollected < stamps; device.StampsCollected++)
                device.StampPlaygrounds.Add(new((float)SampleTown.Home.Latitude, device.StampsCollected));
        });

    /// <returns>False when there is no camera, and the way on was taken.</returns>
    private static bool Hunt(Driver game, Func<bool> found)
    {
        game.Wait(1);
        if (!game.CanPress(GoOn))
        {
            game.TurnUntil(found);
            return true;
        }
        game.Press(GoOn);
        return false;
    }

    private static void Pose(Driver game, float seconds, string picture)
    {
        if (game.Photographer == null)
            return;
        game.Wait(seconds);
        game.Snap(picture);
    }
}
