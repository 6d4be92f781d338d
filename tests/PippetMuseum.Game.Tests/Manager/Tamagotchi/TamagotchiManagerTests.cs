/*
 * Boots a test game with TamagotchiManager added and pippet.json replaced by the test's own text,
 * then drives the manager with touches, position requests and simulated time. What the manager did
 * is read from the lines raised through OnDialogShown, from the recorded events starting with
 * "pippet_" and from the log. Handlers are attached after the start, and the tests move time on
 * with RunSeconds, so each wait is chosen to fall just before or just after a limit.
 */
using System.Numerics;
using PippetMuseum.Game.Manager.Tamagotchi;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Manager.Tamagotchi;

public sealed class TamagotchiManagerTests
{
    /// <summary>
    /// Seconds that have to agree with the manager's touch cooldown: a longer one there would make
    /// it ignore touches the tests expect to count.
    /// </summary>
    private const float Cooldown = 2f;
    private const float Interval = 300f;

    private static DataTestWorld Start(string petFile = PetFiles.TwoLines) =>
        DataTestWorld.Start(dataFiles: new Dictionary<string, string> { ["pippet.json"] = petFile }, extraManagers: [typeof(TamagotchiManager)]);

    /// <summary>
    /// The prefix keeps out events of other origin in the same list, such as
    /// init_failed_tamagotchimanager.
    /// </summary>
    private static List<string> PetEvents(DataTestWorld game) => game.Events.Where(e => e.StartsWith("pippet_", StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_fifth_accepted_touch_hurts_her_and_the_count_starts_again()
    {
        using var game = Start();
        var pet = game.Manager<TamagotchiManager>();
        var said = new List<(string, string)>();
        pet.OnDialogShown += line => said.Add((line.Phrase, line.Portrait));

        // Ten touches make two rounds of five. Each wait of 2.1 s outlasts the cooldown, and the
        // 21 s in total stay far below the 300 s interval, so no random line gets into the
        // collected ones.
        for (var touch = 0; touch < 10; touch++)
        {
            pet.OnTouch();
            game.RunSeconds(Cooldown + 0.1f);
        }

        // The fifth touch records its hurt event before its own pippet_touched, so five touches
        // leave six events.
        string[] five = ["pippet_touched", "pippet_touched", "pippet_touched", "pippet_touched", "pippet_max_touch_action", "pippet_touched"];
        Assert.Equal([.. five, .. five], PetEvents(game));
        Assert.Equal([(TamagotchiManager.HurtPhrase, "Pippet_Sad"), (TamagotchiManager.HurtPhrase, "Pippet_Sad")], said);
        Assert.True(game.Logged("Pippet says: Pippet feels hurt! (Portrait: Pippet_Sad)"));
        Assert.Equal(0, pet.TouchCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(1.9f)]
    public void Touches_during_the_cooldown_are_ignored_entirely(float after)
    {
        using var game = Start();
        var pet = game.Manager<TamagotchiManager>();
        pet.OnTouch();
        // Drops the event of the first touch, so that the counts below concern later touches
        // alone.
        game.Events.Clear();

        game.RunSeconds(after);
        pet.OnTouch();
        Assert.Equal((1, 0), (pet.TouchCount, PetEvents(game).Count));

        // Ends 2.1 s after the first touch in each case: with 1.9 s already gone it waits 0.2 s
        // more. An ignored touch that restarted the cooldown would therefore make the next one
        // fail.
        game.RunSeconds(Cooldown - after + 0.1f);
        pet.OnTouch();
        Assert.Equal(2, pet.TouchCount);
        Assert.Equal(["pippet_touched"], PetEvents(game));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{ "x": 10, "y": 20 }""")]
    public void Random_spots_come_from_the_file_or_are_the_origin_without_any(string positions)
    {
        using var game = Start(PetFiles.WithPositions(positions));
        var pet = game.Manager<TamagotchiManager>();

        var expected = positions == "" ? Vector2.Zero : new Vector2(10, 20);
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(expected, pet.GetRandomPosition()));
        // The log has to mention the origin exactly when the file lists no position, so falling
        // back is reported and a normal draw is not.
        Assert.Equal(positions == "", game.Logged("<0, 0>"));
    }

    [Fact]
    public void Spots_are_drawn_from_every_authored_position()
    {
        using var game = Start();
        var pet = game.Manager<TamagotchiManager>();

        // The set drops repeated spots. If the two were drawn evenly and independently, 40 draws
        // would miss one with a chance of 1 in 2^39.
        var drawn = Enumerable.Range(0, 40).Select(_ => pet.GetRandomPosition()).ToHashSet();

        // A set promises no order, hence the sorting by X before the comparison.
        Assert.Equal([new Vector2(300, 1400), new Vector2(800, 1500)], drawn.OrderBy(p => p.X));
    }

    [Fact]
    public void A_line_comes_once_every_interval_starting_one_interval_after_start_up()
    {
        using var game = Start();
        var pet = game.Manager<TamagotchiManager>();
        var said = new List<string>();
        pet.OnDialogShown += line => said.Add(line.Phrase);

        // The checks at 299, 301 and 601 s enclose the lines due at 300 and 600 s, with a second
        // to spare on either side.
        game.RunSeconds(Interval - 1);
        Assert.Empty(said);
        game.RunSeconds(2);
        Assert.Single(said);
        game.RunSeconds(Interval);

        Assert.Equal(2, said.Count);
        Assert.All(said, phrase => Assert.Contains(phrase, new[] { "Meow.", "Purr." }));
        Assert.Equal(["pippet_random_dialog", "pippet_random_dialog"], PetEvents(game));
        Assert.True(game.Logged("Pippet says: " + said[0] + " (Portrait: "));
    }

    [Theory]
    [InlineData("""{ "Name": "Pippet", "Dialogs": [] }""")]
    [InlineData("""{ "Name": "Pippet" }""")]
    public void A_pet_without_lines_never_says_a_random_one(string petFile)
    {
        using var game = Start(petFile);
        var said = 0;
        game.Manager<TamagotchiManager>().OnDialogShown += _ => said++;

        game.RunSeconds(3 * Interval + 1);

        // An absent Dialogs list is accepted just like an empty one, so the silence does not come
        // from a failed start.
        Assert.Equal(InitializationState.Initialized, game.Manager<TamagotchiManager>().GetManagerInitializationState());
        Assert.Equal((0, 0), (said, PetEvents(game).Count));
    }

    [Fact]
    public void Disabling_stops_the_lines_and_enabling_restarts_the_interval_from_zero()
    {
        using var game = Start();
        var pet = game.Manager<TamagotchiManager>();
        var said = 0;
        pet.OnDialogShown += _ => said++;

        game.RunSeconds(Interval - 100);
        pet.DisableTamagotchi();
        game.RunSeconds(2 * Interval);
        Assert.Equal(0, said);

        // Neither the 200 s before disabling nor the 800 s spent disabled may count. A timer that
        // was merely paused would speak 100 s after enabling, within the 299 s that have to stay
        // silent.
        game.RunSeconds(Interval - 100);
        pet.EnableTamagotchi();
        game.RunSeconds(Interval - 1);
        Assert.Equal(0, said);
        game.RunSeconds(2);
        Assert.Equal(1, said);
    }

    /// <summary>
    /// The literal null is well-formed JSON, so it gets past the parser and is refused with a
    /// message of its own.
    /// </summary>
    [Theory]
    [InlineData("{ \"Name\": ", "Failed to deserialize the file: ")]
    [InlineData("""{ "Dialogs": [ { "Phrase": "Meow." } ] }""", "Failed to deserialize the file: ")]
    [InlineData("""{ "Positions": [ { "x": 1 } ] }""", "A position needs both numbers x and y.")]
    [InlineData("null", "The pet file holds null.")]
    public void A_broken_pet_file_fails_start_up_and_says_why(string petFile, string line)
    {
        using var game = Start(petFile);

        Assert.Equal(InitializationState.Failed, game.Manager<TamagotchiManager>().GetManagerInitializationState());
        Assert.Single(game.Events, e => e == "init_failed_tamagotchimanager");
        // Two log entries are expected: the particular cause, and a general one that names the
        // file.
        Assert.True(game.Logged(line));
        Assert.True(game.Logged("Data/pippet.json is not a valid pet file."));
    }
}
