using System.Numerics;
using System.Text.Json.Serialization;

namespace PippetMuseum.Game.Manager.Tamagotchi;

/// <summary>The pet as authored: its name, the spots of the museum view where it may stand, and its lines.</summary>
public sealed record Tamagotchi
{
    public string Name { get; init; } = "";

    /// <summary>Shown only in the developer panel.</summary>
    public string Description { get; init; } = "";

    /// <summary>Local positions in the museum view (y down), where the pet's feet go.</summary>
    public IReadOnlyList<Vector2> Positions { get; init; } = [];

    public IReadOnlyList<DialogEntry> Dialogs { get; init; } = [];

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
