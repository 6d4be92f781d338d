using System.Text;
using System.Text.Json.Serialization;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Ads;

/// <summary>The ad provider's settings, authored in Data/ads.json. The key is a secret: it never appears in a log line.</summary>
public sealed record AdsSettings([property: JsonPropertyName("appKey")] string AppKey)
{
    public const string FileName = "ads.json";

    /// <summary>Reads the file; a missing, malformed or keyless file throws naming the file, never the key.</summary>
    public static AdsSettings Load()
    {
        return ContentData.Read<AdsSettings>(FileName, settings =>
        {
            if (string.IsNullOrWhiteSpace(settings.AppKey)) throw ContentData.Problem(FileName, "appKey is empty");
        }, holdsKeys: true);
    }

    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append("AppKey = (hidden)");
        return true;
    }
}
