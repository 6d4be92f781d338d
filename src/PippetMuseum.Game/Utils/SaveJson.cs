using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using PippetMuseum.Game.Manager.PushNotification;
using PippetMuseum.Game.Manager.Tutorial;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Utils;

/// <summary>
/// The one set of JSON settings every save slice uses: indented, enums by name, public fields included. The
/// types come from generated code, so starting the game builds no serializers by reflection; a type missing
/// from <see cref="SaveJsonContext"/> throws at its first use.
/// </summary>
public static class SaveJson
{
    /// <summary>The generated types, bound to these settings: their typed properties are what the save's readers and writers use.</summary>
    internal static readonly SaveJsonContext Context = new(new JsonSerializerOptions
    {
        WriteIndented = true,
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    public static JsonSerializerOptions Options => Context.Options;
}

[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(Museum.Museum))]
[JsonSerializable(typeof(List<BaseQuest>))]
[JsonSerializable(typeof(List<GameItem>))]
[JsonSerializable(typeof(SettingsData))]
[JsonSerializable(typeof(List<PendingReminder>))]
[JsonSerializable(typeof(TutorialProgress))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
