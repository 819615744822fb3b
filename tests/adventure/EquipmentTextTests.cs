/*
 * Opens one round and, for each language and each variant of the base equipment types, has the
 * instruction view and the shield trap write their texts anew. A label fails if its text overflows
 * or contains an underscore.
 */
namespace Wimo.Tests;

/// <summary>The sentences that are put together from names and what to do on a piece of equipment.</summary>
public sealed class EquipmentTextTests
{
    [Fact]
    public void EveryInstructionFitsItsBubbleInEveryLanguage()
    {
        // The pair goes in through arrange because RoundStage.Start passes it to CharacterDatabase
        // before the round opens.
        using var game = RoundStage.Start(
            DMGameState.EquipmentInstruction,
            arrange: it =>
                (it.Model<WimoDeviceSession>().ParentSelected, it.Model<WimoDeviceSession>().ChildSelected) = (
                    (int)CharacterType.TEMBLE,
                    (int)CharacterType.KOBBIN
                )
        );
        var instruction = game.See<EquipmentInstructionView>();
        game.JumpTo(DMGameState.Trap_Shield);
        var trap = game.See<TrapShield>();

        foreach (var language in Enum.GetValues<LanguageCode>().Except([LanguageCode.none]))
        foreach (var type in EquipmentDatabase.BaseTypes.SelectMany(EquipmentDatabase.VariantsOf))
        {
            // Language and equipment name come first, since SetupEquipment and Reset build the
            // sentences from them.
            Localization.SetLanguage(language);
            game.Round().equipmentName = type;
            instruction.SetupEquipment();
            trap.Reset();
            Assert.All(
                [instruction.equipName, trap.textBubbleTop],
                label => Assert.False(label.Overflows || label.Text.Contains('_'), label.Text)
            );
        }
    }
}
