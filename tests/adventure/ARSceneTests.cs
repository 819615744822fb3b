/*
 * Plays the AR scene from beginning to end: finding the floor, raising the altar, taking, saving
 * and sharing a photo, and going back to the map or the cabinet. Tests enter through Arrive,
 * through the relic cabinet or, for the flat fallback, through RoundStage, and then drive the game
 * by states, taps and keys. What is drawn is judged by pixels: CoveredShare compares the AR
 * camera's render with the live camera frame, and the photo test compares saved files with the
 * bare screenshot. AssertNothingIsLeftBehind closes the routes that return to the map.
 */
using static Wimo.Playtest.ARVisit;
using static Wimo.Tests.RoundStage;

namespace Wimo.Tests;

public sealed class ARSceneTests
{
    [Fact]
    public void TheAltarRisesWhereTheFloorWasFoundAndStaysThereAsTheFamilyWalks()
    {
        using var game = Arrive(island: 2);
        var finder = game.See<DriftmoorARAltarFinderView>();
        var camera = game.See<SessionOrigin>().Camera;
        game.Wait(3.8f);
        // A tap this early must not skip the introduction, so the state is still ar-start
        // afterwards.
        game.Tap(Vector2.Zero);
        Assert.True(game.IsIn("ar-start") && game.Shows("2 metres") && !ScreenCover.IsUp);

        game.WaitFor("ar-FoundPlane");
        // Looking up takes the floor out of the camera's aim, so the tap finds nowhere to put the
        // shrine and spawns nothing.
        game.PressKey(Key.Up, 0.6f);
        game.Tap(Vector2.Zero);
        Assert.Equal("ar-Idle", game.State);
        Assert.Empty(finder.spawnedObjects);

        game.PressKey(Key.Right, 0.2f);
        // Held as long as the Up key before, which brings the view back down to the floor; only
        // the turn to the right remains.
        game.PressKey(Key.Down, 0.6f);
        game.Wait(3);
        game.Tap(Vector2.Zero);
        var shrine = Assert.Single(finder.spawnedObjects).Transform;
        var spot = shrine.Position;
        Assert.Equal(0, spot.Y, 0.01);
        // The shrine stands where the camera is aimed, within 3 pixels of the middle of the
        // screen.
        Assert.True(Vector2.Distance(camera.WorldToScreen(spot).XY(), Display.Current.Size / 2) < 3);
        // The 0.2 seconds on the Right key turn the camera by about 12 degrees, and the shrine
        // takes over that heading.
        Assert.Equal(12, shrine.Rotation.EulerAngles().Y, 1.5);

        // Comes right after the spawn, within the delay before placing is allowed, so it must not
        // fix the shrine yet.
        game.Tap(Vector2.Zero);
        Assert.False(finder.placedObject);
        game.PlayUntil("ar-ChooseToTakePhoto");
        var artifact = shrine.Object.Child("Artifact");
        Assert.Equal("islands/bubblebog/artifact", artifact.Get<Image>().Sprite!.Name);
        // The floor is at height 0, so these are also heights above the floor.
        Assert.InRange(artifact.Transform.Position.Y, 0.9f, 1.3f);

        var near = CoveredShare(game);
        game.PressKey(Key.S, 1.6f);
        // Compared exactly, without a tolerance: walking away may not shift the shrine at all.
        Assert.Equal(spot, shrine.Position);
        // Twice as far, a thing covers about a quarter as much.
        Assert.InRange(CoveredShare(game) / near, 0.1, 0.4);
    }

    [Fact]
    public void TheLagoonLiesHiddenUnderTheCamerasOwnPictureUntilTheFloorParts()
    {
        using var game = Arrive().PlayUntil("ar-FoundPlane");
        game.PressKey(Key.Left, 0.2f);
        game.Wait(1);
        var marker = CoveredShare(game);
        game.Tap(Vector2.Zero);
        // Right after the tap the lagoon is there but covered by the camera's picture, so hardly
        // more may differ from the live frame than the marker did. A lagoon that showed through at
        // once would exceed 1.5 times that share.
        Assert.InRange(CoveredShare(game), 0, 1.5 * marker);
        game.Wait(1.1f);
        // Once the floor has parted, the stage has to cover at least twice what the marker
        // covered.
        Assert.InRange(CoveredShare(game), 2 * marker, 1);
    }

