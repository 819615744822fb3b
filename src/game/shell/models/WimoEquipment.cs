/*
 * Pairs a type of equipment with the times it was played, and derives the base type and tag colour
 * from the type's number. Two pieces are equal when their exact types are equal, whatever their
 * play times, so a list can be searched with a freshly made piece.
 */
using Newtonsoft.Json;

namespace WimoFramework.WimoGame;

/// <summary>One piece of playground equipment and the times it was played on.</summary>
public sealed class WimoEquipment
{
    private const int ENUM_MODIFIER = 100;

    /// <summary>
    /// These are the numbers of the base members in WimoEquipmentType; change both together.
    /// </summary>
    public const int ENUM_BRIDGE = 100;
    public const int ENUM_CLIMBER = 200;
    public const int ENUM_OVERHANG = 300;
    public const int ENUM_SlIDE = 400;
    public const int ENUM_SWING = 500;
    public const int ENUM_TUBE = 600;
    public const int ENUM_RAMP = 700;
    public const int ENUM_ZIPLINE = 800;
    public const int ENUM_SPINNER = 900;

    /// <summary>
    /// Json.NET creates the piece with this and then sets its properties.
    /// </summary>
    public WimoEquipment() { }

    public WimoEquipment(WimoEquipmentType type) => EquipmentType = type;

    public WimoEquipmentType EquipmentType { get; set; }

    public List<DateTime> TimesPlayed { get; set; } = [];

    [JsonIgnore]
    public WimoEquipmentType BaseEquipmentType => GetBaseEquipmentType(EquipmentType);

    /// <summary>
    /// Variants share the colour of their base type; ramp, zipline and spinner give none.
    /// </summary>
    [JsonIgnore]
    public WimoTagType TagType =>
        BaseEquipmentType switch
        {
            WimoEquipmentType.bridge => WimoTagType.orange,
            WimoEquipmentType.climber => WimoTagType.red,
            WimoEquipmentType.overhang => WimoTagType.purple,
            WimoEquipmentType.slide => WimoTagType.yellow,
            WimoEquipmentType.swing => WimoTagType.green,
            WimoEquipmentType.tube => WimoTagType.blue,
            _ => WimoTagType.none,
        };

    [JsonIgnore]
    public int NumberOfTimePlayed => TimesPlayed.Count;

    /// <summary>
    /// Integer division drops the variant: slide_spiral is 403, 403 / 100 is 4, and 4 * 100 is 400,
    /// which is slide.
    /// </summary>
    public static WimoEquipmentType GetBaseEquipmentType(WimoEquipmentType type) =>
        (WimoEquipmentType)((int)type / ENUM_MODIFIER * ENUM_MODIFIER);

    public static bool IsSameBaseEquipmentType(WimoEquipmentType type1, WimoEquipmentType type2) =>
        GetBaseEquipmentType(type1) == GetBaseEquipmentType(type2);

    public void Play() => TimesPlayed.Add(Time.UtcNow);

    public override string ToString() => $"[WimoEquipment: EquipmentType={EquipmentType} TagType={TagType}]";

    public override bool Equals(object? other) =>
        other is WimoEquipment equipment && equipment.EquipmentType == EquipmentType;

    /// <summary>
    /// Follows EquipmentType, so the type must not change while the piece is in a hash set or is a
    /// dictionary key.
    /// </summary>
    public override int GetHashCode() => (int)EquipmentType;
}
