/*
 * Loads the trivia's colours and category headers from a JSON file and serves them as lookups.
 * Current returns the instance kept as a service of the current world, or calls Load and registers
 * the result. Load reads the file into the records at the bottom, converts each hex text to a
 * Color, and checks that the required states and categories are there before it calls the private
 * constructor. Users such as QuestionButton can therefore index the answer colours directly,
 * without a missing-key case.
 */
using System.Text.Json.Serialization;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Trivias;

/// <summary>
/// The authored look of the trivia: answer button colours, each category's logo, name and colour, and the
/// colours of the question timeline. Read-only once loaded.
/// </summary>
public sealed class TriviaColorSO
{
    public const string FileName = "trivia_colors.json";
    public const string NoneState = "None";
    public const string CorrectState = "Correct";
    public const string IncorrectState = "Incorrect";

    /// <summary>Every category a player can be asked about: the six tiles and the tutorial's custom trivia.</summary>
    public static readonly IReadOnlyList<QuestionCategory> PlayableCategories =
    [
        QuestionCategory.Art, QuestionCategory.Entertainment, QuestionCategory.GeneralKnowledge, QuestionCategory.Science,
        QuestionCategory.HumanSciences, QuestionCategory.Sports, QuestionCategory.None,
    ];

    /// <summary>
    /// The states QuestionButton looks up by name; Load refuses a file that lacks one of them.
    /// </summary>
    private static readonly string[] s_answerStates = [NoneState, CorrectState, IncorrectState];

    /// <summary>
    /// Private, so that an instance comes only from Load, after its checks.
    /// </summary>
    private TriviaColorSO(Dictionary<string, Color> stateColors, Dictionary<string, CategoryHeaderData> headers, Dictionary<AwnserState, Color> timeline)
    {
        StateAwnserColorsDict = stateColors;
        HeaderDataDict = headers;
        TimelineColorsDict = timeline;
    }

    /// <summary>Answer button colours by state name: "None", "Correct", "Incorrect".</summary>
    public IReadOnlyDictionary<string, Color> StateAwnserColorsDict { get; }

    /// <summary>Header data by category member name ("Science").</summary>
    public IReadOnlyDictionary<string, CategoryHeaderData> HeaderDataDict { get; }

    public IReadOnlyDictionary<AwnserState, Color> TimelineColorsDict { get; }

    /// <summary>
    /// The enum member's name is the key, matched case-sensitively: Science finds "Science" but not
    /// "science".
    /// </summary>
    public CategoryHeaderData HeaderOf(QuestionCategory category) => HeaderOf(category.ToString());

    /// <summary>A category's header; one without a header of its own (a mixed trivia from the developer panel) shows None's.</summary>
    public CategoryHeaderData HeaderOf(string category) =>
        HeaderDataDict.TryGetValue(category, out var header) ? header : HeaderDataDict[nameof(QuestionCategory.None)];

    /// <summary>The running game's colours, read once.</summary>
    public static TriviaColorSO Current
    {
        // The instance is kept by the world, not in a static field, so a different world reads the
        // file for itself. If Load throws, nothing is registered and the next read tries again.
        get
        {
            var world = GameWorld.Current;
            if (world.GetService<TriviaColorSO>() is { } loaded) return loaded;
            var colors = Load();
            world.SetService(colors);
            return colors;
        }
    }

    /// <summary>Reads the shipped file; a missing, malformed or incomplete file throws naming the file.</summary>
    public static TriviaColorSO Load()
    {
        var file = ContentData.Read<TriviaColorsFile>(FileName);
        var stateColors = ParseColors(file.StateAwnserColors, "stateAwnserColors");
        // Only missing states are refused; extra ones in the file are kept.
        foreach (var state in s_answerStates)
            if (!stateColors.ContainsKey(state)) throw ContentData.Problem(FileName, $"stateAwnserColors has no {state}");

        var headers = new Dictionary<string, CategoryHeaderData>();
        foreach (var (category, header) in file.HeaderData)
        {
            // JsonRequired demands that the property is present, not that it has content, so null
            // and blank texts are caught here.
            if (string.IsNullOrWhiteSpace(header.Logo) || string.IsNullOrWhiteSpace(header.Name))
                throw ContentData.Problem(FileName, $"the header of {category} needs a logo and a name");
            headers[category] = new CategoryHeaderData(header.Logo, header.Name, ParseColor(header.Color, "the header of " + category));
        }
        // PlayableCategories includes None, which guarantees the header HeaderOf falls back to.
        foreach (var category in PlayableCategories)
            if (!headers.ContainsKey(category.ToString())) throw ContentData.Problem(FileName, $"headerData has no {category}");

        var timeline = new Dictionary<AwnserState, Color>();
        foreach (var (state, hex) in file.TimelineColors) timeline[state] = ParseColor(hex, "the timeline colour " + state);
        // Goes through the enum itself, so a member added to AwnserState needs a colour in the
        // file before the trivia loads again.
        foreach (var state in Enum.GetValues<AwnserState>())
            if (!timeline.ContainsKey(state)) throw ContentData.Problem(FileName, $"timelineColors has no {state}");

        return new TriviaColorSO(stateColors, headers, timeline);
    }

    /// <summary>
    /// The key goes into the label, so a bad value under Correct is reported as "stateAwnserColors
    /// Correct is not a colour".
    /// </summary>
    private static Dictionary<string, Color> ParseColors(Dictionary<string, string> colors, string what) =>
        colors.ToDictionary(pair => pair.Key, pair => ParseColor(pair.Value, what + " " + pair.Key));

    private static Color ParseColor(string hex, string what)
    {
        // Turns a malformed or null hex text into the same kind of problem as the other checks,
        // naming the file and entry; other exceptions pass through unchanged.
        try
        {
            return Color.FromHex(hex);
        }
        catch (Exception e) when (e is FormatException or ArgumentNullException)
        {
            throw ContentData.Problem(FileName, $"{what} is not a colour: {e.Message}");
        }
    }

    /// <summary>
    /// The file's raw shape, with colours still as text. A missing property fails while reading,
    /// before Load's own checks run.
    /// </summary>
    internal sealed record TriviaColorsFile(
        [property: JsonRequired, JsonPropertyName("stateAwnserColors")] Dictionary<string, string> StateAwnserColors,
        [property: JsonRequired, JsonPropertyName("headerData")] Dictionary<string, HeaderEntry> HeaderData,
        [property: JsonRequired, JsonPropertyName("timelineColors")] Dictionary<AwnserState, string> TimelineColors);

    internal sealed record HeaderEntry(
        [property: JsonRequired, JsonPropertyName("logo")] string Logo,
        [property: JsonRequired, JsonPropertyName("name")] string Name,
        [property: JsonRequired, JsonPropertyName("color")] string Color);
}
