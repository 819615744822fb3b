/*
 * Checks the service that keeps the account in step with the companion app, and the geocoding
 * service beside it. Tracker takes a service from the injector and gives it a known account, the
 * test scripts the server's answers, and Run lets requests finish before results are read from the
 * models or the stored files. xUnit builds the class anew for each case, so each has its own
 * phone, server and folder.
 */
using System.Globalization;

namespace Wimo.Tests;

public sealed class PlayTrackerTests : ServicesRig
{
    /// <summary>
    /// An empty id ends a link and the profiles go with it, a different id makes a link and also
    /// drops them, and the same id changes nothing.
    /// </summary>
    [Theory]
    [InlineData(false, "", false, true)]
    [InlineData(true, "", false, false)]
    [InlineData(true, "family", true, true)]
    [InlineData(false, "another", true, false)]
    public void TheAccountFollowsTheCompanionAppButANeverLinkedOneKeepsItsProfiles(
        bool wasLinked,
        string companionId,
        bool isLinked,
        bool keepsProfiles
    )
    {
        var tracker = Tracker(wasLinked);
        // Tracker changes the account in memory alone, so it is stored here to give the check
        // below a known start.
        tracker.DataService.Save<WimoAccount>();
        Phone.Settings["companion:accountId"] = companionId;
        tracker.CheckLinkRequest();

        var stored = new JSONDataService().LoadAccountModel();
        // One profile has to be left even when the old ones go, or the index would throw.
        Assert.Equal((isLinked, keepsProfiles), (stored.AccountLinked, stored.WimoProfiles[0].Id == "kid"));
        Assert.True(!isLinked || stored.Id == companionId);
    }

    [Fact]
    public void ProfilesAreMergedById()
    {
        var tracker = Tracker();
        tracker.WimoAccount.WimoProfiles.Add(new WimoProfile { Id = "own", Nickname = "Own" });
        foreach (
            var body in new[]
            {
                "{}",
                "oops",
                """[{"id":"kid","nickname":"Mia","birth_date":"86400000"},null,{"id":"new","nickname":"","birth_date":0}]""",
            }
        )
        {
            // The newest answer for a path wins, so each turn replaces the last body. The first
            // two are no profile lists and must do no harm.
            Server.Answers("/api/accounts/family/profiles/", new Answer(200, body));
            tracker.GetProfiles();
            Run();
        }
        // The known profile becomes Mia, born 86,400,000 ms or one day after the Unix epoch. The
        // local one that the server does not name stays, the null is skipped, and the new one
        // comes last, its empty name turned into Guest.
        Assert.Equal(
            [
                ("kid", "Mia", new DateTime(1970, 1, 2)),
                ("own", "Own", default),
                ("new", "Guest", new DateTime(1970, 1, 1)),
            ],
            new JSONDataService()
                .LoadAccountModel()
                .WimoProfiles.Select(profile => (profile.Id!, profile.Nickname, profile.Birthday))
        );
    }

    /// <summary>
    /// Only 201 counts as delivered; after 200 or 500 the score of 7 must still be there to send.
    /// </summary>
    [Theory]
    [InlineData(201, 0)]
    [InlineData(200, 7)]
    [InlineData(500, 7)]
    public void ActivityIsClearedOnlyOnceItWasCreated(int status, int left)
    {
        const string Path = "/api/accounts/family/profiles/kid/activities/";
        Server.Answers(Path, new Answer(status));
        var tracker = Tracker();
        var session = tracker.WimoAccount.WimoProfiles[0].WimoProfileSession;
        session.LMVSessionDict[LMVType.moderate].SessionScore = 7;
        tracker.WimoDeviceSession.ActivityStartDate = new DateTime(2025, 6, 1, 9, 5, 0);
        tracker.SendActivities("game");

        // No Run comes before this, so the request and the clearing have to be over when
        // SendActivities returns.
        var sent = Assert.Single(Server.To(Path));
        Assert.Equal(
            ("Bearer game", """{"lmv":{"light":0,"moderate":7,"vigorous":0},"dateTime":"2025-06-01T09:05:00"}"""),
            (sent.Authorization, sent.Body)
        );
        Assert.Equal(left, session.LMVSessionDict[LMVType.moderate].SessionScore);
    }

    [Fact]
    public void RightsRequestsSucceedOnlyWith200()
    {
        // The forget request is left to the server's usual 200.
        Server.Answers("/v1/data-access", new Answer(202));
        var (tracker, results) = (Tracker(), new List<string>());
        tracker.ForgetDataResponseSignal.AddListener((success, _) => results.Add($"forget {success}"));
        tracker.DataAccessResponseSignal.AddListener((success, _) => results.Add($"access {success}"));
        tracker.ForgetData("a@b.c");
        tracker.RequestDataAccess("a@b.c");
        Run();
        Assert.Equal(["forget True", "access False"], results);
        // The id user-1 comes from the server's sign-in, and family from Tracker.
        Assert.Equal(
            $$"""{"email":"a@b.c","firebase_anon":"user-1","firebase_play_tracker":"family","device_id":"{{App.Platform.DeviceUniqueIdentifier}}"}""",
            Assert.Single(Server.To("/v1/forget")).Body
        );
    }

    [Fact]
    public void ACompanionIdInTheSettingsLinksTheAccountAtStartUp()
    {
        // The setting is there before the game starts, so start-up alone has to link the account
        // and fetch its profiles.
        using var game = Driver.Start(prepare: phone => phone.Settings["companion:accountId"] = "family");
        game.WaitFor("menu-Start");
        game.WaitUntil(() => game.Model<WimoAccount>().WimoProfiles.Any(profile => profile.Nickname == "Mina"));
        Assert.Equal("family", game.Model<WimoAccount>().Id);
    }

    /// <summary>
    /// In the second case the first result has no usable part, and the FR in the second result must
    /// not be taken instead.
    /// </summary>
    [Theory]
    [InlineData(
        """{"results":[{"address_components":[{"short_name":"P","types":["locality"]},{"short_name":"FR","types":["country"]}]}]}""",
        "FR"
    )]
    [InlineData(
        """{"results":[{"address_components":[null,{}]},{"address_components":[{"short_name":"FR","types":["country"]}]}]}""",
        null
    )]
    [InlineData("""{"results":[]}""", null)]
    [InlineData("<html>", null)]
    public void TheCountryComesFromTheFirstGeocodingResult(string answer, string? country)
    {
        const string Path = "/maps/api/geocode/json";
        // French writes a decimal comma, yet the coordinates must go out as 48.85,2.35.
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        Server.Answers(Path, new Answer(200, answer));
        var service = Services().Get<GeocodingService>();
        // There is no location yet, so this call must send nothing: a single request is allowed
        // below.
        service.GetCurrentCountry();
        service.WimoDeviceSession.Location = new Vector2(48.85f, 2.35f);
        service.GetCurrentCountry();
        Run();
        Assert.StartsWith(Path + "?latlng=48.85,2.35&key=", Assert.Single(Server.To(Path)).Target);
        Assert.Equal(country, service.WimoDeviceSession.Country);
    }

    private static PlayTrackerAndroidService Tracker(bool linked = true)
    {
        var tracker = Services().Get<PlayTrackerAndroidService>();
        (tracker.WimoAccount.Id, tracker.WimoAccount.AccountLinked) = ("family", linked);
        tracker.WimoAccount.WimoProfiles = [new WimoProfile { Id = "kid" }];
        return tracker;
    }
}
