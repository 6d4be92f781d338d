/*
 * Supplies pet files as JSON text for tests to load under the name pippet.json, one fixed and one
 * built around given positions.
 */
namespace PippetMuseum.Game.Tests.Manager.Tamagotchi;

/// <summary>Small pet files for tests.</summary>
internal static class PetFiles
{
    public const string TwoLines = """
        {
          "Name": "Pippet",
          "Description": "A test cat.",
          "Positions": [ { "x": 300, "y": 1400 }, { "x": 800, "y": 1500, "note": "ignored" } ],
          "Dialogs": [
            { "Phrase": "Meow.", "Portrait": "Pippet_Happy" },
            { "Phrase": "Purr.", "Portrait": "Pippet_Sleepy" }
          ],
          "Mood": "ignored"
        }
        """;

    /// <summary>
    /// The text is pasted between the array brackets: an empty string gives a pet without
    /// positions, and several objects need their own commas.
    /// </summary>
    public static string WithPositions(string positions) =>
        """{ "Name": "Pippet", "Description": "", "Positions": [ """ + positions + """ ], "Dialogs": [ { "Phrase": "Meow.", "Portrait": "Pippet_Happy" } ] }""";
}
