/*
 * Checks the key and value store behind the game's progress: how it is created, loaded and
 * repaired at start, how writes change and save it, and how observers hear of changes. Most tests
 * start a world, act on its database and compare the live value, the saved slice or a journal.
 * RecordingObserver instances share that journal, so its order shows who was told first. Each
 * entry holds the observer's name, the property, the earlier value, the new value and the id,
 * which is empty for plain properties such as Gold.
 */
using System.Text.Json;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using static PippetMuseum.Game.Database.GameDataProperties;

namespace PippetMuseum.Game.Tests.Manager.Database;

public class DatabaseManagerTests
{
    [Fact]
    public void A_first_start_creates_the_fresh_store_once()
    {
        using var game = DataTestWorld.Start();

        // The defaults come first and the three ensured keys follow in this order. Sequences are
        // compared item by item, so reordering the defaults or the ensured keys fails the test.
        var expectedKeys = GameDataDefaults.NewDatabase.Select(entry => entry.Property.ToString())
            .Concat(["WrongAnswers", "CorrectAnswers", "ItemsOnDisplay"]);
        Assert.Equal(expectedKeys, game.Database.Database.GameData.Keys);
        Assert.Equal((1, 3, 3, -1, 0, 0), (game.Value(Level), game.Value(TriviaHeart), game.Value(MaxTriviaHeart),
            game.Value(RemoteConfig_Cost), game.Value(CorrectAnswers), game.Value(Gold)));
        Assert.Single(game.Events, "new_database_initialized");

        using var again = game.Restart(game.Clock.Now.AddHours(1));
        Assert.DoesNotContain("new_database_initialized", again.Events);
        Assert.Equal(InitializationState.Initialized, again.Database.GetManagerInitializationState());
    }

    /// <summary>
    /// The added value is 0 even where a fresh store has something else, such as 3 for TriviaHeart
    /// or -1 for RemoteConfig_Cost. CorrectAnswers is not among the defaults at all, so it is
    /// missing from the store without being filtered out.
    /// </summary>
    [Theory]
    [InlineData(TriviaHeart)]
    [InlineData(RemoteConfig_Cost)]
    [InlineData(CorrectAnswers)]
    [InlineData(Gold)]
    public void A_loaded_store_gains_a_missing_ensured_key_with_zero(GameDataProperties missing)
    {
        var store = GameDataDefaults.NewDatabase.Where(e => e.Property != missing).ToDictionary(e => e.Property.ToString(), e => e.Value);
        // A returning player already refreshed today, so the daily refill leaves the hearts alone.
        var progress = new Dictionary<string, int> { ["CurrencyRefreshDateTime"] = 20990101 };

        using var game = DataTestWorld.Start(saveSlices: new Dictionary<string, string>
        {
            ["DatabaseManager"] = JsonSerializer.Serialize(store),
            ["PlayerProgressManager"] = JsonSerializer.Serialize(progress),
        });

        Assert.Equal(0, game.Value(missing));
        Assert.True(game.Logged("Added missing property " + missing + " with default value 0"));
        Assert.DoesNotContain("new_database_initialized", game.Events);
    }

    [Fact]
    public void An_unreadable_slice_starts_a_fresh_store_once_the_save_is_kept_aside()
    {
        // The slice is valid JSON, but its value is text where a whole number is needed, so
        // reading it as the store fails.
        const string unreadable = "{\"Gold\": \"lots\"}";
        using var game = DataTestWorld.Start(saveSlices: new Dictionary<string, string> { ["DatabaseManager"] = unreadable });

        Assert.All(game.Managers, m => Assert.Equal(InitializationState.Initialized, m.GetManagerInitializationState()));
        Assert.True(game.Logged("Failed to deserialize the database."));
        Assert.Contains(game.SavesKeptAside(), kept => kept.Contains("lots", StringComparison.Ordinal));
        // Just the database is listed as reset, so one bad slice does not cost the player the
        // progress of the other managers.
        Assert.Equal(["DatabaseManager"], game.Files.Keeper.ResetParts);
        Assert.DoesNotContain("lots", game.SavedSliceText("DatabaseManager"), StringComparison.Ordinal);
    }

