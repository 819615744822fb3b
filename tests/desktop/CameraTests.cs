/*
 * Checks the simulated camera from the live feed down to single pictures. The first test drives a
 * headless phone through its world and input, and watches the device open and close with the feed.
 * The others call DrawnCamera, MarkerFinder and Webcam directly and compare poses, pixels or
 * texture identity. DrawnCamera is used both ways: painting in the background, where a request may
 * return null until a picture is done, and in the foreground, where the picture comes back from
 * the same call.
 */
namespace Wimo.Tests;

public class CameraTests
{
    private static readonly Vector2 Screen = new(540, 960);

    [Fact]
    public void TheFeedAsksFirstFollowsTheKeysAndLetsGoOfTheCamera()
    {
        using var phone = Phone.Headless();
        var (world, device, lens) = (phone.World, Device.Get<ICameraDevice>(), new Camera());
        var feed = new CameraFeed(lens);
        world.Scenes.Add(new SceneObject().Having(lens, feed));
        Assert.True(Device.Get<IPermissions>().IsGranted(Permission.Camera));

        world.Step(0.1f);
        // Nothing moves between the two steps, so the feed must hand out the very same frame
        // object and not a repainted copy.
        var still = feed.Frame;
        world.Step(0.1f);
        Assert.Same(still, feed.Frame);

        // A sideways look of one and a half screen heights turns the lens until it faces almost
        // along +X. W is then held for 200 steps of 0.1 s, which is 20 s of walking.
        world.Input.Look(new Vector2(1.5f * Screen.Y, 0));
        world.Input.SetKey(Key.W, down: true);
        for (var i = 0; i < 200; i++)
            world.Step(0.1f);
        Assert.InRange(lens.Transform.Forward.X, 0.95, 1);
        // Height is zeroed so that only the distance walked over the ground from the origin is
        // measured.
        Assert.InRange((lens.Transform.Position with { Y = 0 }).Length(), 3, 11);

        // Pausing closes the device at once, while resuming needs a step before it is running
        // again. Destroying the feed's object must close it as well and leave no last frame
        // behind.
        world.SetPaused(true);
        Assert.Equal(CameraStatus.Closed, device.Status);
        world.SetPaused(false);
        world.Step(0.1f);
        Assert.Equal(CameraStatus.Running, device.Status);
        feed.Object.DestroyNow();
        Assert.Equal((CameraStatus.Closed, null), (device.Status, device.Frame));
    }

    [Fact]
    public void EveryMarkerCanBeWalkedUpToAndIsSeenWhereItStands()
    {
        var finder = new MarkerFinder(MarkerFrames.Dataset);
        foreach (var marker in MarkerFrames.Dataset.Markers)
        {
            var sign = Playground.Props.Single(prop => prop.Picture == $"scan/tags/{marker.Name}");
            // The viewer stands two units nearer to the origin than the sign, on the same ray, or
            // wherever Reachable moves that point.
            var place = Playground.Reachable(sign.Place - Vector2.Normalize(sign.Place) * 2);
            var view = new Viewpoint(place, 90 - Maths.AngleOf(sign.Place - place), 10);
            var picture = new DrawnCamera(inBackground: false, DrawnCamera.Film()).Next(view, Screen)!.Picture;

            var sighting = finder.Find(new GreyImage().Take(picture)).Single(each => each.Marker == marker);

            // The pose is relative to the camera. Turning it by the view's rotation and adding the
            // view's position gives a world point, which must lie within 0.05 of the sign's
            // middle. That middle is half a width above its lower edge, and the flat Place.Y
            // becomes world Z.
            var seen = sighting.Pose(picture.Width, picture.Height, Viewpoint.FieldOfView).Position;
            var middle = new Vector3(sign.Place.X, sign.Lift + sign.Width / 2, sign.Place.Y);
            Assert.InRange(Vector3.Distance(view.Position + Vector3.Transform(seen, view.Rotation), middle), 0, 0.05);
        }
    }

    [Fact]
    public void APicturePaintedInTheBackgroundComesWithItsOwnPoseAndStaysWhole()
    {
        var (camera, later) = (
            new DrawnCamera(inBackground: true, DrawnCamera.Film()),
            Viewpoint.Start with
            {
                Yaw = 90,
            }
        );
        // The first request has nothing finished to give, but it fixes the pose of the first
        // picture. That is why the first frame carries the Start rotation although Await only asks
        // for the later view.
        Assert.Null(camera.Next(Viewpoint.Start, Screen));

        var (first, second) = (Await(), Await());

        Assert.Equal((Viewpoint.Start.Rotation, later.Rotation), (first.Rotation, second.Rotation));
        var expected = new DrawnCamera(inBackground: false, DrawnCamera.Film()).Next(Viewpoint.Start, Screen)!.Picture;
        Assert.True(expected.Pixels.SequenceEqual(first.Picture.Pixels));

        CameraFrame Await()
        {
            CameraFrame? frame = null;
            // The condition stores the frame as it polls, so once SpinUntil returns true the frame
            // cannot be null.
            Assert.True(
                SpinWait.SpinUntil(() => (frame = camera.Next(later, Screen)) != null, TimeSpan.FromMinutes(1))
            );
            return frame!;
        }
    }

    [Fact]
    public void TheScreenTurnedSidewaysAndBackPaintsOnTheFilmItHadBefore()
    {
        var (film, wide) = (DrawnCamera.Film(), new Vector2(Screen.Y, Screen.X));
        Texture[] Shoot(Vector2 size, int from)
        {
            var camera = new DrawnCamera(inBackground: false, film);
            // Filling an array runs the query at once, so three pictures are taken before Shoot
            // returns. Each has its own yaw, so no two requests are for the same view.
            return
            [
                .. Enumerable
                    .Range(from, 3)
                    .Select(yaw => camera.Next(Viewpoint.Start with { Yaw = yaw }, size)!.Picture),
            ];
        }

        var (upright, sideways, again) = (Shoot(Screen, 0), Shoot(wide, 10), Shoot(Screen, 20));

        Assert.Equal((960, 540), (sideways[0].Width, sideways[0].Height));
        // Six upright pictures, three before and three after the sideways ones, share just two
        // textures: the film reuses a pair for that size and keeps it while another size is in
        // use.
        Assert.Equal(2, upright.Concat(again).Distinct().Count());
        Assert.Empty(sideways.Intersect(upright));
    }

    [Fact]
    public void AWebcamPictureIsCutToTheScreensShapeAboutItsMiddle()
    {
        // Rows are 70 pixels apart but only 64 wide, and each pixel stores its own column and row.
        // A result with red above 63 would have come from the padding.
        const int stride = 70;
        var source = Enumerable
            .Range(0, stride * 48)
            .Select(i => new Pixel((byte)(i % stride), (byte)(i / stride), 0))
            .ToArray();

        // At 9:16 the full height of 48 allows a width of 27, and (64 - 27) / 2 rounds down to a
        // left edge of 18.
        var upright = Webcam.Cropped(source, new PixelSize(64, 48), stride, Screen, reuse: null);
        Assert.Equal((27, 48, new Pixel(18, 0, 0)), (upright.Width, upright.Height, upright.Pixels[0]));

        // At 16:9 the full width of 64 allows a height of 36, starting at row 6, so the last pixel
        // is from column 63 and row 41. The picture offered for reuse has another size, which must
        // not distort the result.
        var wide = Webcam.Cropped(source, new PixelSize(64, 48), stride, new(960, 540), upright);
        Assert.Equal((64, 36, new Pixel(63, 41, 0)), (wide.Width, wide.Height, wide.Pixels[^1]));
    }
}
