namespace WimoFramework.WimoGame;

/// <summary>The pieces that the wiping and brushing games share.</summary>
public static partial class Kit
{
    /// <summary>Design units to a pixel of a mask that covers the screen.</summary>
    private const int ScreenMaskGrain = 3;

    /// <summary>A picture over the whole screen that can be erased, with its <see cref="ErasableSurface"/>.</summary>
    /// <param name="mask">White where the picture is at first.</param>
    public static SceneObject Erasable(Sprite picture, Sprite mask, Texture brush)
    {
        var (width, height) = ((int)mask.Size.X / ScreenMaskGrain, (int)mask.Size.Y / ScreenMaskGrain);
        var surface = new ErasableSurface
        {
            ResetPainting = Texture.FromElsewhere(mask, width, height),
            activeAlphaTexture = new Texture(width, height),
            brushAlphaTexture = brush,
        };
        return Layer("Erasable")
            .Having(surface, new Image { Sprite = picture, AlphaMask = surface.activeAlphaTexture });
    }

    /// <summary>Covers the screen and more, so that a stroke over the window's edge is not cut short.</summary>
    public static SceneObject WipeArea(WipeControl control) => Layer("WipeArea").TakesPointers(2000).Having(control);

    /// <summary>The pair in the bottom corners, who hop when told to.</summary>
    internal static SceneObject Onlookers(DriftmoorGameController controller, out Onlooker[] pair)
    {
        pair =
        [
            new(() => controller.Pair.CurrentParentCharacterType),
            new(() => controller.Pair.CurrentChildCharacterType),
        ];
        return Group(
            "Pair",
            Group("Parent", Figure(270).Breathes()).At(-385, -945).Having(pair[0]),
            Group("Child", Figure(230).Mirrored().Breathes(2.1f)).At(400, -945).Having(pair[1])
        );
    }

    /// <summary>The crumbs and the meter of a surface. <c>Child("Meter")</c> reaches the meter.</summary>
    internal static SceneObject WipeAnswers(
        ErasableSurface surface,
        Func<float> goal,
        SceneObject crumbs,
        SceneObject tool,
        Onlooker[] onlookers
    )
    {
        var bar = ProgressBar(560, 64);
        var feedback = new WipeFeedback(surface, goal)
        {
            crumbs = crumbs.Get<ParticleEmitter>(),
            meter = bar.FindInChildren<Image>()!,
            onlookers = onlookers,
        };
        var meter = Group(
            "Meter",
            bar,
            tool.At(-300),
            Picture("round/swat/star", 110).Tinted(Theme.Sun).At(285, 4).Sways(8, 2)
        );
        return Layer("Answers", crumbs, meter.At(Anchor.Top, 110, -124)).Having(feedback);
    }

    /// <summary>What a stroke throws off; tint it with <see cref="ParticleEmitter.Colors"/>.</summary>
    public static SceneObject Crumbs(Sprite sprite, int perStroke) =>
        Group("Crumbs")
            .Sized(150)
            .Having(
                new ParticleEmitter
                {
                    Sprites = [sprite],
                    Burst = perStroke,
                    Lifetime = (0.45f, 0.8f),
                    Speed = (250, 750),
                    Direction = (-20, 200),
                    Scale = (0.4f, 1),
                    Spin = (-200, 200),
                    Gravity = new(0, -2600),
                    LeavesBehind = true,
                    PlayOnEnable = false,
                }
            );

    /// <summary>Sparkles all over a rectangle, for as long as it is active: it is clean, or it is magic.</summary>
    public static SceneObject Shimmer(float width, float height)
    {
        const float shrink = 1 / ConfeteiSquare.SystemScale;
        var sparkles = new ParticleEmitter
        {
            Sprites = ["scenery/sparkle"],
            Colors = [Color.White, Theme.Gleam],
            Burst = 12,
            Rate = 16,
            Lifetime = (0.5f, 0.9f),
            Speed = 40 * shrink,
            Scale = (0.6f * shrink, 1.6f * shrink),
        };
        var area = Group("Shimmer", Group("Sparkles").Scaled(ConfeteiSquare.SystemScale).Having(sparkles));
        area.Sized(width, height).Children[0].Sized(width * shrink, height * shrink);
        return area.Having(new ConfeteiSquare { particleSystem = [sparkles], rectTransform = area.Transform });
    }
}