    /// <summary>
    /// An id key is written a single time: the later 5 neither replaces the stored 1 nor reaches
    /// the observer.
    /// </summary>
    [Fact]
    public void A_set_once_write_happens_once()
    {
        using var game = DataTestWorld.Start();
        var journal = new List<string>();
        game.Database.Subscribe(Item, new RecordingObserver("A", journal));

        game.Database.SetGameData(Item, "Item_Painting_Iris", 1);
        game.Database.SetGameData(Item, "Item_Painting_Iris", 5);

        Assert.Equal(["A:Item,0,1,Item_Painting_Iris"], journal);
        Assert.Equal(1, game.SavedSlice("DatabaseManager")["Item_Painting_Iris"]);
        Assert.True(game.Database.TryGetGameDataValue("Item_Painting_Iris", out var stored) && stored == 1);
    }

    /// <summary>
    /// A member and suffix are joined with an underscore, so Tutorial and "FirstTime" find
    /// Tutorial_FirstTime. Passing the whole key as the suffix puts the prefix in twice and finds
    /// nothing, and the bare member Tutorial is not a stored key.
    /// </summary>
    [Fact]
    public void Id_keys_are_read_whole_or_as_member_and_suffix()
    {
        using var game = DataTestWorld.Start();
        game.Database.SetGameData(Tutorial, "Tutorial_FirstTime", 1);

        Assert.True(game.Database.TryGetGameDataValue(Tutorial, "FirstTime", out var bySuffix));
        Assert.True(game.Database.TryGetGameDataValue("Tutorial_FirstTime", out var byKey));
        Assert.Equal((1, 1), (bySuffix, byKey));
        Assert.False(game.Database.TryGetGameDataValue(Tutorial, out _));
        Assert.False(game.Database.TryGetGameDataValue(Tutorial, "Tutorial_FirstTime", out _));
    }

    /// <summary>
    /// B subscribed last and is told first. Its callback changes Tickets, and that change is told
    /// to T in full before A hears about Gold.
    /// </summary>
    [Fact]
    public void Observers_are_told_last_subscriber_first_with_nested_changes_finished_in_between()
    {
        using var game = DataTestWorld.Start();
        var journal = new List<string>();
        var database = game.Database;
        database.Subscribe(Tickets, new RecordingObserver("T", journal));
        database.Subscribe(Gold, new RecordingObserver("A", journal));
        database.Subscribe(Gold, new RecordingObserver("B", journal, _ =>
            database.UpdateDatabase(new GameDataMessage(Tickets, 0, 2, ""), GameDataOperations.Increase)));

        // Fresh Gold is 0, yet the entries show 7 as the earlier value: it is passed on from the
        // message as given, while the 10 is the stored result. The id "ignored" is dropped because
        // Gold is not an id channel.
        database.UpdateDatabase(new GameDataMessage(Gold, 7, 10, "ignored"), GameDataOperations.Increase);

        Assert.Equal(["B:Gold,7,10,", "T:Tickets,0,2,", "A:Gold,7,10,"], journal);
    }

    [Fact]
    public void An_observer_may_unsubscribe_itself_while_it_is_told()
    {
        using var game = DataTestWorld.Start();
        var journal = new List<string>();
        var database = game.Database;
        database.Subscribe(Gold, new RecordingObserver("A", journal));
        RecordingObserver? once = null;
        // The variable is declared before the observer is created because the callback has to
        // refer to the very observer it removes.
        once = new RecordingObserver("Once", journal, _ => database.UnSubscribe(Gold, once!));
        database.Subscribe(Gold, once);
        database.Subscribe(Gold, new RecordingObserver("C", journal));

        database.UpdateDatabase(new GameDataMessage(Gold, 0, 1, ""), GameDataOperations.Increase);
        database.UpdateDatabase(new GameDataMessage(Gold, 0, 1, ""), GameDataOperations.Increase);

        // Removing itself must not make A miss the first change. The second change is told to C
        // and A alone, with 2 as the stored result.
        Assert.Equal(["C:Gold,0,1,", "Once:Gold,0,1,", "A:Gold,0,1,", "C:Gold,0,2,", "A:Gold,0,2,"], journal);
    }