    [Fact]
    public void ATapInTheFrameInWhichTheDelayEndsCannotLeaveTheSceneBehind()
    {
        using var game = Arrive();
        var finder = game.See<DriftmoorARAltarFinderView>();
        // Stops with at most one frame of the delay left, so the tap and the end of the delay fall
        // into the same frame. The scene must still go on to the photo question with the object
        // placed.
        game.WaitUntil(() => finder.currentDelayBeforeArtifactCanBePlaced <= Driver.FrameSeconds);
        game.Tap(Vector2.Zero);
        game.PlayUntil("ar-ChooseToTakePhoto");
        Assert.True(finder.placedObject);
    }

    [Fact]
    public void ALandscapePhotoWithThePairReachesTheAlbumAndTheWayLeadsBackToTheMap()
    {
        using var game = Arrive(arrange: it =>
        {
            var session = it.Model<WimoDeviceSession>();
            (session.ParentSelected, session.ChildSelected) = ((int)CharacterType.GRUM, (int)CharacterType.SKERN);
            // Decides the unit in the instructions: here the distance is told as 6 feet, while the
            // first test expects 2 metres.
            session.Country = "US";
        });
        Assert.True(game.TryWaitUntil(() => game.Shows("6 feet")));
        // The first shot is thrown away on purpose; the single album file checked later shows that
        // only the second was saved.
        game.PlayUntil("ar-ReviewPhoto").Press("ar_photo_retake");
        game.WaitFor("ar-TakePhoto");
        game.Wait(0.5f);
        // The driver turns the phone by itself here, so the request to hold it sideways must be
        // gone.
        Assert.False(game.Shows("sideways"));
        game.PlayUntil("ar-ReviewPhoto").Wait(1);
        // The screenshot as it was taken, without the two characters that the review screen lays
        // over it. It serves as the baseline for both saved files.
        var bare = (Texture)game.See<ARSceneGameController>().savedScreenshotSprite!;
        var pair = game.See<ReviewPhoto>().Object.FindAllInChildren<CharacterImage>();
        Assert.Equal([CharacterType.GRUM, CharacterType.SKERN], pair.Select(each => each.characterType));
        // Noted while the button is still on screen, so that the files can be checked at this spot
        // afterwards.
        var saveButton = Driver.PointOf(game.Pressable("ar_photo_save")!);

        game.PlayUntil("ar-SharePhoto").WaitUntil(() => game.Shows("is in your album"));
        game.Press("ar_photo_share");
        game.Wait(1);
        // Pressing share alone may open nothing; the picture goes out only after the parents' gate
        // is answered.
        Assert.Empty(game.Phone.OpenedLinks);
        Parents.AnswerGate(game);
        game.WaitUntil(() => game.Phone.OpenedLinks.Count > 0);
        var shared = Assert.Single(game.Phone.OpenedLinks).LocalPath;
        Assert.EndsWith("ArtifactPhoto.png", shared);

        // The pictures keep the size that the window had when they were taken.
        game.World.Display.WindowSize = new(1600, 900);

        foreach (var file in (string[])[Assert.Single(Album(game)), shared])
        {
            var photo = Texture.Decode(File.ReadAllBytes(file))!;
            Assert.Equal((960, 540), (photo.Width, photo.Height));
            // The characters must be part of the file, so the photo has to differ strongly from
            // the bare picture wherever one of them stands.
            Assert.All(pair, each => Assert.InRange(Unlike(photo, bare, Driver.PointOf(each.Object)), 0.7, 1));
            // No difference here means that the button was not drawn into the photo.
            Assert.Equal(0, Unlike(photo, bare, saveButton));
            Assert.Equal(0, Unlike(photo, bare, Vector2.Zero));
        }
        // Puts the landscape window back, because leaving the scene turns it and the final check
        // expects 540 by 960.
        game.World.Display.WindowSize = new(960, 540);

        game.PlayUntil("ar-RestoredArtifact").WaitUntil(() => game.Shows("stopped drifting"));
        Assert.True(game.Shows("You saved Boulder Bay!"));
        game.PlayUntil("menu-IslandSelection");
        AssertNothingIsLeftBehind(game);
        Assert.Equal([0, 1], game.Model<IDataService>().LoadDeviceModel().IslandSaveData[0].FinishedPairIDs);
        Assert.Equal(1, game.Model<WimoDeviceSession>().RoundCompleted);
        Assert.True(game.See<IslandView>().EndConvo.Interactable);
        Assert.Single(StoryTests.Events(game, "AR_Treasure"));
    }

