using static WimoFramework.WimoGame.ARStage;

namespace WimoFramework.WimoGame;

/// <summary>
/// A small piece of an island for the AR stage. The floor parts over a lagoon, the altar rises from it, and when the
/// artifact has flown home the island comes to life. Inside, lengths are design units.
/// </summary>
internal sealed class Shrine(int island, Camera camera, CameraFeed feed, DriftmoorARAltarFinderView finder)
{
    private const float LagoonRadius = 660;
    private const float GroundHeight = 22;
    private const float DaisHeight = 66;

    /// <summary>The altar's picture shows its front, which stands this far before the middle of the dais.</summary>
    private const float AltarDepth = 130;
    private const float FlightSeconds = 1.1f;

    /// <summary>The flight begins this many metres from the camera, so small that it matches its picture on the screen.</summary>
    private const float HandDistance = 1.2f;
    private const float HandScale = 0.225f;

    // Layers, from the bottom up. Whatever stands is in layer 0, where distance decides.
    private const int Water = -5;
    private const int Land = -4;
    private const int Lids = -3;
    private const int Dais = -2;
    private const int Halo = -1;
    private const int Air = 1;

    private static readonly Color Dusk = Color.Hex(0x8478B8);

    private readonly IslandArt art = IslandCatalog.Art[island];
    private readonly ARObjectBase parts = new() { notYetVis = true };
    private readonly Clip rising = new();
    private readonly Clip placing = new();

    /// <summary>From the altar's foot to the middle of the artifact on it. A lid and a tiara sit lower than the rest.</summary>
    private float ArtifactHeight => island is GetArtifact.DustbinIsland or GetArtifact.TiaraIsland ? 420 : 510;

    public SceneObject Build()
    {
        var shrine = Group(
            "Shrine",
            Group("Art", [Islet(), .. FloorLids(), Plinth(), Altar(), .. Undergrowth(), Life()])
                .Scaled(1 / UnitsPerMetre)
        );
        // The world dims around the empty altar, and the artifact brings the light back.
        rising.Track(Dim, (1.2f, 0), (3, 1));
        placing
            .Track(Dim, (FlightSeconds, 1), (FlightSeconds + 0.3f, 0))
            .Event(0, () => parts.PlayAudio("SFX_Artifact_Fly"))
            .Event(FlightSeconds, () => parts.PlayAudio("SFX_Artifact_Land"))
            .Event(FlightSeconds, parts.SetObjectActive)
            .Event(FlightSeconds + 0.7f, finder.ShowRestoredCanvasGroup);

        var graph = new AnimatorGraph();
        var buried = graph.State("Buried", new Clip().Track(rising.Sample, (0, 0)));
        var raised = graph.State("Raised", rising);
        graph.From(buried).On(ARSpawnObjectsBaseView.Spawn).To(raised);
        graph.From(raised).On(DriftmoorARAltarFinderView.PlaceArtifact).To(graph.State("Restored", placing));
        return shrine.Having(parts, new Animator(graph)).Hidden();
    }

    private static SceneObject InLayer(int layer, params IEnumerable<SceneObject> content) =>
        Group("Layer", content).Having(new StageLayer(layer));

    /// <summary>A picture whose foot is the usual 20 units above its lower edge.</summary>
    private static SceneObject OnItsFoot(Sprite sprite, float width) =>
        Picture(sprite, width).PivotAt(new(0.5f, 20 / sprite.Size.Y));

    private void Dim(float share) => feed.Color = Color.Lerp(Color.White, Dusk, share);

    private SceneObject Islet()
    {
        var land = InLayer(
            Land,
            Level(0, Picture("ar/bank").Tinted(art.SandColour)),
            Level(GroundHeight, Picture("ar/ground").Tinted(art.SandColour))
        );
        rising.Scale(land, (0.6f, 0), (1.3f, 1, Ease.OutBack)).Event(0.6f, () => parts.PlayAudio("SFX_Splash"));
        return InLayer(Water, Level(0, Picture("ar/lagoon"), Picture("ar/ripples").Spins(9)), land);
    }

