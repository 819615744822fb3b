/*
 * Chooses equipment through the same buttons a family uses: a base type opens its variants, the
 * variants are tapped, and the screen is closed again. ToggleEquipment makes that round trip for
 * both the ordinary player and the tour stop. The other players answer one screen each with a
 * single press.
 */
namespace Wimo.Playtest;

/// <summary>How the equipment is chosen and the question about tags is answered.</summary>
public static class EquipmentScreens
{
    private static readonly WimoEquipmentType[] AtHand =
    [
        WimoEquipmentType.slide_single,
        WimoEquipmentType.swing_tire,
        WimoEquipmentType.climber_rope,
    ];

    [Plays("menu-EquipmentSelect")]
    public static void Choose(Driver game)
    {
        var selection = game.Model<WimoDeviceSession>().SelectedEquipments;
        // A second tap would take a piece out again, so only types missing from the selection are
        // toggled. The lookup uses a new WimoEquipment, so it relies on equality by value.
        foreach (var type in AtHand.Where(type => !selection.Contains(new WimoEquipment(type))))
            game.ToggleEquipment(type);
        game.Press("equipment_select_confirm");
    }

    [Plays("menu-ExtendedEquipmentSelect")]
    public static void CloseVariants(Driver game) => game.Press("round_done");

    [Plays("menu-FewEquipment")]
    public static void PlayAnyway(Driver game) => game.Press("equipment_few_play");

    [Plays("menu-TagSelect")]
    public static void SeeNoTags(Driver game) => game.Press("tag_select_no");

    /// <summary>Opens the variants of one base type, taps each of the given ones, and closes them again.</summary>
    public static void ToggleEquipment(this Driver game, params WimoEquipmentType[] variants)
    {
        // Only the first variant's base type is opened, so the list must not be empty and all its
        // variants must belong to that type, as slide_single and slide_spiral do.
        game.Press($"{WimoEquipment.GetBaseEquipmentType(variants[0])}");
        foreach (var variant in variants)
            game.Press($"{variant}");
        game.Wait(0.6f);
        game.Snap();
        CloseVariants(game);
        // The next toggle or the confirm button needs this screen, so the method returns only once
        // it is back.
        game.WaitFor("menu-EquipmentSelect");
    }

    [TourStop]
    public static void Preparations(Tour tour)
    {
        using var game = tour.Join(Driver.Start(tour.Options).PlayUntil("menu-EquipmentSelect"));
        // One piece alone brings up the question about too little equipment; with two slides
        // added, the same confirm button leads on to the tags.
        game.ToggleEquipment(WimoEquipmentType.swing_tire);
        game.Press("equipment_select_confirm");
        game.WaitFor("menu-FewEquipment");
        game.Wait(0.6f);
        game.Snap();
        game.Press("equipment_few_more");
        game.ToggleEquipment(WimoEquipmentType.slide_single, WimoEquipmentType.slide_spiral);
        game.Wait(0.6f);
        game.Snap();
        game.Press("equipment_select_confirm");
        game.WaitFor("menu-TagSelect");
        game.Wait(1.5f);
        game.Snap();
    }
}
