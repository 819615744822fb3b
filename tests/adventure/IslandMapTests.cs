/*
 * Checks the island map from the save it reads to the places it leads to. Most tests build a save
 * with IslandMap.Finished, play on to the map and compare the screen, the session's IslandSelected
 * and the device model read back from disk. BackFrom sets up the return from a finished round; a
 * test then adjusts the models and calls IslandMap.ComeBack, so the changes must be made between
 * those two calls. The last two tests cover lookups with unknown ids and the copying of the tag
 * dataset, which needs a phone but no running game.
 */
namespace Wimo.Tests;

public sealed class IslandMapTests
{
    private const string Map = "menu-IslandSelection";
    private const string Play = "island_map_play";

    [Theory]
    [InlineData(0, 8)]
    [InlineData(3, 8)]
    [InlineData(10, 10)]
    public void ASaveOfAnyLengthGetsAnEntryForEachIslandAndKeepsItsProgress(int stored, int expected)
    {
        // Replaces the whole list, so the save holds exactly as many entries as the row says, from
        // none up to more than there are islands.
        var save = IslandMap.Finished(
            0,
            device =>
                device.IslandSaveData = [
                    .. Enumerable
                        .Range(0, stored)
                        .Select(id => new IslandSaveData
                        {
                            islandID = id,
                            IsIslandLockedForPair = [false],
                            timesCompleted = 2,
                        }),
                ]
        );
        using var game = Driver.Start(prepare: save).PlayUntil(Map);

        var entries = Saved(game).IslandSaveData;
        // Saves with 0 or 3 entries are filled up to 8, while one with 10 keeps all 10, so a
        // longer list is not cut.
        Assert.Equal(Enumerable.Range(0, expected), entries.Select(entry => entry.islandID));
        Assert.All(
            entries,
            entry =>
            {
                // With 3 stored, ids 0 to 2 keep their open lock and their 2 completions, and ids
                // 3 to 7 are added locked with 0. With none stored, island 0 is added too but
                // stays open, hence the extra test on the id.
                var kept = entry.islandID < stored;
                Assert.Equal([!kept && entry.islandID > 0], entry.IsIslandLockedForPair);
                Assert.Equal(kept ? 2 : 0, entry.timesCompleted);
            }
        );
    }

    [Theory]
    [InlineData(0, null, "Boulder Bay")]
    [InlineData(3, null, "Frostfjord")]
    [InlineData(3, 2, "Ember Peak")]
    [InlineData(8, null, "The Sunken Court")]
    public void TheMapOpensOnTheLastIslandOfTheUnbrokenRun(int finished, int? locked, string name)
    {
        // When locked is null no entry matches, Find gives null and the conditional assignment
        // does nothing.
        var save = IslandMap.Finished(
            finished,
            device => device.IslandSaveData.Find(entry => entry.islandID == locked)?.IsIslandLockedForPair = [true]
        );
        using var game = Driver.Start(prepare: save).PlayUntil(Map);

        // Asked before any waiting: on arrival the arrow cannot be pressed yet. Play becoming
        // pressable is the sign that the map has settled.
        Assert.False(game.CanPress("NextIsland"));
        game.WaitUntil(() => game.CanPress(Play));
        Assert.True(game.Shows(name));
        // Subtraction binds tighter than the null fallback. Locked 2 gives island 1, the one
        // before the gap; without a lock, 3 finished gives island 3, and 8 finished is held at 7,
        // the last index.
        Assert.Equal(locked - 1 ?? Math.Min(finished, 7), game.Model<WimoDeviceSession>().IslandSelected);
    }

