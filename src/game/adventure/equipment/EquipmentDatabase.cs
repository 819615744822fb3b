/*
 * Derives each base type's variants from the enum and each icon's path from the type's name, for
 * the scenes that build tiles and for the icon table held by an instance.
 */
namespace WimoFramework.WimoGame;

/// <summary>The picture of one type of equipment.</summary>
public sealed record WimoEquipmentIcon(WimoEquipmentType WimoEquipmentType, Sprite WimoEquipmentSprite);

/// <summary>The icons of the equipment that the game can send a family to.</summary>
public sealed class EquipmentDatabase : Component
{
    public static readonly IReadOnlyList<WimoEquipmentType> BaseTypes =
    [
        WimoEquipmentType.bridge,
        WimoEquipmentType.climber,
        WimoEquipmentType.overhang,
        WimoEquipmentType.slide,
        WimoEquipmentType.swing,
        WimoEquipmentType.tube,
    ];

    /// <summary>
    /// Each base type is followed directly by its variants, and BaseTypes sets the order of the
    /// groups.
    /// </summary>
    public WimoEquipmentIcon[] equipmentIcons =
    [
        .. BaseTypes
            .SelectMany(type => VariantsOf(type).Prepend(type))
            .Select(type => new WimoEquipmentIcon(type, IconOf(type))),
    ];

    public static EquipmentDatabase? Instance => Scenes.Find<EquipmentDatabase>();

    public static IEnumerable<WimoEquipmentType> VariantsOf(WimoEquipmentType baseType) =>
        Enum.GetValues<WimoEquipmentType>()
            .Where(type => type != baseType && WimoEquipment.IsSameBaseEquipmentType(type, baseType));

    public static Sprite IconOf(WimoEquipmentType type) => $"equipment/{type}";

    /// <summary>
    /// The id is a position in equipmentIcons, not the enum's value: 0 is bridge, and one past the
    /// end throws.
    /// </summary>
    public Sprite GetEquipmentSprite(int id) => equipmentIcons[id].WimoEquipmentSprite;
}
