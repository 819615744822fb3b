/*
 * Builds what a slashing game needs and wires it to one Slashing component. The constructor makes
 * two empty layers; Slashing.Plant later fills them by calling the templates from Leaves or
 * Seaweed. A blade that enters a plant's box makes its MacheteLeaf drop a piece, which calls back
 * into Loosen for the chips, the sound and the cheer. The chip emitters and the onlookers are
 * shared by all plants, so an onlooker cheers only once Watching has added it.
 */
namespace WimoFramework.WimoGame;

/// <summary>The scene of anything that is slashed: the plants, the blades, the hint, and the frame that they grow from.</summary>
internal sealed class Thicket
{
    private const string Sheet = "minigames/thicket";

    /// <summary>A plant is drawn as this many pieces, each this long.</summary>
    private const int Pieces = 3;

    private const float PieceLength = 240;

    /// <summary>The front layer takes the first stroke alone, so that there is something to find behind it.</summary>
    private const float BackLayerDelay = 0.7f;

    private static readonly Color Shade = Color.Hex(0x9DB4BE);

    /// <summary>
    /// Every Kind in the root tables needs an entry here, since Loosen looks up its emitter by that
    /// key and a missing one would throw.
    /// </summary>
    private static readonly Dictionary<string, Color> ChipColors = new()
    {
        ["banana"] = Color.Hex(0x7BD66E),
        ["split"] = Color.Hex(0x3FBF8A),
        ["croton"] = Color.Hex(0xFF9C5C),
        ["kelp"] = Color.Hex(0x8FD45E),
        ["dulse"] = Color.Hex(0xF08CB8),
        ["wrack"] = Color.Hex(0x3FC9A8),
    };

    // No piece lies under the back button, where a tap on it would leave the round.
    private static readonly Root[] BackLeaves =
    [
        new("split", -550, -330, -84),
        new("banana", -550, 110, -96),
        new("split", -550, 560, -90),
        new("banana", 550, -400, 88),
        new("split", 550, 30, 82),
        new("banana", 550, 470, 98),
        new("banana", -130, 990, 184),
        new("split", 380, 990, 164),
        new("split", 0, -760, 2),
    ];

    /// <summary>
    /// Negative degrees lean right and positive ones left, so plants at either edge grow inwards.
    /// The croton at (-550, -130) with -74 degrees is 3 * 240 = 720 long, so its tip lies near
    /// (142, 68), past the middle.
    /// </summary>
    private static readonly Root[] FrontLeaves =
    [
        new("banana", -540, -590, -62),
        new("croton", -550, -130, -74),
        new("split", -550, 270, -100),
        new("banana", -550, 660, -96),
        new("split", 540, -620, 56),
        new("banana", 550, -190, 80),
        new("croton", 550, 300, 102),
        new("split", 540, 760, 108),
    ];

    // Seaweed is planted upside down, so these two are written for a screen that stands on its head. They leave a window in the middle.
    private static readonly Root[] BackSeaweed =
    [
        new("kelp", -270, -980, 3),
        new("wrack", 0, -1000, -2),
        new("kelp", 220, -980, -14),
        new("wrack", -290, 720, 184),
        new("kelp", 10, 800, 178),
        new("wrack", 290, 720, 176),
        new("dulse", -560, 180, -28),
        new("kelp", 560, 180, 28),
    ];

    /// <summary>
    /// Slashing.Plant turns the layer by 180 degrees: the wrack at (-410, -970) shows at (410, 970)
    /// and hangs down from there.
    /// </summary>
    private static readonly Root[] FrontSeaweed =
    [
        new("wrack", -410, -970, -4),
        new("dulse", -135, -1000, 2),
        new("kelp", 135, -1000, -3),
        new("wrack", 570, -650, 62),
        new("kelp", -420, 720, 179),
        new("wrack", -130, 760, 172),
        new("kelp", 140, 760, 187),
        new("dulse", 420, 720, 182),
        new("kelp", -570, -420, -150),
        new("dulse", 570, -420, 150),
    ];

    private readonly DriftmoorGameController controller;
    private readonly List<Onlooker> onlookers = [];
    private readonly Dictionary<string, ParticleEmitter> chips = [];

