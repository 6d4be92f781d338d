using PippetMuseum.Engine.Platform;
using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Game.Database;

/// <summary>
/// A test of a message's new value. The expected value stands on the left: HIGHER_THAN 5 is met by 4, not by 6.
/// Authored scenes rely on this reading, so it must not be "fixed".
/// </summary>
public record struct NumericCondition(NumericConditionType ConditionType, int ExpectedValue)
{
    public readonly bool IsMet(GameDataMessage message)
    {
        var value = message.NextValue;
        WriteConsole(string.Format("Testing [{0}] :: [{1}]", value, ConditionType), ConsoleLevel.Info);
        switch (ConditionType)
        {
            case NumericConditionType.EQUALS: return ExpectedValue == value;
            case NumericConditionType.HIGHER_THAN: return ExpectedValue > value;
            case NumericConditionType.HIGHER_EQUAL_THAN: return ExpectedValue >= value;
            case NumericConditionType.LOWER_EQUAL_THAN: return ExpectedValue <= value;
            case NumericConditionType.LOWER_THAN: return ExpectedValue < value;
            default:
                WriteConsole("Unknown condition type", ConsoleLevel.Error);
                return false;
        }
    }

    private static void WriteConsole(string line, ConsoleLevel level) => GameWorld.CurrentOrNull?.Platform.WriteConsole(line, level);
}