    [Fact]
    public void ARelicFromTheCabinetIsPlacedAgainAndLeadsBackToTheCabinet()
    {
        using var game = Driver.Start();
        RelicCabinetTests.Open(game, finishedIslands: [0, 1]);
        RelicCabinet.Turn(game, 1);
        game.Press("relic_cabinet_camera");
        game.Press("relic_cabinet_yes");
        game.WaitFor("menu-ARScene");
        game.PlayUntil("ar-ChooseToTakePhoto");
        var shrine = Assert.Single(game.See<DriftmoorARAltarFinderView>().spawnedObjects);
        Assert.Equal("islands/ember-peak/artifact", shrine.Child("Artifact").Get<Image>().Sprite!.Name);

        game.Press("ar_photo_no");
        game.WaitUntil(() => game.Shows("You saved Ember Peak!"));
        // The story's closing text belongs to the route through the map and must not appear when a
        // relic is placed again.
        Assert.False(game.Shows("stopped drifting"));
        game.PlayUntil("menu-Relic");
        Assert.Empty(Album(game));
        Assert.Equal([1, 2], game.Model<WimoDevice>().IslandSaveData.Take(2).Select(it => it.FinishedPairIDs.Count));
    }

    [Fact]
    public void APhoneThatStaysUprightIsAskedToTurnAndCanStillShootAndLeave()
    {
        using var game = Arrive();
        // Has to be set before the photo state is reached, because the driver would otherwise turn
        // the phone there.
        game.TurnsPhone = false;
        game.PlayUntil("ar-TakePhoto").Wait(1);
        Assert.True(game.Shows("sideways"));
        // Leaves from the review directly, without saving, and must still close the camera and
        // restore the portrait window.
        game.PlayUntil("ar-ReviewPhoto").PressKey(Key.Escape);
        game.WaitFor("menu-IslandSelection");
        AssertNothingIsLeftBehind(game);
    }

    [Fact]
    public void APhotoThatCannotBeSavedOrSharedIsReportedAndTheWayGoesOn()
    {
        using var game = Arrive(prepare: phone =>
        {
            // A file now occupies the path of each folder, so nothing can be written inside. This
            // is done before the game starts, when the folders are not yet in use.
            File.WriteAllText(phone.Storage.PicturesFolder, "in the way");
            File.WriteAllText(phone.Storage.CacheFolder, "in the way");
        });
        game.PlayUntil("ar-SharePhoto").WaitUntil(() => game.Shows("could not be saved"));
        game.Press("ar_photo_share");
        Parents.AnswerGate(game);
        game.Wait(1);
        game.WaitUntil(() => game.Shows("could not be shared"));
        Assert.Empty(game.Phone.OpenedLinks);
        game.Press("ar_photo_done");
        game.PlayUntil("menu-IslandSelection");
    }

    [Fact]
    public void APhotoStillBeingSavedOnTheSharePanelIsToldOfOnceItIsInTheAlbum()
    {
        using var game = Arrive();
        var news = new List<string>();
        game.PlayUntil("ar-ReviewPhoto");
        ScreenshotManager.OnScreenshotSaved += news.Add;
        // Saves take their turns: the photo waits behind a large picture, and the frames do not wait for either.
        game.WaitsForNetwork = false;
        // Goes to another album, so it delays the photo without being counted by Album.
        ScreenshotManager.SaveImage(new Texture(5000, 5000), "large", "Elsewhere", "png");
        game.PlayUntil("ar-SharePhoto").Wait(0.5f);
        Assert.Empty(news);
        // The path stays null while the save is pending and is set only when the file exists.
        Assert.Null(game.See<ARSceneGameController>().screenshotDataPath);

        game.World.AwaitTracked(TimeSpan.FromSeconds(60));
        game.WaitUntil(() => game.Shows("is in your album"));
        game.Wait(2);
        // Two pictures were saved by now, but only the photo is announced, and only once.
        var saved = Assert.Single(news);
        Assert.Equal(saved, game.See<ARSceneGameController>().screenshotDataPath);
        Assert.StartsWith("wdm_photo_", Path.GetFileName(Assert.Single(Album(game))));
    }