    /// <summary>
    /// Subscribers stand as First, Removed, Third, Remover and are told from the end. When Remover
    /// drops the second one, the others move down a place and Remover now stands where Third was,
    /// so simply counting down by index would tell it twice.
    /// </summary>
    [Fact]
    public void An_observer_that_removes_an_earlier_one_while_told_leaves_each_told_at_most_once()
    {
        using var game = DataTestWorld.Start();
        var journal = new List<string>();
        var database = game.Database;
        var removed = new RecordingObserver("Removed", journal);
        database.Subscribe(Gold, new RecordingObserver("First", journal));
        database.Subscribe(Gold, removed);
        database.Subscribe(Gold, new RecordingObserver("Third", journal));
        database.Subscribe(Gold, new RecordingObserver("Remover", journal, _ => database.UnSubscribe(Gold, removed)));

        database.UpdateDatabase(new GameDataMessage(Gold, 0, 1, ""), GameDataOperations.Increase);

        Assert.Equal(["Remover:Gold,0,1,", "Third:Gold,0,1,", "First:Gold,0,1,"], journal);
    }

    [Fact]
    public void An_observer_subscribed_while_a_change_is_told_hears_from_the_next_change_on()
    {
        using var game = DataTestWorld.Start();
        var journal = new List<string>();
        var database = game.Database;
        var late = new RecordingObserver("Late", journal);
        var added = false;
        database.Subscribe(Gold, new RecordingObserver("Adder", journal, _ =>
        {
            // The callback runs on both changes; without this guard Late would be subscribed a
            // second time.
            if (added) return;
            added = true;
            database.Subscribe(Gold, late);
        }));

        database.UpdateDatabase(new GameDataMessage(Gold, 0, 1, ""), GameDataOperations.Increase);
        database.UpdateDatabase(new GameDataMessage(Gold, 0, 1, ""), GameDataOperations.Increase);

        // Late misses the change during which it was added. It is told first on the next one,
        // being the newest subscriber.
        Assert.Equal(["Adder:Gold,0,1,", "Late:Gold,0,2,", "Adder:Gold,0,2,"], journal);
    }

    /// <summary>
    /// Nothing is limited to a range here: 10 less 20 gives -10, and Set stores -4 as it is.
    /// Callers that need a minimum or maximum have to apply it before writing.
    /// </summary>
    [Theory]
    [InlineData(GameDataOperations.Decrease, 10, 20, -10)]
    [InlineData(GameDataOperations.Increase, 10, 20, 30)]
    [InlineData(GameDataOperations.Set, 10, -4, -4)]
    public void Operations_are_applied_unclamped_and_saved(GameDataOperations operation, int start, int operand, int expected)
    {
        using var game = DataTestWorld.Start();
        game.Database.SetGameData(Gold, start);

        game.Database.UpdateDatabase(new GameDataMessage(Gold, start, operand, ""), operation);

        Assert.Equal(expected, game.Value(Gold));
        Assert.Equal(expected, game.SavedSlice("DatabaseManager")["Gold"]);
    }

    [Fact]
    public void Writes_to_None_and_unknown_operations_change_nothing_that_is_saved_or_told()
    {
        using var game = DataTestWorld.Start();
        var journal = new List<string>();
        game.Database.Subscribe(Gold, new RecordingObserver("G", journal));
        game.Database.SetGameData(Gold, 40);
        // The slice is read after the valid write of 40, so the final comparison shows that none
        // of the five refused writes altered the save.
        var saved = game.SavedSlice("DatabaseManager");

        game.Database.UpdateDatabase(new GameDataMessage(None, 0, 5, ""), GameDataOperations.Set);
        game.Database.SetGameData(None, 5);
        game.Database.SetGameData(None, "None_x", 5);
        game.Database.UpdateDatabase(new GameDataMessage(Gold, 0, 5, ""), (GameDataOperations)7);
        game.Database.UpdateDatabase(new GameDataMessage(Gift, 0, 5, ""), (GameDataOperations)7);

        Assert.True(game.Logged("Can't updateßß the property None"));
        Assert.True(game.Logged("Can't save the property None"));
        Assert.True(game.Logged("Invalid operation: 7 for Gift"));
        Assert.Equal(["G:Gold,0,40,"], journal);
        Assert.Equal((40, 0), (game.Value(Gold), game.Value(Gift)));
        Assert.Equal(saved, game.SavedSlice("DatabaseManager"));
    }

