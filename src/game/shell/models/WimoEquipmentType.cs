namespace WimoFramework.WimoGame;

/// <summary>Playground equipment: base types are numbered by hundreds, their variants within the hundred.</summary>
public enum WimoEquipmentType
{
    bridge = 100,
    bridge_plank,
    bridge_bars,
    bridge_rope,
    climber = 200,
    climber_step,
    climber_moulded,
    climber_rope,
    climber_rock,
    climber_playcube,
    overhang = 300,
    overhang_bars,
    overhang_rings,
    slide = 400,
    slide_single,
    slide_roller,
    slide_spiral,
    slide_covered,
    slide_multi,
    swing = 500,
    swing_seated,
    swing_tire,
    tube = 600,
    tube_straight,
    tube_curved,
    ramp = 700,
    zipline = 800,
    spinner = 900,
}

/// <summary>The colour of the tag that hangs on a piece of equipment.</summary>
public enum WimoTagType
{
    blue,
    green,
    orange,
    purple,
    red,
    yellow,
    none,
}