    public Thicket(DriftmoorGameController controller)
    {
        this.controller = controller;
        // Back first, then front: Slashing pairs these with the templates by position, and
        // OpenBackLayer reads index 1 as the front.
        SceneObject[] containers = [Group("BackLayer"), Group("FrontLayer")];
        Plants = Layer("Plants", containers).Sways(0.5f, 5);
        Chips = Group("Chips", ChipColors.Select(kind => ChipSpray(kind.Key, kind.Value)));
        Hint = Group("Tutorial", GestureHand(Gesture.Rub, 150, 190)).Having(new HintAtNextPiece(Plants));
        // RandomizeSFX picks a clip by its own constant of 5, so the number of clips has to change
        // together with it.
        Slashing = new Slashing
        {
            controller = controller,
            parent = containers,
            fingerObject = Blade,
            macheteSfx =
            [
                .. Enumerable.Range(1, 5).Select(take => AudioScene.Clip($"Machete_Cutting_Foliage_0{take}")),
            ],
            tutorial = Hint,
        };
    }

    public Slashing Slashing { get; }
    public SceneObject Plants { get; }
    public SceneObject Chips { get; }
    public SceneObject Hint { get; }

    public Func<SceneObject>[] Leaves => Layers<LeavesColliderManager>(BackLeaves, FrontLeaves);
    public Func<SceneObject>[] Seaweed => Layers<SeaweedsColliderManager>(BackSeaweed, FrontSeaweed);

    public static SceneObject JungleFrame() => Frame("Jungle", $"{Sheet}/trunk", $"{Sheet}/undergrowth");

    public static SceneObject SeaFrame() => Frame("Sea", $"{Sheet}/reef", $"{Sheet}/seabed");

    /// <summary>One of the pair, cheering each cut; place it by where the feet go.</summary>
    public SceneObject Watching(float width, Func<CharacterType> who)
    {
        onlookers.Add(new Onlooker(who));
        return Group("Onlooker", Figure(width).Breathes()).Having(onlookers[^1]);
    }

    public void Cheer(int hops)
    {
        foreach (var onlooker in onlookers)
            onlooker.Cheer(hops);
    }

    private static SceneObject Frame(string name, Sprite side, Sprite floor) =>
        Layer(
            name,
            Picture(side).At(Anchor.Left, side.Size.X / 2),
            Picture(side).Mirrored().At(Anchor.Right, -side.Size.X / 2),
            Picture(floor).PivotAt(Anchor.Bottom).At(Anchor.Bottom)
        );

    /// <summary>
    /// Slashing calls this for each new finger and then sets the position itself, hence the
    /// kinematic body. The trigger circle is what sets off OnTriggerEnter2D on the plants.
    /// </summary>
    private static SceneObject Blade() =>
        Group(
                "Blade",
                Group("Edge")
                    .Having(
                        new Trail
                        {
                            Color = Theme.Ink,
                            Width = 46,
                            Lifetime = 0.22f,
                        }
                    ),
                Group("Streak").Having(new Trail { Width = 32, Lifetime = 0.22f }),
                Picture($"{Sheet}/machete").PivotAt(new(0.5f, 0.25f)).At(40, -70).Turned(24).Sways(18, 0.26f)
            )
            .Having(
                new MacheteTrail(),
                new Body2D { Kind = BodyKind.Kinematic },
                new CircleCollider2D(40) { IsTrigger = true }
            );

    /// <summary>
    /// Registers the emitter under its kind as it builds it. Plants of one kind share it, and
    /// Loosen moves it to each cut before it emits.
    /// </summary>
    private SceneObject ChipSpray(string kind, Color color) =>
        Group(kind)
            .Having(
                chips[kind] = new ParticleEmitter
                {
                    Sprites = [$"{Sheet}/chip"],
                    Colors = [color],
                    Lifetime = (0.5f, 0.9f),
                    Speed = (350, 1000),
                    Scale = (0.5f, 1),
                    Spin = (-500, 500),
                    Gravity = new(0, -1400),
                    Drag = 2.5f,
                    LeavesBehind = true,
                }
            );

