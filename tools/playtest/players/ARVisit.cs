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

    [Plays("ar-FoundPlane")]
    public static void TapTheScreen(Driver game) => game.Tap(Vector2.Zero);

    [Plays("ar-PlacingArtifact")]
    public static void SetItDown(Driver game)
    {
        var altar = Assert(game, Altar(game), "The altar has not risen");
        if (MathF.Abs(altar.Position.Y) > 0.01f)
            throw game.Failure($"The altar stands {altar.Position.Y:F2} m above the floor");
        var seen = game.See<SessionOrigin>().Camera.WorldToScreen(altar.Position);
        if (!(seen.Z > 0 && Rect.Around(Display.Current.Size / 2, Display.Current.Size).Contains(seen.XY())))
            throw game.Failure("The altar is out of the camera's view");
        game.Tap(Vector2.Zero);
    }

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
        // A save that failed is told as well: it is a different fault from news that never came.
        var controller = game.See<ARSceneGameController>();
        game.WaitUntil(
            () => controller.screenshotDataPath != null || game.Shows(Localization.GetText("ar_photo_not_saved")),
            what: "news of the photo"
        );
        if (controller.screenshotDataPath == null)
            throw game.Failure("The photo could not be saved, and the family was told so");
        CheckTheAlbum(game);
        game.Press("ar_photo_done");
    }

    [Plays("ar-RestoredArtifact")]
    public static void SailOn(Driver game)
    {
        if (game.CanPress("ar_camera_ok"))
            game.Press("ar_camera_ok");
        game.Press("round_next");
    }

    /// <summary>The newest photo in the album is a landscape one, with the family's pair drawn over the camera's picture.</summary>
    public static void CheckTheAlbum(Driver game)
    {
        var newest = Album(game).MaxBy(File.GetLastWriteTimeUtc);
        var photo = Assert(
            game,
            newest == null ? null : Texture.Decode(File.ReadAllBytes(newest)),
            "No photo in the album"
        );
        if (photo.Width <= photo.Height)
            throw game.Failure($"The album's photo is {photo.Width} x {photo.Height}, not in landscape");
        var bare = (Texture)game.See<ARSceneGameController>().savedScreenshotSprite!;
        var share = game.See<SharePhoto>();
        var pair = share
            .parentCharacterImages.Concat(share.childrenCharacterImages)
            .Where(each => each.Object.IsActive);
        if (pair.Count() != 2 || pair.Any(each => Unlike(photo, bare, Driver.PointOf(each.Object)) < 0.7))
            throw game.Failure("The pair is not drawn on the album's photo");
    }

    /// <summary>After an AR visit the map is upright, as is the window.</summary>
    public static void CheckUpright(Driver game)
    {
        if (
            Display.Orientation != ScreenOrientation.Portrait
            || game.World.Display.DeviceOrientation != Display.Orientation
        )
            throw game.Failure("The map is not upright");
    }

    /// <summary>
    /// The share of pixels around a design point in which two pictures of the screen differ. The window may have changed
    /// its size between the two and since, so the point is found in the first picture's own pixels, and the other
    /// picture is read at the same place in its own.
    /// </summary>
    public static double Unlike(Texture one, Texture other, Vector2 point)
    {
        var design = Display.Current.DesignSize;
        var centre =
            new Vector2(one.Width, one.Height) / 2
            + point * (MathF.Max(one.Width, one.Height) / MathF.Max(design.X, design.Y));
        return (
            from x in Enumerable.Range((int)centre.X - 30, 60)
            from y in Enumerable.Range((int)centre.Y - 30, 60)
            where x >= 0 && y >= 0 && x < one.Width && y < one.Height
            select Differ(one[x, y], other[x * other.Width / one.Width, y * other.Height / one.Height]) ? 1 : 0
        ).Average();
    }

    /// <summary>Clearly, not by a rounding.</summary>
    public static bool Differ(Pixel a, Pixel b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 30;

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
        // In a folder of its own, since the other stops may share the one given.
        using var game = Journey.To(
            "menu-ARScene",
            3,
            tour.Options with
            {
                DataDirectory = null,
            },
            tour.Seed,
            phone => File.WriteAllText(phone.Storage.PicturesFolder, "in the way")
        );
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
        game.World.Devices.Add<ICameraDevice>(new FailedCamera());
        game.Wait(1.5f);
        game.Snap("ar-camera-unplugged");
        game.Press("ar_camera_ok");
        game.Snap("ar-RestoredArtifact-without-camera");
    }

    private static Transform? Altar(Driver game) =>
        game.See<DriftmoorARAltarFinderView>().spawnedObjects is [var altar] ? altar.Transform : null;

    private static T Assert<T>(Driver game, T? value, string otherwise)
        where T : class => value ?? throw game.Failure(otherwise);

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

/// <summary>A camera whose cable has just been pulled, or that the system has just refused the game.</summary>
public sealed class FailedCamera(CameraStatus status = CameraStatus.Unplugged) : ICameraDevice
{
    public bool IsPresent => true;
    public bool IsDrawn => false;
    public CameraStatus Status => status;
    public CameraFrame? Frame => null;
    public FocusMode FocusMode { get; set; }
    public bool Torch { get; set; }

    public void Open() { }

    public void Poll() { }

    public void Recentre() { }

    public void Close() { }
}
