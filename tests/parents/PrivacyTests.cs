/*
 * Checks that a parent can fetch a copy of the family's recorded events or have them forgotten,
 * and which message follows when the backend is off, drops the connection or answers with another
 * status. OpenStatement relaunches with the given options and goes to the privacy page; Request
 * then sends an address from there and returns the name of the message shown. The outcome is
 * judged by that message together with the remaining events, the exported file or the request
 * body.
 */
using System.Text.Json.Nodes;

namespace Wimo.Tests;

public sealed class PrivacyTests : Household
{
    private const string Address = "captain@example.org";

    [Fact]
    public void TheFamilysEventsCanBeSeenAndThenReallyForgotten()
    {
        // Events of a day without a network carry no user id, and arrive with the next launch.
        LaunchToMenu(options: Options with { Backend = BackendChoice.Off });
        Press("menu_settings", "settings_bubbles");
        // This launches again with the backend on, which lets the stored events of the offline
        // launch arrive; the missing userId below identifies them.
        OpenStatement(Options);
        Assert.Contains(EventsOf("attributes"), attributes => attributes["userId"] == null);

        Assert.Equal("privacy_get_data_done", Request("privacy_get_data", Address));
        var copy = Directory.GetFiles(Path.Combine(Options.DataDirectory!, "backend", "exports")).Single();
        Assert.Equal(Events.Count, JsonNode.Parse(File.ReadAllText(copy))!["events"]!.AsArray().Count);

        // The label may break the long path over several lines, so the breaks are removed before
        // comparing.
        Assert.Contains(copy, Game.See<PrivacyStatementView>().userDataMessage.Text.Replace("\n", ""));

        // An event still in the cache must be forgotten as well; running on for a second gives it
        // time to turn up if it was kept.
        WimoEventCache.AddEventToEventCache(new CustomEvent("not sent yet"));
        Assert.Equal("privacy_forget_done", Request("privacy_forget", Address));
        Game.World.SetPaused(false);
        Game.Wait(1);
        Assert.Empty(Events);
        Open("Back", "Settings");
    }

    [Fact]
    public void WithoutANetworkTheRequestSaysThatItFailed()
    {
        OpenStatement(Options with { Backend = BackendChoice.Off });

        Assert.Equal("privacy_failed", Request("privacy_forget", Address));
    }

    /// <summary>
    /// Status 0 stands for a dropped connection, and 204 shows that another 2xx code does not pass
    /// for success.
    /// </summary>
    [Theory]
    [InlineData("/v1/forget", 200, "privacy_forget_done")]
    [InlineData("/v1/forget", 204, "privacy_failed")]
    [InlineData("/v1/forget", 0, "privacy_failed")]
    [InlineData("/v1/info", 500, "privacy_failed")]
    [InlineData("/v1/sign-in", 500, "privacy_failed")]
    public void OnlyAnAnswerOf200IsASuccess(string path, int status, string message)
    {
        using var server = new ScriptedServer();
        server.Answers(path, status == 0 ? Answer.Drop : new Answer(status));
        OpenStatement(Options with { Backend = server.Options.Backend });

        // The blanks around the address must be gone from the body, which is compared as exact
        // text, so key order counts too.
        Assert.Equal(message, Request("privacy_forget", $"  {Address} "));
        if (path == "/v1/forget")
            Assert.Equal(
                $$"""{"email":"{{Address}}","firebase_anon":"{{Cloud.Auth.CurrentUser!.UserId}}","firebase_play_tracker":"","device_id":"{{App.Platform.DeviceUniqueIdentifier}}"}""",
                server.To(path)[0].Body
            );
    }

    [Fact]
    public void AnAddressOfBlanksIsNeverSent()
    {
        OpenStatement(Options);
        var before = EventsOf("attributes").Count;

        Press("privacy_forget");
        Game.Type("   ");
        Game.PressKey(Key.Enter);

        Assert.True(Game.Shows(Localization.GetText("privacy_failed")));
        Assert.Equal(before, EventsOf("attributes").Count);
    }

    [Fact]
    public void ThePlayTrackersPathAsksForAnAddressAndForgetsToo()
    {
        OpenStatement(Options);
        var input = Kit.InputBox("privacy_email_example");
        input.Having(new PrivacyEmailEntryView { userEmailInput = input.Get<TextField>() });
        var button = Kit.RoundButton(Icon.Trash).At(y: 400).Having(new ForgetDataButtonView());
        Scenes.Find(WimoScene.PrivacyStatement)!.With(button, input);
        // Null means no answer yet, so the wait below ends on a failure as well as on a success.
        bool? answer = null;
        Game.Model<ForgetDataResponseSignal>().AddListener((success, _) => answer = success);
        Assert.False(input.IsActive);
        Assert.NotEmpty(EventsOf("attributes"));

        Game.Press(button);
        Game.Press(input);
        Game.PressKey(Key.Enter);
        Game.Press(input);
        Game.Type(Address);
        Game.PressKey(Key.Enter);
        Game.WaitUntil(() => answer != null);

        Assert.Equal((true, false), (answer, input.IsActive));
        Assert.Empty(Events);
    }

    private void OpenStatement(Options options)
    {
        LaunchToMenu(options: options).Press("menu_settings");
        Open("settings_privacy", "PrivacyStatement");
    }

    /// <summary>The key of the message that the parent gets.</summary>
    private string Request(string button, string address)
    {
        Parents.SendRequest(Game, button, address);
        Game.WaitUntil(() => Game.CanPress("privacy_ok"));
        // The message is named two levels above its OK button and has to be read before the press
        // that closes it.
        var message = Game.Pressable("privacy_ok")!.Parent!.Parent!.Name;
        Press("privacy_ok");
        Game.WaitUntil(() => Game.CanPress(button), 1);
        return message;
    }
}
