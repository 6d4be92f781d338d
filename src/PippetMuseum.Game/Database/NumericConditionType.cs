using System.ComponentModel;

namespace PippetMuseum.Game.Database;

/// <summary>The descriptions are the labels the editor shows.</summary>
public enum NumericConditionType
{
    [Description("==")] EQUALS = 0,
    [Description(">")] HIGHER_THAN = 1,
    [Description(">=")] HIGHER_EQUAL_THAN = 2,
    [Description("<=")] LOWER_EQUAL_THAN = 3,
    [Description("<")] LOWER_THAN = 4,
}
