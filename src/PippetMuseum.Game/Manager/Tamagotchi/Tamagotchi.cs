using System.Numerics;
using System.Text.Json.Serialization;

namespace PippetMuseum.Game.Manager.Tamagotchi;

/// <summary>The pet as authored: its name, the spots of the museum view where it may stand, and its lines.</summary>
/// <remarks>
/// The setters are internal rather than init: the generated reader sets every init property, so one the file
/// leaves out would turn null instead of keeping its default.
/// </remarks>
public sealed record Tamagotchi
{
    [JsonInclude] public string Name { get; internal set; } = "";

    /// <summary>Shown only in the developer panel.</summary>
    [JsonInclude] public string Description { get; internal set; } = "";

    /// <summary>Local positions in the museum view (y down), where the pet's feet go.</summary>
    [JsonInclude] public IReadOnlyList<Vector2> Positions { get; internal set; } = [];

    [JsonInclude] public IReadOnlyList<DialogEntry> Dialogs { get; internal set; } = [];

    /// <summary>A line and the name of the portrait that goes with it ("Pippet_Happy").</summary>
    public readonly record struct DialogEntry
    {
        // The reader fills a struct through its parameterless constructor unless told otherwise, and then
        // could not insist on both texts.
        [JsonConstructor]
        public DialogEntry(string phrase, string portrait)
        {
            Phrase = phrase;
            Portrait = portrait;
        }

        public string Phrase { get; }
        public string Portrait { get; }
    }
}
