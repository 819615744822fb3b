/*
 * Holds down the format of the saved JSON files and what loading does with damaged, incomplete or
 * foreign content. JSONDataService keeps its models in memory and its saves may land later, so the
 * tests read a file through Saved, which first waits for the writes tracked by the world. What
 * really reached the disk is checked with a second JSONDataService, which has to load it afresh.
 * Each test has a headless Phone of its own, which must exist before paths are asked for or data
 * is loaded.
 */
using Newtonsoft.Json.Linq;

namespace Wimo.Tests;

public sealed class StoredDataTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the phone is up before the data service is
    /// made.
    /// </summary>
    private readonly Phone phone = Phone.Headless(new Options { Backend = BackendChoice.Off });
    private readonly JSONDataService data = new();

    /// <summary>
    /// Worked out anew on each read, because the folder depends on the phone that is running.
    /// </summary>
    private static string DeviceFile => Path.Combine(App.PersistentDataPath, "device.txt");

    public void Dispose() => phone.Dispose();

    /// <summary>A file as it is once every save asked for has landed.</summary>
    private string Saved(string path)
    {
        phone.World.AwaitTracked(TimeSpan.FromSeconds(30));
        return File.ReadAllText(path);
    }

    [Fact]
    public void TheDeviceFileHoldsItsMembersInOrderAndReadsBack()
    {
        var device = data.LoadDeviceModel();
        device.FrameworkVersion = 2.8f;
        device.RatedPlaygrounds.Add(new Vector2(53.35f, -6.26f));
        device.GameModels.Add(new DriftmoorGameModel { Highscore = 7, HowToEnabled = false });
        device.IslandSaveData.Add(new IslandSaveData { FinishedPairIDs = [0], IsIslandLockedForPair = [false] });
        device.TotalEquipments[0].Play();
        data.Save();

        var text = Saved(DeviceFile);
        var file = JObject.Parse(text);
        // The order counts as well as the names, so a member that is added, renamed or moved in
        // the model fails here.
        AssertMembers(
            file,
            """
            GameVersion LanguageCodeOverwrite permissionAgreementVersion _totalEquipments Id FrameworkVersion
            PrivacyEnabled HelpBubblesEnabled NotificationsEnabled ShowDLCWelcome HowToEnabled HasRatedApp
            PermissionsAgreementViewed AgeVerificated ForceAgeVerificated HasSeenActivityPanelBubble FitnessPanelDate
            LastSkippedRatingDate LastOskoApperanceMain LastPlaygroundSuggestionDate FitnessPanelScore
            FitnessPanelScoreLight FitnessPanelScoreMedium FitnessPanelScoreVigorous LanguageOverwrite
            seenTutorialGroupsGremlinAttack IsRelicFirstTime StampsCollected FishUnlocked OskoMainMenu
            OskoMainMenuPopupSceen OskoUnlockFirstTime DontAskForLocation ActivationTimes TimesAppHasStarted
            HasRatedAppFromRateMePanel HasSeenRateMePanel isMusicActive isSFXActive RatedPlaygrounds StampPlaygrounds
            GameModels SystemUDID IslandSaveData hasFinishedAllIslands
            """
        );
        // Also shows that a new record lists at least 28 kinds of equipment, of which this is the
        // last one looked at.
        AssertMembers(file["_totalEquipments"]![27], "EquipmentType TimesPlayed");
        AssertMembers(file["RatedPlaygrounds"]![0], "x y");
        AssertMembers(
            file["IslandSaveData"]![0],
            "islandID FinishedPairIDs IsIslandLockedForPair timesCompleted hasSeenIslandUpgrade"
        );
        // The float must be written in its short form. Widened to a double first, 2.8 would come
        // out as 2.799999952316284.
        Assert.Contains("  \"FrameworkVersion\": 2.8,", text);
        // Enums are stored as numbers, so giving the languages new values would change the meaning
        // of files already saved.
        Assert.Contains("\"LanguageCodeOverwrite\": 7,", text);
        Assert.Contains("\"LastSkippedRatingDate\": \"0001-01-01T00:00:00\",", text);
        Assert.Contains("\"FitnessPanelDate\": \"2025-06-14T10:00:00Z\",", text);
        // The type name lets the list of game models be read back as the right class, as the
        // IsType check below confirms.
        Assert.Contains("\"$type\": \"WimoFramework.WimoGame.DriftmoorGameModel, Wimo.Game\"", text);
        Assert.DoesNotContain("PT_SECRET", text);

        var again = new JSONDataService();
        Assert.False(Assert.IsType<DriftmoorGameModel>(again.LoadDeviceModel().GameModels.Single()).HowToEnabled);
        // Loading and saving without a change must give the same text, which shows that reading
        // drops and reorders nothing.
        again.Save<WimoDevice>();
        Assert.Equal(text, Saved(DeviceFile));
    }

    [Fact]
    public async Task TheRehearsalOfTheFirstSaveNeedsNoWorldAndLeavesNoFile()
    {
        var before = Directory.GetFiles(App.PersistentDataPath, "*", SearchOption.AllDirectories);
        Task rehearsal;
        // Task.Run would otherwise hand the test's async-local values on to the rehearsal, which
        // has to manage without them. The block ends before the await because the flow must be
        // restored on the thread that suppressed it.
        using (ExecutionContext.SuppressFlow())
            rehearsal = Task.Run(JSONDataService.Rehearse);
        await rehearsal;

        Assert.Equal(before, Directory.GetFiles(App.PersistentDataPath, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void TheAccountKeepsItsGuestButNotItsSelection()
    {
        var guest = data.LoadAccountModel().SelectedProfiles.Single();
        data.Save();

        var file = JObject.Parse(Saved(Path.Combine(App.PersistentDataPath, "account.txt")));
        // The selected profiles are not among the members, yet the guest itself is stored and
        // comes back with the same Id.
        AssertMembers(file, "_wimoProfiles Id AccountLinked");
        AssertMembers(file["_wimoProfiles"]![0], "Id Nickname Avatar Gender Birthday");
        Assert.Equal(guest.Id, new JSONDataService().LoadAccountModel().WimoProfiles.Single().Id);
        // This test never asks for the request queue, so Save must not create a file for it.
        Assert.False(File.Exists(Path.Combine(App.PersistentDataPath, "requests.txt")));
    }

    [Fact]
    public void TheRequestQueueKeepsEachRequestWithItsTimeAndLosesOnlyHoles()
    {
        var queue = data.LoadOfflineRequestQueue();
        // No time is passed in. The request gets its StartDate by itself, and it must still be UTC
        // after loading.
        queue.Requests.Add(new WimoOfflineRequest("https://example.org/v1/events", "POST", """{"a":1}""", "sealed"));
        data.Save<WimoOfflineRequestQueue>();

        var path = Path.Combine(App.PersistentDataPath, "requests.txt");
        var text = Saved(path);
        var file = JObject.Parse(text);
        AssertMembers(file, "Requests");
        AssertMembers(file["Requests"]![0], "URL Method RequestJson Authorization StartDate");
        Assert.Contains("\"StartDate\": \"2025-06-14T10:00:00Z\"", text);

        // Puts a null in front of the stored request. The search text must match the writer's
        // spacing exactly for the hole to get in.
        SafeFile.Write(path, text.Replace("\"Requests\": [", "\"Requests\": [null, "));
        var again = new JSONDataService().LoadOfflineRequestQueue().Requests.Single();
        Assert.Equal(
            ("https://example.org/v1/events", "POST", """{"a":1}""", "sealed", DateTimeKind.Utc),
            (again.URL, again.Method, again.RequestJson, again.Authorization, again.StartDate.Kind)
        );
    }

    /// <summary>
    /// The third text is valid JSON but has no GameVersion, which alone makes it unusable. The
    /// fourth breaks off in the middle of a name, and the fifth has a word where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null /* GameVersion */")]
    [InlineData("""{ "StampsCollected": 2 }""")]
    [InlineData("""{ "GameVersion": "1", "StampsCollected": 2, "Isl""")]
    [InlineData("""{ "GameVersion": "1", "StampsCollected": "many" }""")]
    public void AnUnusableDeviceFileIsKeptBesideAFreshOne(string text)
    {
        SafeFile.Write(DeviceFile, text);

        // Nothing is rescued from an unusable file: the count is 0 even where the text says 2.
        Assert.Equal(0, data.LoadDeviceModel().StampsCollected);
        // This is the last member in the file, so finding it shows that the fresh record was
        // written to its end.
        Assert.Contains("hasFinishedAllIslands", Saved(DeviceFile));
        Assert.Equal(text, Saved(DeviceFile + ".damaged"));
    }

    [Fact]
    public void HolesAreRepairedAndAForeignTypeCostsOnlyItsEntry()
    {
        // Mixes a foreign type on the record itself, an unknown member, nulls in place of lists
        // and entries, a list that is too short and game models of several kinds. None of these
        // may cost the record its good values.
        SafeFile.Write(
            DeviceFile,
            """
            {
              "$type": "System.IO.FileInfo, System.Private.CoreLib",
              "GameVersion": "0.9", "StampsCollected": 2, "FromALaterBuild": [1],
              "StampPlaygrounds": null, "seenTutorialGroupsGremlinAttack": [true],
              "RatedPlaygrounds": [{ "x": 1.5, "y": 2, "normalized": { "x": 0.6, "y": 0.8 }, "magnitude": 2.5 }],
              "IslandSaveData": [{ "FinishedPairIDs": null, "timesCompleted": 3 }, null],
              "GameModels": [
                { "$type": "System.Diagnostics.Process, System.Diagnostics.Process" }, null, {},
                { "$type": "Older.DriftmoorGameModel, Older", "Highscore": 4, "GAME_ID": "other" }
              ]
            }
            """
        );

        var device = data.LoadDeviceModel();

        // isMusicActive is missing from the text and must keep its default of true.
        Assert.Equal((2, true), (device.StampsCollected, device.isMusicActive));
        Assert.Empty(device.StampPlaygrounds);
        // The stored list has one entry and is filled up with false to its full length of three.
        Assert.Equal([true, false, false], device.seenTutorialGroupsGremlinAttack);
        Assert.Equal([new Vector2(1.5f, 2)], device.RatedPlaygrounds);
        // The null island is replaced by a new entry, not dropped. Neither entry has locks in the
        // text, so the first is opened and the second locked.
        Assert.Equal([false, true], device.IslandSaveData.Select(island => island.IsIslandLockedForPair.Single()));
        Assert.Empty(device.IslandSaveData[0].FinishedPairIDs);
        // Only one of the four entries survives. Its namespace and assembly are unknown, so it
        // must be recognised by the class name alone, and its Highscore of 4 is kept.
        Assert.Equal(4, Assert.IsType<DriftmoorGameModel>(device.GameModels.Single()).Highscore);
    }

    [Fact]
    public void SavesLandInTheOrderMadeBeforeAnyReadAndBeforeTheRunEnds()
    {
        var device = data.LoadDeviceModel();
        for (var stamps = 1; stamps <= 5; stamps++)
        {
            device.StampsCollected = stamps;
            data.Save();
        }
        // Nothing waits for the five saves here, so loading must do so itself. It has to see the
        // last value, 5, and none of the earlier ones.
        Assert.Equal(5, new JSONDataService().LoadDeviceModel().StampsCollected);

        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string path;
            // Leaving this block ends the run right after a save, so disposing the phone must
            // first let the write land.
            using (Phone.Headless(new Options { Backend = BackendChoice.Off, DataDirectory = folder }))
            {
                var kept = new JSONDataService();
                kept.LoadDeviceModel().StampsCollected = 6;
                kept.Save<WimoDevice>();
                // Taken while this phone is running, since the property would no longer have to
                // name the same folder afterwards.
                path = DeviceFile;
            }
            Assert.Contains("\"StampsCollected\": 6,", File.ReadAllText(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AFailedSaveIsReportedAndLeavesTheOldFile()
    {
        data.Save<WimoDevice>();
        var before = Saved(DeviceFile);
        // A directory where the save wants to put its temporary file makes the write fail, while
        // the device file itself stays untouched.
        Directory.CreateDirectory(DeviceFile + ".tmp");
        var levels = new List<LogLevel>();
        phone.World.Logged += (level, _) => levels.Add(level);

        data.WimoDevice.StampsCollected = 3;
        data.Save<WimoDevice>();
        phone.World.AwaitTracked(TimeSpan.FromSeconds(30));
        // The failure happens outside the frame loop, so the world gets one more frame in which to
        // report it.
        phone.World.Step(1 / 60f);

        Assert.Contains(LogLevel.Error, levels);
        Assert.Equal(before, Saved(DeviceFile));
    }

    /// <summary>
    /// The number is how many seconds newer the downloaded file is listed, and null means that it
    /// is not listed at all. An equal time is not enough, so 0 still gives the shipped file.
    /// </summary>
    [Theory]
    [InlineData(null, "shipped")]
    [InlineData(-1, "shipped")]
    [InlineData(0, "shipped")]
    [InlineData(1, "downloaded")]
    public void ADownloadedSettingsFileIsReadOnlyWhenItIsNewer(int? secondsNewer, string expected)
    {
        var service = new VersionSettings { DataService = new TwoCopies(secondsNewer) };

        Assert.Equal(expected, service.Settings.BuildNumber);
        // The chosen settings are kept, so a second read must return the same object.
        Assert.Same(service.Settings, service.Settings);
    }

    /// <summary>
    /// Compares names in document order. Line breaks separate names too, so a long list may be
    /// wrapped.
    /// </summary>
    private static void AssertMembers(JToken? record, string names) =>
        Assert.Equal(
            names.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries),
            ((JObject)record!).Properties().Select(member => member.Name)
        );

    private sealed class VersionSettings : BaseSettingsService<WimoVersion>
    {
        /// <summary>
        /// Must match the FileName that TwoCopies puts in its manifests, or neither time would be
        /// found.
        /// </summary>
        public override string SettingsFileName => "version.txt";
    }

    /// <summary>
    /// Answers reads from memory. Naming IDataService again lets the explicit method below take
    /// over calls made through the interface, in place of the one from JSONDataService.
    /// </summary>
    private sealed class TwoCopies(int? secondsNewer) : JSONDataService, IDataService
    {
        T IDataService.ReadFromDisk<T>(string path)
        {
            var shipped = path.StartsWith(Resources.Folder);
            // The test succeeds only when a WimoVersion is asked for. Any other request is taken
            // to be for a manifest.
            if (new WimoVersion { BuildNumber = shipped ? "shipped" : "downloaded" } is T version)
                return version;
            var manifest = new WimoManifest();
            // The shipped copy is always listed at 0 seconds and the downloaded one at the given
            // offset; null skips the line and leaves that manifest empty.
            if ((shipped ? 0 : secondsNewer) is { } seconds)
                manifest.Lines.Add(new() { FileName = "version.txt", TimeStamp = Time.UtcNow.AddSeconds(seconds) });
            return (T)(object)manifest;
        }
    }
}