    /// <summary>Two halves that wear the camera's picture, and so are the real floor until they slide apart.</summary>
    private IEnumerable<SceneObject> FloorLids()
    {
        foreach (var side in (int[])[-1, 1])
        {
            var lid = Group("Lid").Sized(LagoonRadius + 2, 2 * LagoonRadius + 20).At(side * LagoonRadius / 2);
            lid.Having(new ProjectedSurface(camera.Object.Get<Projector>()));
            rising.MoveX(lid, (0.2f, 0), (1.1f, side * LagoonRadius)).Show(lid, until: 1.1f);
            yield return InLayer(Lids, Level(0, lid));
        }
    }

    /// <summary>Discs in a pile, which from any side look like one round stone.</summary>
    private SceneObject Plinth()
    {
        const int discs = 6;
        var pile = InLayer(Dais).At(y: GroundHeight);
        for (var disc = 0; disc < discs; disc++)
            pile.With(
                Level(DaisHeight * disc / discs, Slab(612, 612, disc == 0 ? Theme.Ink : Tone.Cream.Edge, outline: 0))
            );
        pile.With(Level(DaisHeight, Picture("ar/dais")));
        rising.Scale(pile, (1.2f, 0), (1.7f, 1, Ease.OutBack)).Event(1.25f, () => parts.PlayAudio("SFX_Thud"));
        return pile;
    }

    private SceneObject Altar()
    {
        var altar = OnItsFoot(art.Picture("altar"), 520).Named("Altar");
        var aboveGround = Group("AboveGround", altar.At(Anchor.Bottom, y: 20))
            .Sized(640, 520)
            .PivotAt(Anchor.Bottom)
            .At(y: -20)
            .Having(new Mask());
        var dust = Group("Dust")
            .Sized(440, 10)
            .Having(
                new ParticleEmitter
                {
                    Sprites = ["scenery/puff"],
                    Colors = [Color.White, Theme.Cream],
                    Rate = 22,
                    Lifetime = (0.5f, 0.9f),
                    Speed = (120, 380),
                    Direction = (0, 180),
                    Scale = (0.6f, 1.3f),
                    Drag = 1.5f,
                    PlayOnEnable = false,
                }
            );
        var ghost = Group(
                "Ghost",
                Picture("scenery/glow", 820).Beckons(),
                Picture("scenery/glow", 640),
                Picture(art.Picture("artifact")).Tinted(Theme.Ink.WithAlpha(0.62f))
            )
            .At(y: ArtifactHeight)
            .PopsIn();
        rising
            .MoveY(altar, (1.8f, -460), (3.3f, 16, Ease.InOut), (3.5f, 0, Ease.In))
            .Track(shake => altar.Transform.Angle = 1.2f * float.SinPi(22 * shake), (1.8f, 0), (3.3f, 1, Ease.Linear))
            .Event(1.8f, () => parts.PlayAudio("SFX_Altar_Rise"))
            .Event(1.8f, dust.Get<ParticleEmitter>().Play)
            .Event(3.3f, dust.Get<ParticleEmitter>().Stop)
            .Show(ghost, from: 4.4f)
            .Event(4.4f, () => parts.PlayAudio("SFX_Sparkle"));
        placing.Show(ghost, until: FlightSeconds).Event(FlightSeconds, () => altar.Bump(0.12f));
        var front = Group("Front", aboveGround, ghost, InLayer(Air, dust), Artifact(), Glory());
        front.Transform.LocalZ = -AltarDepth;
        return Upright(0, 0, front).At(y: GroundHeight + DaisHeight);
    }

    private SceneObject Artifact()
    {
        var picture = Picture(art.Picture("artifact")).Named("Artifact");
        var trail = Sparks().Bind<ParticleEmitter>(it => (it.Rate, it.Speed, it.Burst) = (45, (60, 260), 0));
        var (flier, layer) = (Group("Flier", trail, picture).Hidden(), new StageLayer(Air));
        placing
            .Show(flier)
            .Track(Fly, (0, 0), (FlightSeconds, 1, Ease.Linear))
            .Event(0, trail.Get<ParticleEmitter>().Play)
            .Event(FlightSeconds, trail.Get<ParticleEmitter>().Stop)
            .Event(FlightSeconds, () => picture.Bump(0.3f));
        return flier.Having(layer);

        void Fly(float progress)
        {
            var hand = Canvas.WorldToScreen(finder.islandArtifactAltarCanvasImage.Transform.Position);
            var from = flier.Parent!.Transform.ToLocal(camera.ScreenToWorld(hand, HandDistance));
            var along = Ease.Out.At(progress);
            var arc = Vector3.UnitY * 330 * float.SinPi(progress * progress);
            flier.Transform.LocalPosition = Vector3.Lerp(from, Vector3.UnitY * ArtifactHeight, along) + arc;
            picture.Transform.Scale = float.Lerp(HandScale, 1, Ease.Out.At(along));
            picture.Transform.Angle = -360 * Ease.InOut.At(progress);
            layer.Order = progress < 1 ? Air : 0;
        }
    }

