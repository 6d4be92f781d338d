using System.Text.Json.Serialization;

namespace PippetMuseum.Game.Manager.PopUp.Data;

/// <summary>A line said by a speaker, with the emotion that picks the speaker's portrait.</summary>
public struct SimpleDialogPortraitData
{
    [JsonInclude] public string Name;
    [JsonInclude] public string Dialog;
    [JsonInclude] public string Emotion;

    public SimpleDialogPortraitData() : this("", "", "") { }

    public SimpleDialogPortraitData(string name, string dialog, string emotion)
    {
        Name = name;
        Dialog = dialog;
        Emotion = emotion;
    }
}
