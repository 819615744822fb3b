/*
 * Builds the equipment screen: one tile per entry in EquipmentDatabase.BaseTypes, the confirm
 * button, and the panel that asks what to do with too little equipment. Each tile carries a
 * LongPressedToggle and an EquipmentSelectLongPressToggleView; its look and sound hang on the
 * toggle's signals, while the mediators pass the selection to and from the session. Tick is also
 * used by the variants popup.
 */
namespace WimoFramework.WimoGame;

/// <summary>The playground, with a tile for each base type of equipment and the button that confirms the choice.</summary>
internal static class EquipmentSelectScene
{
    /// <summary>
    /// The confirm button's No is just a starting value: EquipmentConfirmMediator sets the trigger
    /// again from the number of selected pieces.
    /// </summary>
    [Scene(WimoScene.EquipmentSelect)]
    public static SceneObject Build() =>
        Screen<EquipmentSelectContext, EquipmentSelectView>(
            WimoScene.EquipmentSelect,
            _ =>
                [
                    Backdrop("round/props/park"),
                    Picture("scenery/cloud").At(400, 720).Drifts(),
                    Heading("equipment_select_title").At(Anchor.Top, 70, -124).Sized(760, 190),
                    Text("equipment_select_hint", 980, 80, 50).At(Anchor.Top, y: -285),
                    Grid(2, 16, EquipmentDatabase.BaseTypes.Select(Tile)).At(y: -20),
                    BigButton("equipment_select_confirm", Icon.Check)
                        .At(Anchor.Bottom, y: 150)
                        .Fires(MenuStateTrigger.No, Transitions.Tide())
                        .Having(new EquipmentConfirmView()),
                    BackButton(),
                    FewEquipment(),
                ]
        );

    /// <summary>The green tick in a tile's corner.</summary>
    public static SceneObject Tick(float size) =>
        Slab(size, size, Tone.Leaf.Face)
            .Named("Tick")
            .With(Picture(Icon.Check, size * 0.66f))
            .At(Anchor.TopRight, -size * 0.4f, -size * 0.4f)
            .PopsIn()
            .Hidden();

    /// <summary>
    /// The index staggers the tiles: the first gets 0.1 for PopsIn and 3 for Sways, the sixth 0.35
    /// and 4.5, so they do not move in step.
    /// </summary>
    private static SceneObject Tile(WimoEquipmentType type, int index)
    {
        // Created ahead of the tile, since the label binding and Keep write the counter's parts
        // into it.
        var view = new EquipmentSelectLongPressToggleView { WimoEquipmentType = type };
        var background = Picture("round/props/tile", 440);
        var toggle = new LongPressedToggle
        {
            bgImage = background.Get<Image>(),
            offSprite = "round/props/tile",
            onSprite = "round/props/tile-ticked",
        };
        // The tick of size 110 is set 44 in from the top right corner, which mirrors the counter
        // at 44 from the top left.
        var tile = Group(
                $"{type}",
                Slab(428, 390, Theme.Cream, 54, outline: 0).At(y: 8),
                background,
                Picture(EquipmentDatabase.IconOf(type), 310).At(y: 50).Sways(1.5f, 3 + index * 0.3f),
                Text($"equipment_{type}", 390, 70, 50).Heavy().At(y: -132),
                Tick(110).Keep(out var tick),
                Slab(96, 96, Theme.Coral)
                    .With(Text(null, 90, 90, 60).Heavy().Bind<Label>(it => view.CounterText = it))
                    .At(Anchor.TopLeft, 44, -44)
                    .PopsIn()
                    .Hidden()
                    .Keep(out view.Counter)
            )
            .Sized(450, 410)
            .TakesPointers()
            .PopsIn(0.1f + index * 0.05f)
            .Having(toggle, view);
        // The tick follows ToggleStatusChangedSignal, while the bump and the sound answer
        // ToggleValueChangedSignal and the long press.
        toggle.ToggleStatusChangedSignal.AddListener(tick.SetActive);
        toggle.ToggleLongPressDetectedSignal.AddListener(Answer);
        toggle.ToggleValueChangedSignal.AddListener(_ => Answer());
        return tile;

        void Answer()
        {
            tile.Bump(0.12f);
            // With no AudioServices to be found, the tile still bumps, silently.
            Scenes.Find<AudioServices>()?.PlaySFX("SFX_Pop");
        }
    }

    /// <summary>
    /// Offers two ways on: the Plus button fires Back and the Play button fires Next, and the
    /// menu's states decide where each leads.
    /// </summary>
    private static SceneObject FewEquipment() =>
        MenuPanel(
            WimoScene.FewEquipment,
            Card(
                    900,
                    1080,
                    Row(
                            10,
                            Picture("equipment/slide", 250),
                            Picture("equipment/swing", 250),
                            Picture("equipment/tube", 250)
                        )
                        .At(y: 370)
                        .Bobs(6),
                    Text("equipment_few_text", 780, 280, 62).At(y: 90),
                    PillButton("equipment_few_more", Icon.Plus, Tone.Leaf, 700, 170)
                        .At(y: -170)
                        .Fires(MenuStateTrigger.Back),
                    PillButton("equipment_few_play", Icon.Play, Tone.Sun, 700, 170)
                        .At(y: -385)
                        .Fires(MenuStateTrigger.Next)
                )
                .PopsIn()
        );
}