    /// <summary>The burst around the artifact as it lands, and the shine that stays.</summary>
    private SceneObject Glory()
    {
        var glory = Group(
                "Glory",
                InLayer(Halo, Rays(1250), Picture("scenery/glow", 760).Breathes()).PopsIn(),
                InLayer(
                    Air,
                    Confetti(90),
                    Sparkle(90).At(-250, 130),
                    Sparkle(70).At(240, -20),
                    Sparkle(56).At(170, 210)
                )
            )
            .At(y: ArtifactHeight)
            .Hidden();
        parts.disableableObj.Add(glory);
        return glory;
    }

    private IEnumerable<SceneObject> Undergrowth()
    {
        (string Picture, float Bearing, float Width)[] props =
        [
            ("rock", 132, 150),
            ("bush", -112, 230),
            ("bush", 75, 220),
            ("rock", -55, 170),
        ];
        foreach (var (index, (picture, bearing, width)) in props.Index())
        {
            var (prop, time) = (OnItsFoot(art.Picture(picture), width).PopsIn(), 3.5f + 0.2f * index);
            rising.Show(prop, from: time).Event(time, () => parts.PlayAudio("SFX_Pop"));
            yield return Upright(bearing, 405, prop);
        }
    }

    /// <summary>What the artifact wakes: tall plants, the island's weather, and Pomble, who has come to see.</summary>
    private SceneObject Life()
    {
        var wave = Picture("ar/shockwave")
            .Plays(it => new Clip().Scale(it, (0, 1), (0.9f, 7, Ease.Out)).Fade(it, (0.3f, 1), (0.9f, 0)));
        var weather = Group("Weather")
            .Sized(1000, 500)
            .At(y: 420)
            .Having(
                new ParticleEmitter
                {
                    Sprites = [art.Picture("particle")],
                    Rate = 4,
                    Lifetime = (2, 3),
                    Speed = (50, 110),
                    Direction = art.Weather is IslandWeather.Tumbling or IslandWeather.Snowing ? (240, 300) : (60, 120),
                    Scale = (0.6f, 1),
                    Spin = (-50, 50),
                }
            );
        var life = Group(
                "Life",
                InLayer(Lids, Level(GroundHeight, wave)),
                Upright(-72, 410, OnItsFoot(art.Picture("plant"), 600).Mirrored().Sways().PopsIn(0.15f)),
                Upright(58, 410, OnItsFoot(art.Picture("plant"), 520).Sways(2, 3.3f).PopsIn(0.3f)),
                Upright(-142, 400, OnItsFoot("cast/pomble/happy", 250).Jumps(26, 0.5f).PopsIn(0.5f)),
                Upright(0, 0, InLayer(Air, weather))
            )
            .Hidden();
        parts.disableableObj.Add(life);
        return life;
    }

    /// <summary>A spot on the islet whose pictures turn to the camera. Bearing 0 is behind the altar, 90 to its right.</summary>
    private SceneObject Upright(float bearing, float distance, params IEnumerable<SceneObject> pictures)
    {
        var (spot, place) = (Group("Upright", pictures), Maths.Direction(90 - bearing) * distance);
        spot.Transform.LocalPosition = new(place.X, GroundHeight, place.Y);
        return spot.Having(new FacesCamera(camera));
    }

    /// <summary>Leans back a little under a steep look, so that a flat picture never shows its edge.</summary>
    private sealed class FacesCamera(Camera camera) : Component
    {
        protected override void LateUpdate()
        {
            var look = camera.Transform.Rotation.EulerAngles();
            Transform.Rotation = Maths.Euler(look.X / 2, look.Y, 0);
        }
    }
}
