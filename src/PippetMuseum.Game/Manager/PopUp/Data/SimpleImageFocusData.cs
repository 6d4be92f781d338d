using System.Text.Json.Serialization;

namespace PippetMuseum.Game.Manager.PopUp.Data;

/// <summary>A picture shown large, with a caption, a sound when it closes and an optional wobble.</summary>
public struct SimpleImageFocusData
{
    [JsonInclude] public string ImagePath;
    [JsonInclude] public string AudioName;
    [JsonInclude] public string SimpleText;

    /// <summary>Any value but 0 tilts the picture a little; the value itself is not an angle.</summary>
    [JsonInclude] public float ZRotation;

    /// <summary>0 reads as 1.</summary>
    [JsonInclude] public float ImageScale;

    [JsonInclude] public bool IsAnimationEnable;

    public SimpleImageFocusData() : this("", "", 0, 0, "", false) { }

    public SimpleImageFocusData(string imagePath, string audioName, float xRotation, float imageScale, string simpleText, bool isAnimationEnable)
    {
        ImagePath = imagePath;
        AudioName = audioName;
        ZRotation = xRotation;
        ImageScale = imageScale;
        SimpleText = simpleText;
        IsAnimationEnable = isAnimationEnable;
    }
}