    [Fact]
    public void TheArrowsWrapAndALockedIslandCannotBePlayed()
    {
        using var game = Driver.Start().PlayUntil(Map);
        var map = game.See<IslandView>();

        // A new game starts on island 0, so one step back wraps to 7, which is still locked, and
        // the step forward wraps to 0 again.
        game.Press("PrevIsland");
        game.Wait(2);
        Assert.Equal(7, game.Model<WimoDeviceSession>().IslandSelected);
        // The selected index alone would not show that the map has moved, so the island itself
        // must lie near the origin.
        Assert.InRange(Driver.PointOf(map.mapIsland[7].Object).Length(), 0, 300);
        Assert.False(game.CanPress(Play));
        Assert.False(game.Shows("Boulder Bay"));

        game.Press("NextIsland");
        game.WaitUntil(() => game.CanPress(Play));
        Assert.Equal(0, game.Model<WimoDeviceSession>().IslandSelected);
    }

    [Fact]
    public void PlayLeadsThroughThePanoramaAndTheConversationWithOneTrigger()
    {
        using var game = Driver.Start(prepare: IslandMap.Finished(5)).PlayUntil(Map);
        game.Press(Play);
        // A late finger on an arrow must neither change the island nor stop the departure.
        game.Tap(game.See<IslandView>().prevIslandButton.Object);
        game.WaitFor("menu-TransPano");
        game.Wait(1.5f);
        Assert.True(game.Shows("Clutter Cove"));
        Assert.False(game.Shows("Boulder Bay"));

        game.PlayUntil(Map);
        // The listener is added once the map is reached again, so the trigger of the first
        // departure is not in the list.
        var triggers = new List<string>();
        game.See<IslandView>().menuStateTriggerSignal.AddListener(triggers.Add);
        game.PlayUntil("menu-Game");
        Assert.Equal(["Next"], triggers);
        Assert.Equal(5, game.Model<WimoDeviceSession>().IslandSelected);
    }

    [Theory]
    [InlineData(true, true, false, 0.003f, true)]
    [InlineData(true, true, false, 0.001f, false)]
    [InlineData(false, true, false, 0.003f, false)]
    [InlineData(true, false, false, 0.003f, false)]
    [InlineData(true, true, true, 0.003f, false)]
    public void AfterARoundOnlyANewPlaygroundLeadsToTheStampBooklet(
        bool tags,
        bool located,
        bool fishUnlocked,
        float degreesFromStamp,
        bool booklet
    )
    {
        // Only the first row meets all the conditions: tags on, a location known, fish not
        // unlocked and no stamp close by. The nearest stamp is (50, 8); an offset of 0.001 degrees
        // still counts as that playground and 0.003 as a new one. Vector2.Zero stands for no
        // location.
        using var game = BackFrom(0, timesCompleted: 1);
        var (device, session) = (game.Model<WimoDevice>(), game.Model<WimoDeviceSession>());
        device.StampPlaygrounds = [new(10, 10), new(50, 8)];
        device.FishUnlocked = fishUnlocked;
        session.TagEnabled = tags;
        session.Location = located ? new(50 + degreesFromStamp, 8) : Vector2.Zero;

        IslandMap.ComeBack(game);

        Assert.Equal(booklet ? "StampScan" : "IslandSelection", game.MenuState);
        // The booklet comes before the move to the next island, so the selection is still 0 there;
        // on the map it has gone on to 1.
        Assert.Equal(booklet ? 0 : 1, session.IslandSelected);
    }

    [Theory]
    [InlineData(1, false, true, 7)]
    [InlineData(2, true, false, 0)]
    [InlineData(2, false, true, 7)]
    public void FinishingTheLastIslandShowsTheCardOnce(int timesCompleted, bool seenBefore, bool card, int islandAfter)
    {
        // The flag decides, not the count: two completions without the flag still bring the card.
        // With the card the map stays on 7, without it the selection wraps to 0.
        using var game = BackFrom(7, timesCompleted);
        game.Model<WimoDevice>().hasFinishedAllIslands = seenBefore;

        Assert.Equal(card, IslandMap.ComeBack(game));

        game.WaitUntil(() => game.CanPress(Play));
        // The flag is set above in memory only. In the row where it was already set, the file
        // still holds false, because no card came to write it.
        Assert.Equal(!seenBefore, Saved(game).hasFinishedAllIslands);
        Assert.Equal(islandAfter, game.Model<WimoDeviceSession>().IslandSelected);
    }

