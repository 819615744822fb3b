/*
 * Tests the services that connect the game to the device: identity, distances, vibration, dialogs,
 * notifications, the service account token and the sensors. Most tests put a recording object in
 * the place of the hardware, call the service, run some frames so that queued answers arrive, and
 * compare what was recorded. The recorders are the private classes at the end. Restarts within a
 * test show which values are remembered in memory and which are read from disk.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using static WimoCore.NativeMessageTypes;

namespace Wimo.Tests;

public sealed class DeviceServicesTests : ServicesRig
{
    [Fact]
    public void TheSharedDeviceIdIsMadeOnceAndAnExistingFileWins()
    {
        var file = Path.Combine(Phone.Storage.DataFolder, ".wimo", "device_id.txt");
        Assert.Equal(App.Platform.DeviceUniqueIdentifier, WimoUtility.GetAndroidDeviceIdentifier());
        Assert.Equal(App.Platform.DeviceUniqueIdentifier, File.ReadAllText(file));

        // The identifier is remembered for the rest of the run, so the changed file takes effect
        // after the restart, and then exactly as written, line break included.
        File.WriteAllText(file, "left behind\n");
        Assert.Equal(App.Platform.DeviceUniqueIdentifier, WimoUtility.GetAndroidDeviceIdentifier());
        Restart();
        Assert.Equal("left behind\n", WimoUtility.GetAndroidDeviceIdentifier());

        // An empty file counts as none, and the platform's own identifier is used again.
        File.WriteAllText(file, "");
        Restart();
        Assert.Equal(App.Platform.DeviceUniqueIdentifier, WimoUtility.GetAndroidDeviceIdentifier());
    }

    [Fact]
    public void DistancesComeInThreeUnitsAndAreNeverNotANumber()
    {
        // One degree along the equator in kilometres, nautical miles and statute miles.
        Assert.Equal(111.19, WimoUtility.DistanceTo(0, 0, 0, 1, 'K'), 2);
        Assert.Equal(59.998, WimoUtility.DistanceTo(0, 0, 0, 1, 'N'), 3);
        Assert.Equal(69.09, WimoUtility.DistanceTo(0, 0, 0, 1, 'M'), 2);
        // For equal or almost equal points, rounding can push the argument of an arccosine
        // slightly above 1, which gives NaN. The range check fails on NaN too, and the sweep over
        // many latitudes is there because the rounding differs from one to the next.
        for (var latitude = -89.0; latitude < 90; latitude += 0.37)
        {
            Assert.Equal(0, WimoUtility.DistanceTo(latitude, 5, latitude, 5, 'K'));
            Assert.InRange(WimoUtility.DistanceTo(latitude, 5, latitude, 5 + 1e-12, 'K'), 0, 0.001);
        }
    }

    /// <summary>
    /// The hash is a string with one character per byte. Latin-1 turns each character back into its
    /// byte, so all 16 bytes can be compared with the known MD5 of "abc"; a text encoding that
    /// replaces high bytes would lose some.
    /// </summary>
    [Fact]
    public void AHashKeepsEveryByteOfItsDigest() =>
        Assert.Equal(
            "900150983cd24fb0d6963f7d28e17f72",
            Convert.ToHexStringLower(Encoding.Latin1.GetBytes(WimoUtility.GenerateHashFromString("abc")))
        );

    [Fact]
    public void PulsesAndPatternsReachTheMotorThroughTheBridge()
    {
        var motor = new RecordingMotor();
        Phone.World.Devices.Add<IAndroidBridge>(
            new AndroidBridge(motor, MessageBoxes.PressFirst, Phone.Storage.PicturesFolder)
        );
        var feedback = new VibrationFeedBackTypes();
        feedback.VibrateLight();
        feedback.VibrateMed();
        feedback.VibrateHeavy();
        var vibrator = new AndroidVibrate();
        vibrator.Vibrate();
        vibrator.CreateWaveform([100, 200], repeat: -1);
        Run();
        // Pairs of milliseconds and strength out of 255. Light, medium and heavy all last 50
        // milliseconds and differ in strength alone.
        Assert.Equal([(50, 43), (50, 127), (50, 212), (100, 0), (200, 255)], motor.Pulses);
        Assert.False(WimoUtility.IsGameInstalled("wimo.parents"));
    }

    [Fact]
    public void ASurveyIsThreeDifferentQuestionsOfNine()
    {
        var service = new SurveyService();
        // With even draws of three out of nine, the chance that a given question is missing from
        // all 100 is (2/3)^100, roughly 2 in 10^18, so the check for all nine does not fail by bad
        // luck.
        var draws = Enumerable
            .Range(0, 100)
            .Select(_ => service.FetchSurveyQuestions().ConvertAll(question => question.Setting.Key))
            .ToList();
        Assert.All(draws, keys => Assert.Equal(3, keys.Distinct().Count()));
        Assert.Equal(9, draws.SelectMany(keys => keys).Distinct().Count());
    }

    /// <summary>
    /// The first button answers yes and opens the page, the second answers no, and -1 stands for a
    /// dialog closed without a button, which reports nothing at all.
    /// </summary>
    [Theory]
    [InlineData(0, MessageState.YES, 1)]
    [InlineData(1, MessageState.NO, 0)]
    [InlineData(-1, null, 0)]
    public void ADialogReportsItsButtonAndOpensThePageItWasMadeWith(int pressed, MessageState? state, int opened)
    {
        string[] buttons = [];
        MessageState? answer = null;
        // Instead of showing a box, this function notes the buttons it was given and returns the
        // index to press.
        Phone.World.Devices.Add<IAndroidBridge>(
            new AndroidBridge(
                Phone.Vibrator,
                (_, _, shown) => (buttons = shown) is [] ? -1 : pressed,
                Phone.Storage.PicturesFolder
            )
        );
        AndroidDialog.Completed.AddListener(reported => answer = reported);
        var popups = new NativeMessageTypes();
        popups.SetUrlString("https://first.example/");
        popups.NativeDialog("Title", "Message");
        // Set after the dialog was made but before it is answered: the page that opens must still
        // be the first.
        popups.SetUrlString("https://second.example/");
        Run();

        Assert.Equal(["Yes", "No"], buttons);
        Assert.Equal(state, answer);
        Assert.Equal(Enumerable.Repeat(new Uri("https://first.example/"), opened), Phone.OpenedLinks);
        // The object behind the dialog has to be gone however it was closed.
        Assert.Null(Scenes.Find("AndroidDialogPopup"));
    }

    [Fact]
    public void PluginAnswersReachTheirObjectsAndCountOnlyInTheirExactSpelling()
    {
        var heard = new List<string>();
        // Answers are addressed to an object by its name, so the granter and the picker must be
        // spawned under the names that the plugin uses.
        var granter = Spawn(new WimoAndroidPermissionGranter(), nameof(WimoAndroidPermissionGranter));
        WimoAndroidPermissionGranter.permissionResponseCallback = granted => heard.Add($"{granted}");
        // A lower-case "true" is not the accepted spelling and is heard as "False"; the real
        // request after it yields "True".
        granter.permissionRequestCallback("true");
        WimoAndroidPermissionGranter.GrantPermission(WimoAndroidPermissionGranter.AndroidPermissions.CAMERA);
        Run();
        AndroidMessage.Completed.AddListener(state => heard.Add($"{state}"));
        new NativeMessageTypes().NativeMessage("Title", "Message");
        Spawn(new WimoAndroid_datepicker(), "Picker");
        WimoAndroid_datepicker.OpenDatePicker("Picker");
        Run();
        Assert.Equal(["False", "True", "OK"], heard);
    }

    /// <summary>
    /// The reminder goes to the first Saturday strictly after the target day, at 10:00. Wednesday
    /// plus 30 days is a Friday, so it fires the next day. Thursday plus 30 days is itself a
    /// Saturday, so it fires a week later, and Friday plus 30 days is a Sunday, which leads to that
    /// same Saturday.
    /// </summary>
    [Theory]
    [InlineData("2025-06-11 12:00", 30, "2025-07-12 10:00")]
    [InlineData("2025-06-12 12:00", 30, "2025-07-19 10:00")]
    [InlineData("2025-06-13 08:00", 30, "2025-07-19 10:00")]
    public void AReminderFiresOnTheSaturdayAfterItsDay(DateTime now, int days, DateTime fires) =>
        Assert.Equal(fires, now + WimoAnalyticConstants.TEST_REMINDER_NOTIFICATION_IN_SECONDS(days, now));

    /// <summary>
    /// Three reminders are sent when the setting is on, and a fourth message once the score passes
    /// 600 seconds; exactly 600 is not enough. With 601 the text says 11 minutes because a begun
    /// minute is rounded up.
    /// </summary>
    [Theory]
    [InlineData(false, 601, 0)]
    [InlineData(true, 600, 3)]
    [InlineData(true, 601, 4)]
    public void NotificationsFollowTheSettingAndTheMilestone(bool enabled, int seconds, int count)
    {
        // The stale entry shows that old notifications are cancelled first, even when the setting
        // is off and nothing new is scheduled.
        var scheduler = new RecordingNotifications { Sent = { ("stale", default) } };
        var injector = Services();
        // Bound before the command is injected, so that the command receives the recorder.
        injector.Bind<INotificationService>().ToValue(scheduler);
        injector.Get<WimoDevice>().NotificationsEnabled = enabled;
        injector.Get<WimoAccount>().WimoProfiles[0].WimoProfileSession.LMVSessionDict[LMVType.moderate].SessionScore =
            seconds;
        injector.Inject(new CheckToSendLocalNotificationCommand()).Execute();

        Assert.Equal(count, scheduler.Sent.Count);
        Assert.All(
            scheduler.Sent.Take(3),
            reminder => Assert.Equal((DayOfWeek.Saturday, 10), (reminder.Time.DayOfWeek, reminder.Time.Hour))
        );
        Assert.All(
            scheduler.Sent.Skip(3),
            milestone => Assert.True(milestone.Body.Contains("11 minutes") && milestone.Time.Hour is 19 or 20)
        );
    }

    [Fact]
    public void TheServiceAccountTokenCarriesItsClaimsAndAValidSignature()
    {
        using var key = RSA.Create(2048);
        using var certificate = new CertificateRequest(
            "CN=test",
            key,
            HashAlgorithmName.SHA256,
            RSASignaturePadding.Pkcs1
        ).CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(100));
        var file = Path.Combine(Phone.Storage.DataFolder, "account.p12");
        File.WriteAllBytes(file, certificate.Export(X509ContentType.Pkcs12, "open"));
        foreach (
            var (name, value) in new[] { ("keyFile", file), ("password", "open"), ("keyId", "k1"), ("address", "me") }
        )
            Phone.Settings[$"serviceAccount:{name}"] = value;

        // The token has three parts split by points: header, claims and signature. The expiry lies
        // 3300 seconds, or 55 minutes, after the time of issue.
        var parts = ServiceAccountWebToken.GetAccessToken().Split('.');
        Assert.Equal(
            [
                """{"typ":"JWT","alg":"RS256","kid":"k1"}""",
                """{"iss":"me","aud":"wimo-game-client","iat":1749895200,"exp":1749898500,"sub":"me"}""",
            ],
            parts[..2].Select(part => Encoding.UTF8.GetString(Base64Url.DecodeFromChars(part)))
        );
        // The signature covers the first two parts in their encoded form, with the point between
        // them, and is checked with the key that went into the certificate.
        Assert.True(
            key.VerifyData(
                Encoding.UTF8.GetBytes($"{parts[0]}.{parts[1]}"),
                Base64Url.DecodeFromChars(parts[2]),
                HashAlgorithmName.SHA256,
                RSASignaturePadding.Pkcs1
            )
        );

        // The changed password has to take effect at the next call, so neither the key nor an
        // earlier token may be reused without opening the file again.
        Phone.Settings["serviceAccount:password"] = "wrong";
        Assert.ThrowsAny<CryptographicException>(ServiceAccountWebToken.GetAccessToken);
    }

    [Fact]
    public void TheSensorHubReportsOrientationChangesAndASmoothedRoll()
    {
        var (hub, receiver) = (HardwareServices.Instance!, new Receiver());
        hub.RegisterOrientationReceiver(receiver, () => hub.SetOrientationActive(true));
        hub.RegisterAccelerationReceiver(receiver, () => hub.SetAccelerationActive(true));
        Run();
        Assert.Equal(0, receiver.Roll);

        // The wide window and the sideways pull change together, and a single frame is run because
        // the smoothed roll would go on moving; -7.5 holds for the first step.
        Phone.World.Display.WindowSize = new Vector2(960, 540);
        Phone.World.Input.Acceleration = Vector3.UnitX;
        Run(1 / 60f);
        Assert.Equal(-7.5f, receiver.Roll, 0.01f);
        // Each change is announced in general first and then by its direction, and the starting
        // orientation is reported as well.
        Assert.Equal(["changed", "portrait", "changed", "left"], receiver.Calls);
    }

    [Fact]
    public void ActivatingTheMicrophoneTwiceKeepsOneDetectorWhichHearsABlow()
    {
        var (hub, receiver) = (HardwareServices.Instance!, new Receiver());
        hub.RegisterMicrophoneReceiver(receiver);
        hub.SetMicrophoneActive(true);
        hub.SetMicrophoneActive(true);
        Run();
        // Silence must not count as a blow, which also makes sure that the later calls come from
        // the tone.
        Assert.Empty(receiver.Calls);

        ((HeadlessMicrophone)Device.Get<IMicrophoneDevice>()).FeedTone(300, 1);
        Run(3);
        // Two detectors would report the start and the end twice.
        Assert.Equal(["start", "end"], receiver.Calls);
        Assert.InRange(receiver.FramesOfBlowing, 85, 110);

        // One deactivation must undo both activations: a leftover detector would still be found by
        // its name.
        hub.SetMicrophoneActive(false);
        Assert.Null(Scenes.Find("Active Microphone"));
        Assert.False(Microphone.IsRecording);
    }

    /// <summary>
    /// Turns seconds into milliseconds and a strength from 0 to 1 into one up to 255. Rounding
    /// keeps a product such as 49.999 at 50 where a plain cast would cut it to 49.
    /// </summary>
    private sealed class RecordingMotor : IVibrator
    {
        public List<(int Milliseconds, int Amplitude)> Pulses { get; } = [];

        public void Vibrate(float seconds, float strength) =>
            Pulses.Add(((int)MathF.Round(seconds * 1000), (int)MathF.Round(strength * 255)));
    }

    /// <summary>
    /// Holds the notifications that are still scheduled, as cancelling empties the list. The delay
    /// is added to the game's clock at the moment of sending, so tests can check the day and hour.
    /// </summary>
    private sealed class RecordingNotifications : BaseNotificationService
    {
        public List<(string Body, DateTime Time)> Sent { get; } = [];

        public override void SendNotification(string title, string body, TimeSpan delay) =>
            Sent.Add((body, Time.Now + delay));

        public override void CancelAllLocalNotifications() => Sent.Clear();

        public override bool OpenByNotifications() => false;
    }

    /// <summary>
    /// Listens to all three sensors and keeps the calls in their order. Blowing is counted instead
    /// of listed because it is reported over many frames, and of the roll just the latest portrait
    /// value is kept.
    /// </summary>
    private sealed class Receiver : IOrientation, IMicrophone, IAcceleration
    {
        public List<string> Calls { get; } = [];
        public int FramesOfBlowing { get; private set; }
        public float Roll { get; private set; }

        public void OnDeviceRoll(float RollPortrait, float RollLandscapeLeft, float RollLandscapeRight) =>
            Roll = RollPortrait;

        public void OnBlowStart() => Calls.Add("start");

        public void OnBlowEnd() => Calls.Add("end");

        public void OnBlowing() => FramesOfBlowing++;

        public void OnOrientationChanged() => Calls.Add("changed");

        public void OnOrientationPortrait() => Calls.Add("portrait");

        public void OnOrientationLandscapeLeft() => Calls.Add("left");

        public void OnOrientationLandscapeRight() => Calls.Add("right");

        public void OnOrientationPortraitUpsideDown() => Calls.Add("upside down");

        public void OnOrientationFaceUp() => Calls.Add("face up");

        public void OnOrientationFaceDown() => Calls.Add("face down");

        public void OnOrientationUnknown() => Calls.Add("unknown");
    }
}