    /// <summary>
    /// These are functions, not finished scenes, so that each planting gets uncut plants and a
    /// manager whose timer starts at zero. The front opens as soon as the game runs; the back waits
    /// for its delay, or until OpenBackLayer sets that to 0.
    /// </summary>
    private Func<SceneObject>[] Layers<TManager>(Root[] back, Root[] front)
        where TManager : LayerColliderManager, new() =>
        [
            () =>
                Group("Back", back.Select(root => Plant(root, Shade)))
                    .Having(new TManager { timeToEnable = BackLayerDelay }),
            () =>
                Group("Front", front.Select(root => Plant(root, Color.White)))
                    .Having(new TManager { timeToEnable = 0 }),
        ];

    /// <summary>Each piece has a box of its own, which goes with it: only what is still there can be hit.</summary>
    private SceneObject Plant(Root root, Color tint)
    {
        var plant = Group("Plant").At(root.X, root.Y).Turned(root.Degrees).Sways(1.6f, 3.2f);
        var boxes = new Dictionary<Body2D, BoxCollider2D>();
        for (var i = 0; i < Pieces; i++)
        {
            // The pieces' centres lie 120, 360 and 600 along the plant, so piece 0 is at the root
            // and piece 2 at the tip.
            var middle = (i + 0.5f) * PieceLength;
            var piece = plant.Spawn(
                Picture($"{Sheet}/{root.Kind}-{i}").At(y: middle).Tinted(tint).Having(new DestroyLeaf())
            );
            // Boxes are narrower than the picture: one 200 wide gets a box of 140, or of 100 at
            // the tip.
            var width = piece.Transform.SizeDelta.X * (i == Pieces - 1 ? 0.5f : 0.7f);
            // The box belongs to the plant, not to the piece, so that the hit reaches the plant's
            // MacheteLeaf; the offset lays it over the piece.
            boxes[piece.Add(new Body2D { GravityScale = 0 })] = plant.Add(
                new BoxCollider2D(width, PieceLength) { Offset = new(0, middle) }
            );
        }

        // Runs once per piece, as PiecedLeaf invokes Cut only if the piece had no gravity before
        // the hit. Gravity and spin are already set by then, so the upward velocity makes the
        // piece hop before it falls.
        void Loosen(Body2D piece)
        {
            boxes[piece].Destroy();
            piece.Velocity = new(Dice.Range(-2f, 2f), Dice.Range(2f, 4.5f));
            plant.Wiggle(5);
            chips[root.Kind].Transform.Position = piece.Transform.Position;
            chips[root.Kind].Emit(5);
            controller.AudioServices.PlaySFX("SFX_Snip", Dice.Range(0.8f, 1.3f));
            Cheer(hops: 2);
        }

        // Children stand in the order they were spawned, root first, so reversing them makes the
        // tip fall first. Whichever box is touched, the next piece in this order is taken, so no
        // piece is left hanging beyond a gap.
        var tipFirst = plant.Children.Reverse().Select(piece => piece.Get<Body2D>());
        return plant.Having(new MacheteLeaf { pieces = [.. tipFirst], Cut = Loosen });
    }

    /// <param name="Degrees">The way that the plant grows, anticlockwise from straight up.</param>
    private readonly record struct Root(string Kind, float X, float Y, float Degrees);

    /// <summary>Puts the hint on the piece nearest the middle, so that it also finds the last stubs for a child.</summary>
    private sealed class HintAtNextPiece(SceneObject plants) : Component
    {
        /// <summary>
        /// The place is worked out on enabling only, so the hint does not follow a piece while it
        /// shows.
        /// </summary>
        protected override void OnEnable()
        {
            var nearest = plants
                .FindAllInChildren<MacheteLeaf>()
                .Select(leaf => leaf.NextPiece)
                .OfType<SceneObject>()
                .MinBy(piece => piece.Transform.Position.Length());
            // NextPiece is null for a plant whose pieces are all falling. If no plant offers one,
            // the null passes through the multiplication and the hint goes to (0, 0).
            var place = nearest?.Transform.Position.XY() * Canvas.UnitsPerWorldUnit ?? default;
            // Keeps the hand within reach of the screen's middle: a piece at (500, 100) puts it at
            // (330, 100).
            Transform.AnchoredPosition = Vector2.Clamp(place, new(-380, -620), new(330, 760));
        }
    }
}
