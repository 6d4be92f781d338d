using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using PippetMuseum.Game.UI.Tutorials;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Tutorial;

/// <summary>The authored tutorials, with the scene the chain resumes on and the switch that keeps them from starting by themselves.</summary>
public sealed class TutorialDatabaseSO
{
    public const string FileName = "tutorials.json";

    [JsonInclude, JsonPropertyName("SceneIdToTutorial")]
    public string SceneIdToTutorial { get; set; } = "";

    [JsonInclude, JsonPropertyName("SkipTutorials")]
    public bool SkipTutorials { get; set; }

    /// <summary>Tutorials outside the chain's table, started by a game data change (the first purchase starts "AfterBuyTime").</summary>
    [JsonInclude, JsonPropertyName("StartOnGameData")]
    public List<TutorialTrigger> Triggers { get; set; } = [];

    #pragma warning disable IDE1006 // an authored field, read by generated JSON code
    [JsonInclude, JsonPropertyName("Sequences")]
    internal List<TutorialSequence> _tutorialSequences = new(20);
    #pragma warning restore IDE1006

    public TutorialDatabaseSO() { }

    public TutorialDatabaseSO(params TutorialSequence[] sequences) => _tutorialSequences.AddRange(sequences);

    [JsonIgnore]
    public IReadOnlyList<TutorialSequence> Sequences => _tutorialSequences;

    public bool TryGetTutorialSequence(string tutorialId, [NotNullWhen(true)] out TutorialSequence? sequence)
    {
        sequence = _tutorialSequences.Find(s => s.TutorialId == tutorialId);
        return sequence is not null;
    }

    public static TutorialDatabaseSO Read() => ContentData.Read<TutorialDatabaseSO>(FileName, Check);

    /// <summary>The file and its parse, read on a worker.</summary>
    public static readonly DataFile<TutorialDatabaseSO> Data = new(FileName, ContentData.Deserializer<TutorialDatabaseSO>(FileName, Check));

    // Two sequences of one id would leave the second unreachable.
    private static void Check(TutorialDatabaseSO database)
    {
        var repeated = database._tutorialSequences.GroupBy(s => s.TutorialId).FirstOrDefault(g => g.Count() > 1);
        if (repeated is not null) throw new ContentDataException("Data/" + FileName + " has two tutorials of id " + repeated.Key + ".");
    }
}
