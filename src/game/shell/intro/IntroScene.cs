using static WimoFramework.WimoGame.MenuStateTrigger;

namespace WimoFramework.WimoGame;

/// <summary>The main menu: the pair on their beach, and the ways into the game.</summary>
internal static class IntroScene
{
    [Scene(WimoScene.Intro)]
    public static SceneObject Build() =>
        Screen<IntroContext, IntroView>(
                WimoScene.Intro,
                view =>
                    [
                        IslandCatalog.Database(),
                        Beach(),
                        Logo(),
                        Stamps(view),
                        PlayButtons(view),
                        SideButtons(),
                        ProfileButton(),
                        .. ParentsPanels(),
                        WelcomeBack(),
                        Layer("Blocker").TakesPointers().Hidden().Keep(out view.BlockImage),
                    ]
            )
            .Bind<IntroView>(view => view.mainRaycaster = view.Object.Get<Raycaster>());

    private static SceneObject Beach() =>
        Layer(
            "Beach",
            Backdrop("menu/beach"),
            Picture("scenery/cloud").At(-440, 470).Drifts(),
            Picture("scenery/cloud", 395).At(410, 760).Drifts(50, 19),
            Picture("scenery/cloud", 210).At(-190, 860).Drifts(30, 23),
            Layer(
                "Waves",
                new Vector2[] { new(-436, 4), new(434, -36), new(-470, -420), new(60, -650), new(480, -400) }.Select(
                    Wave
                )
            ),
            Palm().At(-390, -190).Sways(1.4f),
            Palm().At(390, -190).Scaled(0.85f).Mirrored().Sways(1.4f, 4.7f),
            Picture("cast/gremlin/peek", 130).At(268, -52).Moves(Peeking),
            Friend("cast/orlo/full", 328).At(-140, -292),
            Friend("cast/perra/full", 264).At(152, -302)
        );

    private static SceneObject Wave(Vector2 place) =>
        Picture("scenery/wave").At(place.X, place.Y).Drifts(22, 5).Bobs(5);

    /// <summary>It sways about the foot of its trunk.</summary>
    private static SceneObject Palm() => Picture("scenery/palm").PivotAt(new(0.377f, 0.01f));

    /// <summary>Up out of the bushes for a moment, every few seconds.</summary>
    private static Matrix3x2 Peeking(float time) =>
        Matrix3x2.CreateScale(Ease.OutBack.At(4 - 4 * MathF.Abs(time % 7 - 4)), new Vector2(0, -46));

    /// <summary>One of the pair, who laughs when tickled.</summary>
    private static SceneObject Friend(string picture, float width)
    {
        var friend = Standing(picture, width).Pressable().Sounds("SFX_Boing");
        var image = friend.Get<Image>();
        return friend.OnClick(() =>
        {
            image.StopAllRoutines();
            image.Sprite = picture + "-happy";
            image.After(1, () => image.Sprite = picture);
        });
    }

    private static SceneObject Logo() =>
        Group(
                "Logo",
                Title(null, 1060, 220, 146).Saying("DRIFTMOOR").Inked(Theme.Ink, 22).At(y: -16),
                Title(null, 1060, 220, 146).Saying("DRIFTMOOR"),
                Sparkle().At(-450, 130),
                Sparkle(48).At(450, -130)
            )
            .At(y: 570)
            .Turned(3)
            .Bobs(6, 3.4f)
            .PopsIn(0.1f);

    /// <summary>One stamp lands for each time that all the islands have been finished, up to three.</summary>
    private static SceneObject Stamps(IntroView view)
    {
        var stamps = Group("Stamps").At(y: 400);
        var landing = new Clip().Event(0.5f, view.ShaderTransitionSFX);
        foreach (var (index, metal) in new[] { "bronze", "silver", "gold" }.Index())
        {
            var medal = Picture($"menu/{metal}").Hidden().PopsIn();
            var shake = new ObjectShake { view = view, shakeAmount = 10 };
            stamps.With(Group(metal, medal).At(130 * (index - 1)).Having(shake));
            landing.Event(
                0.8f + 0.4f * index,
                () =>
                {
                    shake.ShakeDuration(0.25f);
                    medal.SetActive(shake.isEnabled);
                }
            );
        }
        return stamps.Plays(_ => landing);
    }

    private static SceneObject PlayButtons(IntroView view) =>
        Layer(
            "Play",
            BigButton("menu_play", Icon.Play, width: 580)
                .At(Anchor.Bottom, y: 445)
                .OnClick(view.StartSelected)
                .Fires(Next)
                .PopsIn(0.2f),
            RoundButton(Icon.Bolt, Tone.Sea, 150)
                .Named("menu_quickplay")
                .With(Text("menu_quickplay", 210, 100, 40).Heavy().Inked(Color.White, 6).At(y: 132))
                .At(Anchor.Bottom, 420, 440)
                .OnClick(view.QuickplaySelected)
                .Fires(Next)
                .PopsIn(0.3f)
        );

    private static SceneObject SideButtons() =>
        Row(
                76,
                RoundButton(Icon.Relics).Captioned("menu_relics").Fires(Relic),
                RoundButton(Icon.Map).Captioned("menu_map").Fires(Map),
                RoundButton(Icon.Star).Captioned("menu_extras").Fires(Details),
                RoundButton(Icon.Settings).Captioned("menu_settings").Fires(MenuStateTrigger.Settings)
            )
            .At(Anchor.Bottom, y: 196)
            .SlidesIn(fromY: -320, delay: 0.2f);

    private static SceneObject ProfileButton() =>
        RoundButton(Icon.People, Tone.Plum, 150)
            .Named("menu_players")
            .With(Text("menu_players", 210, 100, 40).Heavy().Inked(Color.White, 6).At(y: 132))
            .At(Anchor.Bottom, -420, 440)
            .Fires(ProfileSelection)
            .PopsIn(0.3f);

    private static SceneObject[] ParentsPanels()
    {
        var gatePanel = ParentalGatePanel.Build(out var gate);
        return [ActivityPanel.Build(gate), RateMePanel.Build(gate), gatePanel];
    }

    private static SceneObject WelcomeBack() =>
        MenuPanel(
            "Inactive",
            Card(
                    900,
                    900,
                    Standing("cast/pomble/happy", 380).At(Anchor.Top, y: -130),
                    Text("menu_welcome_back", 780, 130, 84).Heavy().At(y: 230),
                    Text("menu_welcome_back_body", 760, 280).At(y: 10),
                    BigButton("menu_lets_go", Icon.Play, 700).At(y: -280).Fires(Next)
                )
                .At(y: -80)
                .PopsIn(),
            BackButton()
        );
}
