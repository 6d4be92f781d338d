using System.Text.Json.Serialization;

namespace PippetMuseum.Game.Manager.Tutorial;

/// <summary>
/// Where the guidance stood, kept in the save so that a player who quits mid-tutorial goes on at the same step,
/// and what its steps have paid, so that no restart pays a gift twice. The "Tutorial_" records of the game data
/// store stay the word on which tutorials are finished. Every member has a default: a save without this slice
/// starts from the resume table.
/// </summary>
public sealed class TutorialProgress
{
    /// <summary>The tutorial on screen when the game last saved, or empty.</summary>
    [JsonInclude] public string Running { get; set; } = "";

    /// <summary>Its current step.</summary>
    [JsonInclude] public int Step { get; set; }

    /// <summary>
    /// The latest of its steps that a new start can show again: one that began on the museum's main screen, not
    /// right after a tap that may have opened another screen, and that stayed on the main screen while current.
    /// </summary>
    [JsonInclude] public int ResumeStep { get; set; }

    /// <summary>Tutorials waiting for the main menu, first in first out.</summary>
    [JsonInclude] public List<string> Queued { get; set; } = [];

    /// <summary>The grants paid, one "tutorial id/step index" each, written before the grant is paid.</summary>
    [JsonInclude] public List<string> Granted { get; set; } = [];

    public static string GrantKey(string tutorialId, int step) => tutorialId + "/" + step;
}
