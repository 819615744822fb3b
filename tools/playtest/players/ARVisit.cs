namespace Wimo.Playtest;

/// <summary>How the AR scene is played and shown: the artifact is placed, and a photo of it is saved.</summary>
public static class ARVisit
{
    [Plays("ar-Idle")]
    public static void LookForTheFloor(Driver game)
    {
        game.World.Input.SetKey(Key.Down, down: true);
        game.WaitUntil(() => game.State != "ar-Idle");
        game.World.Input.SetKey(Key.Down, down: false);
    }

    [Plays("ar-FoundPlane", "ar-PlacingArtifact")]
    public static void TapTheScreen(Driver game) => game.Tap(Vector2.Zero);

    [Plays("ar-YouDidIt")]
    public static void Cheer(Driver game)
    {
        game.WaitUntil(() => game.CanPress("round_next"));
        game.Wait(0.5f);
        game.Snap();
        game.Press("round_next");
    }

    [Plays("ar-ChooseToTakePhoto")]
    public static void Pose(Driver game) => game.Press("ar_photo_yes");

    [Plays("ar-TakePhoto")]
    public static void Shoot(Driver game) => game.Press("Shutter");

    [Plays("ar-ReviewPhoto")]
    public static void Keep(Driver game) => game.Press("ar_photo_save");

    [Plays("ar-SharePhoto")]
    public static void PutTheCameraAway(Driver game)
    {
        game.WaitUntil(
            () => game.See<ARSceneGameController>().screenshotDataPath != null,
            what: "the photo to be saved"
        );
        game.Press("ar_photo_done");
    }

    [Plays("ar-RestoredArtifact")]
    public static void SailOn(Driver game)
    {
        if (game.CanPress("ar_camera_ok"))
            game.Press("ar_camera_ok");
        game.Press("round_next");
    }

    /// <summary>The photos in the game's album, by name.</summary>
    public static string[] Album(Driver game) =>
        Path.Combine(game.Phone.Storage.PicturesFolder, "Wimo Driftmoor Photos") is var album && Directory.Exists(album)
            ? [.. Directory.GetFiles(album).Order()]
            : [];

    [TourStop]
    public static void WholeVisit(Tour tour)
    {
        if (tour.Options.Camera == CameraMode.Off)
            return;
        using var game = tour.Join(Arrive(tour, 0));
        game.Wait(4);
        game.Snap();
        game.PlayUntil("ar-FoundPlane").PressKey(Key.Up, 0.5f);
        game.Wait(1);
        game.Snap();
        game.PressKey(Key.Down, 0.5f);
        game.PlayUntil("ar-Spawning");
        Film(game, "ar-rising", 0.55f, 0.55f, 1.5f);
        game.Snap();
        game.PlayUntil("ar-YouDidIt");
        Film(game, "ar-flight", 0.15f, 0.5f, 0.7f);
        game.PlayUntil("ar-RestoredArtifact").Wait(1.5f);
        game.Snap();
    }

    [TourStop]
    public static void EveryIsland(Tour tour)
    {
        for (var island = 1; island < IslandCatalog.Art.Count && tour.Options.Camera != CameraMode.Off; island++)
        {
            using var game = Arrive(tour, island).PlayUntil("ar-ChooseToTakePhoto");
            game.Wait(2);
            tour.Join(game).Snap($"island-{island}-restored");
        }
    }

    [TourStop]
    public static void WalkAround(Tour tour)
    {
        if (tour.Options.Camera == CameraMode.Off)
            return;
        using var game = Arrive(tour, 4).PlayUntil("ar-TakePhoto");
        game.PressKey(Key.D, 1);
        game.PressKey(Key.W, 0.9f);
        game.PressKey(Key.Left, 0.9f);
        game.PressKey(Key.Down, 0.1f);
        tour.Join(game).Snap("ar-TakePhoto-from-the-side");
    }

    [TourStop]
    public static void Mishaps(Tour tour)
    {
        if (tour.Options.Camera == CameraMode.Off)
            return;
        using var game = Arrive(tour, 3, phone => File.WriteAllText(phone.Storage.PicturesFolder, "in the way"));
        game.TurnsPhone = false;
        game.PlayUntil("ar-TakePhoto").Wait(1);
        tour.Join(game).Snap("ar-TakePhoto-upright");
        game.TurnsPhone = true;
        game.Photographer = null;
        game.PlayUntil("ar-SharePhoto").Wait(1);
        tour.Join(game).Snap("ar-SharePhoto-not-saved");
        game.Press("ar_photo_share");
        game.Wait(0.6f);
        game.Snap("ar-SharePhoto-gate");
        game.Press("CloseGate");

        game.Press("ar_photo_done");
        game.World.Devices.Add<ICameraDevice>(new UnpluggedCamera());
        game.Wait(1.5f);
        game.Snap("ar-camera-unplugged");
        game.Press("ar_camera_ok");
        game.Snap("ar-RestoredArtifact-without-camera");
    }

    private static Driver Arrive(Tour tour, int island, Action<Phone>? prepare = null) =>
        Journey.To("menu-ARScene", island, tour.Options, tour.Seed, prepare);

    /// <summary>A numbered picture after each of the waits.</summary>
    private static void Film(Driver game, string name, params float[] waits)
    {
        foreach (var (index, seconds) in waits.Index())
        {
            game.Wait(seconds);
            game.Snap($"{name}-{index + 1}");
        }
    }
}

/// <summary>A camera whose cable has just been pulled.</summary>
public sealed class UnpluggedCamera : ICameraDevice
{
    public bool IsPresent => true;
    public bool IsDrawn => false;
    public CameraStatus Status => CameraStatus.Unplugged;
    public CameraFrame? Frame => null;
    public FocusMode FocusMode { get; set; }
    public bool Torch { get; set; }

    public void Open() { }

    public void Poll() { }

    public void Recentre() { }

    public void Close() { }
}
