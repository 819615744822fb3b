/*
 * Builds a panel of variant tiles for every base type, all at once, and stores the panels in the
 * view. ExtendedEquipmentSelectMediator later destroys all but the one whose type the session
 * names. A tile's toggle is set from the session as well as by taps, so TickedLook copies its
 * state to the tile in each LateUpdate.
 */
namespace WimoFramework.WimoGame;

/// <summary>The popup in which the variants of one base type are ticked.</summary>
internal static class ExtendedEquipmentSelectScene
{
    private const float TileWidth = 400;
    private const float TileHeight = 370;
    private const float Gap = 36;

    [Scene(WimoScene.ExtendedEquipmentSelect)]
    public static SceneObject Build() =>
        Popup<ExtendedEquipmentSelectContext, ExtendedEquipmentSelectView>(
            WimoScene.ExtendedEquipmentSelect,
            view =>
            {
                // The list is filled before its objects are returned, so the popup and the
                // mediator work on the same panels.
                view.EquipmentPanels =
                [
                    .. EquipmentDatabase.BaseTypes.Select(type => new EquipmentPanel(type, Panel(type))),
                ];
                return view.EquipmentPanels.Select(panel => panel.EquipmentPanelObject);
            }
        );

    private static SceneObject Panel(WimoEquipmentType baseType)
    {
        // An odd number of variants leaves one tile in the last row.
        var rows = EquipmentDatabase.VariantsOf(baseType).Chunk(2).ToList();
        // Each row adds 406 to the card's 480, so two rows make it 1292 high, with their y at -425
        // and -831.
        return Card(
                960,
                rows.Count * (TileHeight + Gap) + 480,
                [
                    Text($"equipment_{baseType}", 840, 100, 76).Heavy().At(Anchor.Top, y: -85),
                    Text("equipment_variants_title", 840, 80, 48).At(Anchor.Top, y: -170),
                    .. rows.Select(
                        (row, index) =>
                            Row(Gap, row.Select(Tile))
                                .At(Anchor.Top, y: -240 - TileHeight / 2 - index * (TileHeight + Gap))
                    ),
                    PillButton("round_done", Icon.Check, Tone.Sun, 520, 160)
                        .At(Anchor.Bottom, y: 135)
                        .Fires(MenuStateTrigger.Next),
                ]
            )
            .Named($"{baseType}")
            .PopsIn();
    }

    private static SceneObject Tile(WimoEquipmentType type)
    {
        var toggle = new Toggle();
        var tick = EquipmentSelectScene.Tick(100);
        var tile = Slab(TileWidth, TileHeight, Theme.Sky, 50)
            .Named($"{type}")
            .With(
                Picture(EquipmentDatabase.IconOf(type), 290).At(y: 36),
                Text($"equipment_{type}", 370, 66, 44).Heavy().At(y: -138),
                tick
            )
            .Squashes(toggle);
        toggle.Changed.AddListener(on => Scenes.Find<AudioServices>()?.PlaySFX(on ? "SFX_Pop" : "SFX_Tick"));
        return tile.Having(new EquipmentSelectToggleView { WimoEquipmentType = type }, new TickedLook(toggle, tick));
    }

    /// <summary>Lights a tile up and ticks it while its toggle is on.</summary>
    private sealed class TickedLook(Toggle toggle, SceneObject tick) : Component
    {
        /// <summary>
        /// Polls the toggle instead of listening to Changed, which SetWithoutNotify does not raise
        /// when the session sets the toggle.
        /// </summary>
        protected override void LateUpdate()
        {
            tick.SetActive(toggle.IsOn);
            Object.Get<Plate>().Color = toggle.IsOn ? Theme.Gleam : Theme.Sky;
        }
    }
}
