/*
 * Follows the tag scan from the asked colour to the island map, or back out of it. Some tests turn
 * the view until a tag comes into sight, others hold tags up to a TabletopCamera that is added
 * before the game starts. The outcome is read in two places: the booleans of
 * TagScanCompletedSignal, gathered by Results, and the scanned names in the backend's events.
 */
using Newtonsoft.Json.Linq;

namespace Wimo.Tests;

public class TagScanTests
{
    private const string Map = "menu-IslandSelection";

    private readonly TabletopCamera webcam = new();

    [Fact]
    public void AWrongTagIsRefusedAndTheRightOneOpensTheBox()
    {
        using var game = Driver.Start(prepare: TitleScreens.Returning()).ReachTagScan();
        var results = Results(game);
        var asked = game.See<NormalScannerCanvas>().currentTag;
        Assert.True(game.Shows(Localization.GetText($"scan_{asked}")));

        // Yellow is the first tag to the left, and blue the first to the right.
        var way = asked == WimoScanTag.yellow ? Key.Right : Key.Left;
        // The way is chosen so that a wrong tag comes first: if yellow is asked for, going right
        // meets blue, and for any other colour going left meets yellow. No box may appear for it.
        game.TurnUntil(() => game.Shows(Localization.GetText("scan_wrong_tag")), way);
        Assert.Null(Scenes.Find<WimoBox>());

        // Turning on the same way brings the asked tag round. Two taps and six seconds must not
        // finish the scan; it takes the third.
        game.TurnUntil(() => game.CanPress(Scans.Box), way);
        game.Press(Scans.Box);
        game.Press(Scans.Box);
        game.Wait(6);
        Assert.Empty(results);

        game.Press(Scans.Box);
        // Both enums share their numbers, so the cast turns the asked colour into its character,
        // whose name is shown in capitals.
        game.WaitUntil(() => game.Shows(((ExtendedWimoTagType)asked).ToString().ToUpperInvariant()));
        game.WaitFor(Map);
        Assert.Equal([true], results);
        Assert.Equal([$"{asked}"], ScannedTags(game));
        Assert.Equal(CameraStatus.Closed, Device.Get<ICameraDevice>().Status);
    }

    [Fact]
    public void TheColoursCharacterCountsTooAndTheBoxComesToTheCameraWhenItIsPutDown()
    {
        using var game = WithWebcam();
        // The character that has the same number as the asked colour.
        var character = $"{(ExtendedWimoTagType)game.See<NormalScannerCanvas>().currentTag}";

        webcam.Show(character);
        game.Wait(3);
        var box = game.See<WimoBox>();
        Assert.InRange(Vector3.Distance(box.Transform.Position, Scenes.Find(character)!.Transform.Position), 0, 0.01);

        webcam.Show(null);
        game.Wait(3);
        // With the tag gone the box no longer has a place on the table and moves to the target in
        // front of the camera.
        Assert.InRange(Vector3.Distance(box.Transform.Position, box.trackerCameraTarget!.Transform.Position), 0, 0.01);

        // Once the box has been found it needs no more pictures, so three taps finish the scan
        // even with the camera unplugged. The event then names the character and not the colour.
        webcam.Status = CameraStatus.Unplugged;
        for (var tap = 0; tap < 3; tap++)
            game.Press(Scans.Box);
        game.WaitFor(Map);
        Assert.Equal([character], ScannedTags(game));
    }

    [Fact]
    public void AButterflyBoxOpensWithoutATap()
    {
        using var game = WithWebcam();
        var results = Results(game);
        // Has to be set before the tag is shown, since the box then opens without a press.
        game.See<WimoImageTargetScanView>().isButterfly = true;

        webcam.Show($"{game.See<NormalScannerCanvas>().currentTag}");

        game.WaitFor(Map);
        Assert.Equal([true], results);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("refused")]
    [InlineData("unplugged")]
    public void WithoutAPictureItSaysWhyAndLeavesAWayOn(string trouble)
    {
        using var game = trouble switch
        {
            "missing" => Driver.Start(new Options { Camera = CameraMode.Off }).ReachTagScan(),
            "refused" => WithWebcam(phone => phone.World.Devices.Add<IPermissions>(new Refusing())),
            _ => WithWebcam(),
        };
        var results = Results(game);
        // Only in the unplugged case has the webcam been running. In the missing case it was never
        // added to the game, and in the refused case the permission kept it from being opened.
        Assert.Equal(trouble == "unplugged", webcam.Status == CameraStatus.Running);
        webcam.Status = CameraStatus.Unplugged;

        game.WaitUntil(() => game.Shows(Localization.GetText($"scan_camera_{trouble}")));
        game.Press(Scans.GoOn);

        game.WaitFor(Map);
        // Going on without a picture still completes the scan, with false as its result.
        Assert.Equal([false], results);
    }

    [Fact]
    public void TheCameraFocusesOnATouchAndByItselfAfterAPauseAndItsTorchEndsWithTheScreen()
    {
        using var game = WithWebcam();
        Assert.Equal(FocusMode.ContinuousAuto, webcam.FocusMode);

        var touch = new Vector2(200, -100);
        game.Tap(touch);
        Assert.Equal(FocusMode.TriggerAuto, webcam.FocusMode);
        Assert.InRange(Vector2.Distance(touch, Driver.PointOf(game.See<TriggerFocus>().focusMarker!)), 0, 1);

        // A pause and return puts the focus back from the single trigger to continuous.
        game.World.SetPaused(true);
        game.World.SetPaused(false);
        game.Press("Torch");
        Assert.Equal((FocusMode.ContinuousAuto, true), (webcam.FocusMode, webcam.Torch));

        game.PressKey(Key.Escape);
        game.WaitFor("menu-TagSelect");
        Assert.Equal((CameraStatus.Closed, false), (webcam.Status, webcam.Torch));
    }

    private static List<bool> Results(Driver game)
    {
        // Filled as the signal is dispatched, so it must be asked for before the scan ends.
        var results = new List<bool>();
        game.Model<TagScanCompletedSignal>().AddListener(results.Add);
        return results;
    }

    private static IEnumerable<string?> ScannedTags(Driver game) =>
        StoryTests.Events(game, "tag_scan").Select(line => (string?)JToken.Parse(line).SelectToken("$..tagScan.name"));

    /// <summary>
    /// The parts of prepare run from left to right, so more comes after the webcam has been added.
    /// When it is null, adding it changes nothing.
    /// </summary>
    private Driver WithWebcam(Action<Phone>? more = null) =>
        Driver
            .Start(prepare: TitleScreens.Returning() + (phone => phone.World.Devices.Add<ICameraDevice>(webcam)) + more)
            .ReachTagScan();

    private sealed class Refusing : IPermissions
    {
        public bool IsGranted(string permission) => false;

        /// <summary>
        /// Answers no before Request returns.
        /// </summary>
        public void Request(string permission, Action<bool>? answered = null) => answered?.Invoke(false);
    }
}
