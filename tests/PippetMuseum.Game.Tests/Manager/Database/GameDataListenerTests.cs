/*
 * Checks that a GameDataListener raises its event only once both of its triggers have been met,
 * and raises it again on each later message. The test adds the triggers before the component joins
 * a scene root, runs one frame, and only then sends increases through the database.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Tests.Harness;
using static PippetMuseum.Game.Database.GameDataProperties;

namespace PippetMuseum.Game.Tests.Manager.Database;

public class GameDataListenerTests
{
    [Fact]
    public void The_event_fires_once_every_trigger_has_been_met_and_on_every_message_after()
    {
        using var game = DataTestWorld.Start();
        var listener = new GameDataListener();
        listener.ListeningGameDataMessage.Add(Trigger(Gold, NumericConditionType.LOWER_EQUAL_THAN, 100));
        listener.ListeningGameDataMessage.Add(Trigger(Tickets, NumericConditionType.EQUALS, 2));
        var fired = 0;
        listener.OnListenerTriggered += () => fired++;
        game.World.Scenes.Loaded[0].CreateRoot("GoldWatcher").AddComponent(listener);
        game.RunFrames(1);

        Gain(game, Gold, 150);
        // One ticket is short of the 2 asked for, so the gold message and this one must both leave
        // the count at 0.
        Gain(game, Tickets, 1);
        Assert.Equal(0, fired);
        Gain(game, Tickets, 1);
        Assert.Equal(1, fired);
        // Seven tickets no longer equal 2, yet the event fires again: a trigger that has been met
        // stays met.
        Gain(game, Tickets, 5);
        Assert.Equal(2, fired);
        Assert.True(game.Logged("[GoldWatcher] subscribed to [Gold]"));
        Assert.True(game.Logged("Triggered GameDataListener [GoldWatcher]"));
    }

    private static GameDataTrigger Trigger(GameDataProperties property, NumericConditionType type, int expected) =>
        new() { ObservableGameDataId = property, NumericCondition = new NumericCondition(type, expected) };

    private static void Gain(DataTestWorld game, GameDataProperties property, int amount) =>
        game.Database.UpdateDatabase(new GameDataMessage(property, 0, amount, ""), GameDataOperations.Increase);
}
