/*
 * Turns the two columns of characters by swiping and then reading which entry lies nearest the
 * column's middle, until the wanted one is there. Choose does this for the child and then the
 * parent, and leaves the confirming press to its caller, who can take a picture first.
 */
namespace Wimo.Playtest;

/// <summary>How the pair is chosen, and how that screen is shown.</summary>
public static class CharacterSelection
{
    [Plays("menu-CharacterSelection")]
    public static void Confirm(Driver game)
    {
        // This notice is not up on every visit, so it is pressed only when it can be.
        if (game.CanPress("OskoSeen"))
            game.Press("OskoSeen");
        game.Press("character_select_go");
    }

    /// <summary>Swipes both columns until they show the two.</summary>
    public static void Choose(Driver game, CharacterType child, CharacterType parent)
    {
        SwipeTo(game, "child-column", child);
        SwipeTo(game, "parent-column", parent);
    }

    /// <summary>Who stands in the middle of "child-column" or "parent-column".</summary>
    public static CharacterType Shown(Driver game, string column)
    {
        var window = game.World.Scenes.Find(column)!;
        // Positions decide, not a stored selection, so the column must be in the scene and hold at
        // least one entry.
        var nearest = window
            .FindAllInChildren<CharacterSelectPair>()
            .MinBy(entry => Vector2.Distance(Driver.PointOf(entry.Object), Driver.PointOf(window)));
        return (CharacterType)nearest!.ID;
    }

    public static void Swipe(Driver game, string column, float distance)
    {
        var middle = Driver.PointOf(game.World.Scenes.Find(column)!);
        game.Drag(0.2f, middle, middle + new Vector2(0, distance));
        // Shown goes by positions, so the column needs time to come to rest before it is read
        // again.
        game.Wait(0.7f);
    }

    [TourStop]
    public static void Pairs(Tour tour)
    {
        using var game = tour.Start(prepare: TitleScreens.Returning(device => device.FishUnlocked = true));
        game.PlayUntil("menu-CharacterSelection").Wait(1);
        game.Snap("osko-unlocked");
        game.Press("OskoSeen");
        game.Press("PombleMode");
        Choose(game, CharacterType.NUNA, CharacterType.TEMBLE);
        game.Snap();
        Choose(game, CharacterType.OSKO, CharacterType.OSKO);
        game.Press("character_select_go");
        game.Wait(0.8f);
        game.Snap("same-character-twice");
    }

    private static void SwipeTo(Driver game, string column, CharacterType wanted)
    {
        for (var swipes = 0; Shown(game, column) != wanted; swipes++)
        {
            // The check comes before the swipe: with a count of 5, five swipes are made and the
            // sixth look fails. The parents' count bounds the child column too.
            if (swipes == Cast.Parents.Count)
                throw game.Failure($"{wanted} is not in the {column}");
            Swipe(game, column, 250);
        }
    }
}
