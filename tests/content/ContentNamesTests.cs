/*
 * Checks the real game's names against what is shipped, then checks the checker itself on a small
 * made-up game. The source scan finds names written in code, while Islands, Treasures, Pairs and
 * Kinds spell out the exact names that come from data or enums, which the scan misses or can only
 * test as a pattern. All of them go through ShippedContent.Faults in one list, so a failing run
 * shows every fault together.
 */
using static Wimo.Tests.ContentKind;

namespace Wimo.Tests;

/// <summary>Every text, picture and clip that the code or a scene names is shipped, and every text is whole.</summary>
public sealed class ContentNamesTests
{
    [Fact]
    public void EveryTextPictureAndClipThatTheGameNamesIsShippedInEveryLanguageForEveryPair()
    {
        using var world = new World();
        var named = SourceNames.Game().SelectMany(file => SourceNames.In(file.File, file.Code)).ToList();
        // Without this floor, a scan that found nothing would report no faults and pass.
        Assert.True(named.Count > 1000, $"Only {named.Count} names were found in the source.");

        // Cutting "/map" off the name of each island's map picture leaves the sheet it belongs to:
        // "sheet/map" gives "sheet".
        var islands = IslandCatalog.Art.Select(art => art.Picture("map").Name[..^"/map".Length]).ToList();
        var table = named
            .SelectMany(each =>
                each.Kind == Picture && each.Name.StartsWith("*/", StringComparison.Ordinal)
                    ? islands.Select(island => each with { Name = island + each.Name[1..] })
                    : [each]
            )
            .Concat(Islands())
            .Concat(Treasures())
            .Concat(Pairs())
            .Concat(Kinds())
            .ToList();

        var faults = ShippedContent.Game.Faults(table).Concat(world.Faults).ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void AMissingKeyLanguagePlaceholderPictureOrClipIsCaught()
    {
        // Each line tries one rule of the scan: a comment and an object name to pass over, plain
        // names with one of each kind missing, a family that fits and one that does not, and play
        // calls with and without a class in front.
        const string code = """
            using Wimo;
            // Text("in_a_comment") is not read.
            static SceneObject Build() =>
                Group("Deck", Text("deck_title"), Text("deck_lost"), Picture("deck/board"), Picture("deck/lost"))
                    .Named("deck_holder");
            void Greet(int count) => Localization.Format($"deck_hello_{count}", count) + $"deck_gone_{count}";
            void Ring() => AudioServices.PlaySFX("Bell") + PlaySFX("Gong");
            """;
        // Two flaws are planted in the table: the Italian greeting lacks {0}, and the Hebrew
        // farewell is empty. No code names deck_bye, so its fault shows that the table is checked
        // by itself.
        var shipped = new ShippedContent(
            LocalizationObject.FromJson(
                """
                { "localizations": {
                  "deck_title": { "strings": { "en": "Deck", "de": "Deck", "es_la": "Cubierta", "fr": "Pont",
                    "fr_ca": "Pont", "ga": "Deic", "it": "Ponte", "he": "סיפון" } },
                  "deck_hello_1": { "strings": { "en": "Hello {0}", "de": "Hallo {0}", "es_la": "Hola {0}",
                    "fr": "Salut {0}", "fr_ca": "Salut {0}", "ga": "Dia duit {0}", "it": "Ciao", "he": "שלום {0}" } },
                  "deck_bye": { "strings": { "en": "Bye", "de": "Tschüss", "es_la": "Adiós", "fr": "Salut",
                    "fr_ca": "Salut", "ga": "Slán", "it": "Ciao", "he": "" } }
                } }
                """
            ),
            Pictures: new HashSet<string> { "deck/board" },
            Sheets: new HashSet<string> { "deck" },
            Sounds: new HashSet<string> { "Bell" }
        );

        // In the fifth message "it" is the language code for Italian. Nothing may be said of
        // in_a_comment, deck_holder or the names that are shipped.
        string[] faults =
        [
            "text deck_lost, named in deck.cs, is not in the table",
            "picture deck/lost, named in deck.cs, is not shipped",
            "no text fits deck_gone_[A-Za-z0-9_-]+, built in deck.cs",
            "sound Gong, named in deck.cs, is not shipped",
            "text deck_hello_1 has the placeholders '' in it, not '{0}'",
            "text deck_bye has no he",
        ];
        // Both sides are sorted, so the order in which faults are found does not matter.
        Assert.Equal(faults.Order(), shipped.Faults(SourceNames.In("deck.cs", code)).Order());
    }

    /// <summary>What each island names: its texts and the pictures of its database entry.</summary>
    private static IEnumerable<NamedContent> Islands() =>
        from island in IslandCatalog.Database().Get<IslandDatabase>()!.islands
        let i = island.ID
        let place = $"island {i}"
        from name in new (ContentKind, string)[]
        {
            (Text, island.IslandName),
            (Text, island.ArtifactName),
            (Text, island.AltarName),
            (Text, $"island_description_pano_{i + 1}"),
            (Text, $"relic_cabinet_found_island{i}"),
            (Text, $"relic_cabinet_locked_island{i}"),
            (Text, $"island_completed_x_times_{i}"),
            (Picture, island.IslandSprite!.Name),
            (Picture, island.ArtifactSprite!.Name),
            (Picture, island.AltarSprite!.Name),
            (Picture, island.ArtifactAltarSprite!.Name),
        }
        select new NamedContent(name.Item1, name.Item2, place);

    /// <summary>
    /// The found and locked texts are built from the treasure's ID, so a new treasure needs both
    /// keys as well as its own name and picture.
    /// </summary>
    private static IEnumerable<NamedContent> Treasures() =>
        from treasure in IslandCatalog.Database().Get<IslandDatabase>()!.treasures
        let place = $"treasure {treasure.ID}"
        from name in new (ContentKind, string)[]
        {
            (Text, treasure.TreasureName),
            (Text, $"treasures_cabinet_found_index{treasure.ID}"),
            (Text, $"treasures_cabinet_locked_index{treasure.ID}"),
            (Picture, treasure.TreasureSprite!.Name),
        }
        select new NamedContent(name.Item1, name.Item2, place);

    /// <summary>Each line of each conversation as every child and parent that can be chosen would hear it.</summary>
    private static IEnumerable<NamedContent> Pairs()
    {
        var cast = new CharacterDatabase();
        // Goes through every line for every pair, leaving out a parent who is the same character
        // as the child.
        foreach (var island in cast.islandsNum)
        foreach (var talk in island.ConversationSection)
        foreach (var line in talk.SectionLines)
        foreach (var child in Cast.Children)
        foreach (var parent in Cast.Parents.Where(parent => parent != child))
        {
            var where = $"island {island.ID}, {talk.ConvoType} line {line.LineNumber}, {child} with {parent}";
            // Only the options of the chosen child, the chosen parent and the island's host can be
            // heard by this pair.
            LineOptions[] spoken =
            [
                .. line.LineOptions.Where(option =>
                    option.SpeakerCharacterType == child
                    || option.SpeakerCharacterType == parent
                    || option.SpeakerCharacterType == Script.Hosts[island.ID]
                ),
            ];
            // Nobody in this pair speaks the line. The made-up name is not a key in the table, so
            // Faults reports it; as it is the same for each such line of a pair, only the first
            // place is shown.
            if (spoken.Length == 0)
                yield return new(Text, $"a line for {child} or {parent}", where);
            foreach (var option in spoken)
            {
                yield return new(Text, option.Message, where);
                var bust = cast.GetBustSprite(option.SpeakerCharacterType, option.CharacterMoodType);
                // A missing bust gets a name with a space in it, which no sprite name has, so it
                // is reported as a picture that is not shipped instead of ending the test with a
                // null reference.
                yield return new(Picture, bust?.Name ?? $"{option.SpeakerCharacterType} bust", where);
            }
        }
        // These pictures depend on the parent alone, so they are listed once each, outside the
        // loop over pairs.
        foreach (var parent in Cast.Parents)
        {
            yield return new(Picture, Cast.Art(parent, "frozen"), $"frozen {parent}");
            yield return new(Picture, Cast.Art(parent, "slime-mask"), $"slimed {parent}");
            yield return new(Picture, $"round/slime/{parent.ToString().ToLowerInvariant()}-mask", $"slimed {parent}");
        }
    }

    /// <summary>The texts and pictures of each kind of equipment, trap, language and theme.</summary>
    private static IEnumerable<NamedContent> Kinds()
    {
        // A base type needs one text and one picture; each variant needs a long text besides.
        foreach (var type in EquipmentDatabase.BaseTypes)
        {
            yield return new(Text, $"equipment_{type}", "equipment");
            yield return new(Picture, $"equipment/{type}", "equipment");
            foreach (var variant in EquipmentDatabase.VariantsOf(type))
            {
                yield return new(Text, $"equipment_{variant}", "equipment");
                yield return new(Text, $"long_equipment_{variant}", "equipment");
                yield return new(Picture, $"equipment/{variant}", "equipment");
            }
        }
        // The enum member goes into the names as it is spelled, and exact picture names are
        // compared with case, so the art must match its capitals.
        foreach (var trap in Enum.GetValues<Trap.TrapType>())
        {
            yield return new(Text, $"trap_intro_{trap}_desc", "traps");
            yield return new(Text, $"trap_intro_{trap}_parent_tip", "traps");
            yield return new(Picture, $"round/trap/{trap}", "traps");
        }
        foreach (var language in Enum.GetValues<LanguageCode>().Except([LanguageCode.none]))
            yield return new(Text, $"language_{language}", "settings");
        // Reads the constants by reflection, so a clip added to one of these classes is checked
        // without a change here. Only constant strings count, and WimoSFX.None is passed over.
        foreach (var holder in new[] { typeof(WimoSFX), typeof(WimoBGM), typeof(RoundMusic) })
        foreach (var field in holder.GetFields().Where(field => field.IsLiteral))
            if (field.GetRawConstantValue() is string clip && clip != WimoSFX.None)
                yield return new(Sound, clip, holder.Name);
    }
}