    [Theory]
    [InlineData("ar-start", CameraStatus.Unplugged, "unplugged")]
    [InlineData("ar-Spawning", CameraStatus.Refused, "may not use the camera")]
    [InlineData("ar-TakePhoto", CameraStatus.Unplugged, "unplugged")]
    public void AFailedCameraIsNamedAndTheIslandIsStillWon(string when, CameraStatus status, string told)
    {
        using var game = Arrive(
            island: 3,
            arrange: it => IslandProgress.Entry(it.Model<WimoDevice>(), 3).timesCompleted = 1
        );
        // Replaces the running camera in the middle of the scene, so the failure is met at the
        // state named by the test case.
        game.PlayUntil(when).World.Devices.Add<ICameraDevice>(new FailedCamera(status));
        game.WaitUntil(() => game.CanPress("ar_camera_ok"));
        game.Wait(1);
        Assert.True(game.Shows(told) && game.Shows(Localization.GetText("island_completed_x_times_3")));
        Assert.False(Display.Current.IsLandscape);
        game.PlayUntil("menu-IslandSelection");
        // A camera failure costs the photo but not the round, which is counted as usual.
        Assert.Equal(1, game.Model<WimoDeviceSession>().RoundCompleted);
    }

    [Theory]
    [InlineData(CameraMode.Off, 0)]
    [InlineData(CameraMode.Simulated, 1)]
    public void WithoutACameraOrItsPermissionTheArtifactIsPlacedOnTheFlatScreen(CameraMode camera, int requests)
    {
        var permissions = new RefusesTheCamera();
        using var game = RoundStage.Start(
            DMGameState.ArtifactPlaceFound,
            options: Driver.Defaults with
            {
                Camera = camera,
            },
            prepare: phone => phone.World.Devices.Add<IPermissions>(permissions)
        );
        game.WaitFor("game-GetArtifact");
        game.PlayUntil("menu-IslandSelection");
        // With no camera at all the player is not asked; with one, a single refused request is
        // enough to lead to the flat screen.
        Assert.Equal(requests, permissions.Requests);
        Assert.Equal([0], game.Model<WimoDevice>().IslandSaveData[0].FinishedPairIDs);
    }

    private static void AssertNothingIsLeftBehind(Driver game)
    {
        Assert.Equal(ScreenOrientation.Portrait, Display.Orientation);
        Assert.Equal(new Vector2(540, 960), game.World.Display.WindowSize);
        Assert.Equal(CameraStatus.Closed, Device.Get<ICameraDevice>().Status);
    }

    /// <summary>How much of the AR camera's picture the stage covers.</summary>
    private static double CoveredShare(Driver game)
    {
        var (seen, live) = (game.See<SessionOrigin>().Camera.Render(), game.See<CameraFeed>().Frame!.Picture);
        // Counts a pixel as 1 if it differs from the live frame and as 0 if not, so the average is
        // the share: 250 differing pixels out of 1000 give 0.25. The feed must be running, as
        // there is no frame to compare with otherwise.
        return seen.Pixels.Zip(live.Pixels).Average(pair => Differ(pair.First, pair.Second) ? 1 : 0);
    }

    private sealed class RefusesTheCamera : IPermissions
    {
        public int Requests { get; private set; }

        public bool IsGranted(string permission) => permission != Permission.Camera;

        public void Request(string permission, Action<bool>? answered = null)
        {
            // Counts only requests that are refused; other permissions are granted and leave the
            // number alone.
            Requests += IsGranted(permission) ? 0 : 1;
            // Answers at once, inside the call, so the caller must be ready for its callback
            // before Request returns.
            answered?.Invoke(IsGranted(permission));
        }
    }
}
