/*
 * Gives code one spelling for effect names, which the audio players take as plain strings. The
 * members are constants, so the compiler copies a value into the code that uses it, and an
 * assembly built against an older value keeps it until it is rebuilt. Nothing here checks that a
 * name has a sound behind it.
 */
namespace WimoFramework.WimoGame;

/// <summary>The names of the effects that code refers to.</summary>
public static class WimoSFX
{
    /// <summary>
    /// An ordinary, non-empty string: the IsNullOrEmpty check in ButtonPlaySFX lets it through to
    /// the player.
    /// </summary>
    public const string None = "None";
    public const string Option_Flipping_Sound = "Option_Flipping_Sound";
    /// <summary>
    /// These numbers are padded to two digits, unlike those of the brush strokes and levers, so a
    /// name built from a number needs the matching form.
    /// </summary>
    public const string Gremlin_01 = "Gremlin_01";
    public const string Gremlin_02 = "Gremlin_02";
    public const string Gremlin_03 = "Gremlin_03";
    public const string Legacy_Horn = "Legacy_Horn";
    public const string Machete_Cutting_Foliage_01 = "Machete_Cutting_Foliage_01";
    public const string Machete_Cutting_Foliage_02 = "Machete_Cutting_Foliage_02";
    public const string Machete_Cutting_Foliage_03 = "Machete_Cutting_Foliage_03";
    public const string Machete_Cutting_Foliage_04 = "Machete_Cutting_Foliage_04";
    public const string Machete_Cutting_Foliage_05 = "Machete_Cutting_Foliage_05";
    public const string Stone_Door_Movement_Loop = "Stone_Door_Movement_Loop";
    public const string SFX_Button = "SFX_Button";
    /// <summary>
    /// NewBubble keeps its own copy of this text in PopInSound, so a change here does not reach it.
    /// </summary>
    public const string SFX_BubbleIn = "SFX_BubbleIn";
    public const string SFX_BubbleOut = "SFX_BubbleOut";
    public const string SFX_Island_Reveal = "SFX_Island_Reveal";
    public const string Foghorn = "Foghorn";
    public const string BrushStroke_1 = "BrushStroke_1";
    public const string BrushStroke_2 = "BrushStroke_2";
    public const string BrushStroke_3 = "BrushStroke_3";
    public const string SFX_Lever_1 = "SFX_Lever_1";
    public const string SFX_Lever_2 = "SFX_Lever_2";
    public const string Sword_Land_In_Coins = "Sword_Land_In_Coins";
    public const string Blade_Unsheathe_With_Ring = "Blade_Unsheathe_With_Ring";
    public const string Chest_Primary_Burst = "Chest_Primary_Burst";
    public const string Chest_Secondary_Burst = "Chest_Secondary_Burst";
    public const string Rumble_Effect = "Rumble_Effect";
    public const string Swipe = "Swipe";
    public const string SFX_ArtifactFound = "SFX_ArtifactFound";
    public const string SFX_Flame = "SFX_Flme";
    public const string SFX_GlugWater = "SFX_GlugWater";
    public const string SFX_Buzzer_Wrong_Answer = "SFX_Buzzer_Wrong_Answer";
}
