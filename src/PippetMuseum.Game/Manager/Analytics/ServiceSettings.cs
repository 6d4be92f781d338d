using System.Text.Json.Serialization;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>Keys of the outside services, authored with the build. They are settings: never log them.</summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    [JsonPropertyName("attributionApiKey")]
    public string AttributionApiKey { get; init; } = "";

    public static ServiceSettings Load() => ContentData.Read<ServiceSettings>(FileName, _ => { }, holdsKeys: true);
}
