namespace PippetMuseum.Game.Museum;

/// <summary>
/// Where Pippet's pictures live. A portrait name is the speaker and an emotion ("Pippet_Sad"); its picture
/// is the speaker's portrait of that emotion ("Pippet_Portrait_Sad.png"), the address the dialogue popups use.
/// </summary>
public static class PippetArt
{
    public const string IdlePose = "Pippet/Pippet_Idle.png";

    /// <summary>Emotions that have a full-body pose of their own; the others keep the idle pose.</summary>
    private static readonly Dictionary<string, string> s_poseByEmotion = new(StringComparer.Ordinal)
    {
        ["Happy"] = "Pippet/Pippet_Happy.png",
        ["Excited"] = "Pippet/Pippet_Happy.png",
        ["Proud"] = "Pippet/Pippet_Happy.png",
        ["Sleepy"] = "Pippet/Pippet_Sleepy.png",
        ["Sad"] = "Pippet/Pippet_Sad.png",
    };

    public static IEnumerable<string> Poses => s_poseByEmotion.Values.Append(IdlePose).Distinct();

    public static string PortraitAddress(string portraitName)
    {
        var (speaker, emotion) = Split(portraitName);
        return speaker + "_Portrait_" + emotion + ".png";
    }

    public static string PoseAddress(string portraitName) =>
        s_poseByEmotion.GetValueOrDefault(Split(portraitName).Emotion, IdlePose);

    // A name without an emotion ("Pippet") reads as the speaker's neutral face.
    private static (string Speaker, string Emotion) Split(string portraitName)
    {
        var underscore = portraitName.IndexOf('_');
        return underscore < 0 ? (portraitName, "Neutral") : (portraitName[..underscore], portraitName[(underscore + 1)..]);
    }
}