    [Fact]
    public void AnUpgradeIsCelebratedOnceAndThenKept()
    {
        // Five completions of the last island are enough for the upgrade, which has not been seen
        // yet in this save.
        var save = IslandMap.Finished(
            8,
            device => (device.hasFinishedAllIslands, device.IslandSaveData[7].timesCompleted) = (true, 5)
        );
        using var game = Driver.Start(prepare: save).PlayUntil(Map);
        var map = game.See<IslandView>();
        var island = map.mapIsland[7];
        var celebrations = 0;
        island.animator.StateEntered += state => celebrations += state.Name == "Upgrading" ? 1 : 0;

        IslandMap.SailTo(game, 7);
        // The seen mark must be on disk after the first arrival, and for island 7 alone.
        Assert.Equal(
            [7],
            Saved(game).IslandSaveData.Where(entry => entry.hasSeenIslandUpgrade).Select(entry => entry.islandID)
        );
        // Sailing away and back is a second arrival, which must not raise the count again.
        IslandMap.SailTo(game, 6);
        IslandMap.SailTo(game, 7);

        Assert.Equal(1, celebrations);
        Assert.Equal(3, island.shinycolour);
        Assert.IsType<DuotoneSprite>(island.islandImage.Sprite);
        Assert.Equal(3, map.IslandTimesCompleted.stars.Count(star => star.IsActive));
    }

    [Fact]
    public void UnknownIdsGiveNothing()
    {
        using var game = Driver.Start().PlayUntil(Map);
        var database = IslandDatabase.Instance;

        // Island ids run from 0 to 7, so 8 is one past the end and -1 one before the start.
        Assert.Null(database.GetIslandArt(8));
        Assert.Null(database.GetIslandCharacterPairs(-1));
        Assert.Null(database.GetTreasureSprite(6));
        Assert.False(database.IsIslandLocked(8));
    }

    [Fact]
    public void TheDatasetIsCopiedWholeOrNotAtAllAndNeverReplaced()
    {
        using var phone = Phone.Headless();
        var source = Path.Combine(phone.Storage.DataFolder, "shipped.dat");
        var target = Path.Combine(phone.Storage.PersistentFolder, TagDataset.Folder, "copy.dat");

        // The source does not exist yet, and Copy must neither throw nor leave a target.
        TagDataset.Copy(source, target);
        Assert.False(File.Exists(target));

        File.WriteAllText(source, "markers");
        // A directory now occupies the target's name with .tmp added, so the copy cannot complete
        // although the source is there. Creating it also creates the target's folder.
        var obstacle = Directory.CreateDirectory(target + ".tmp");
        TagDataset.Copy(source, target);
        Assert.False(File.Exists(target));

        obstacle.Delete();
        TagDataset.Copy(source, target);
        // The source changes after a successful copy; the target must keep the first text.
        File.WriteAllText(source, "other markers");
        TagDataset.Copy(source, target);
        Assert.Equal("markers", File.ReadAllText(target));
    }

    /// <summary>The map as the end of a round leaves it.</summary>
    private static Driver BackFrom(int island, int timesCompleted)
    {
        // One more than the index, so that the island itself counts as finished.
        var save = IslandMap.Finished(
            island + 1,
            device => device.IslandSaveData[island].timesCompleted = timesCompleted
        );
        var game = Driver.Start(prepare: save).PlayUntil("menu-TagSelect");
        // Set while the game is still at the tag selection, because the map has to find both
        // values when it opens.
        var session = game.Model<WimoDeviceSession>();
        (session.fromARsceen, session.IslandSelected) = (true, island);
        return game.PlayUntil(Map);
    }

    /// <summary>
    /// Reads the file instead of the model in memory, so a change that was not saved does not show.
    /// </summary>
    private static WimoDevice Saved(Driver game) =>
        game.Model<IDataService>()
            .ReadFromDisk<WimoDevice>(Path.Combine(App.PersistentDataPath, WimoGameConstants.DEVICE_MODEL_DATA_PATH));
}