    /// <summary>
    /// Item, Quest, Room and Tutorial can be watched although no value is stored under those bare
    /// names. Other names need a key that exists at start-up; Login and Gift have none, so
    /// subscribing and unsubscribing both throw.
    /// </summary>
    [Fact]
    public void Only_keys_known_at_start_up_and_the_id_channels_can_be_watched()
    {
        using var game = DataTestWorld.Start();
        var observer = new RecordingObserver("X", []);

        foreach (var key in new[] { "Item", "Quest", "Room", "Tutorial", "Gold" }) game.Database.Subscribe(key, observer);
        Assert.Throws<KeyNotFoundException>(() => game.Database.Subscribe(Login, observer));
        Assert.Throws<KeyNotFoundException>(() => game.Database.UnSubscribe("Gift", observer));
    }

    /// <summary>
    /// A removal is written to the save at once. Repeating it returns false and logs a message
    /// instead of throwing.
    /// </summary>
    [Fact]
    public void Removing_a_key_saves_and_removing_an_absent_key_fails()
    {
        using var game = DataTestWorld.Start();
        game.Database.SetGameData(GameDataProperties.Quest, "Quest_ArtIsLife", 1);

        Assert.True(game.Database.RemoveFromDatabase("Quest_ArtIsLife"));
        Assert.False(game.SavedSlice("DatabaseManager").ContainsKey("Quest_ArtIsLife"));
        Assert.False(game.Database.RemoveFromDatabase("Quest_ArtIsLife"));
        Assert.True(game.Logged("Failed to remove Quest_ArtIsLife from the database as it does not exist."));
    }

    [Fact]
    public void A_reset_recreates_the_store_and_keeps_the_subscribers()
    {
        using var game = DataTestWorld.Start();
        var journal = new List<string>();
        game.Database.Subscribe(Gold, new RecordingObserver("A", journal));
        game.Database.SetGameData(Gold, 500);
        game.Database.SetGameData(Item, "Item_Painting_Iris", 1);

        game.Database.ResetManagerProgress();

        Assert.Equal(0, game.Value(Gold));
        Assert.False(game.Database.TryGetGameDataValue("Item_Painting_Iris", out _));
        // One event comes from the first start and the other from the reset, which builds the
        // store in the same way.
        Assert.Equal(2, game.Events.Count(e => e == "new_database_initialized"));
        game.Database.UpdateDatabase(new GameDataMessage(Gold, 0, 1, ""), GameDataOperations.Increase);
        // The reset itself is not told to observers: there is no entry for Gold falling from 500
        // to 0. The later entry shows that the subscription outlived the reset.
        Assert.Equal(["A:Gold,0,500,", "A:Gold,0,1,"], journal);
    }

    /// <summary>
    /// The event carries the full key that was written. Only the mark after the purchase raises it;
    /// writing Tutorial_FirstTime adds nothing to the list.
    /// </summary>
    [Fact]
    public void Marking_the_tutorial_after_the_first_purchase_unlocks_Pippet()
    {
        using var game = DataTestWorld.Start();
        var unlocked = new List<string>();
        game.Database.OnPippetUnlocked += unlocked.Add;

        game.Database.SetGameData(Tutorial, DatabaseManager.TutorialAfterBuyTimeKey, 1);
        game.Database.SetGameData(Tutorial, "Tutorial_FirstTime", 1);

        Assert.Equal(["Tutorial_AfterBuyTime"], unlocked);
    }
}
