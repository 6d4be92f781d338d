using System.Text.Json.Serialization;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>Keys of the outside services, authored with the build. They are settings: never log them.</summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    // Internal, not init: the generated reader sets every init property, and a file without the key would give null.
    [JsonInclude, JsonPropertyName("attributionApiKey")]
    public string AttributionApiKey { get; internal set; } = "";

    public static ServiceSettings Load() => ContentData.Read<ServiceSettings>(FileName, _ => { }, holdsKeys: true);
}
