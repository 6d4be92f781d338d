using System.Text.Json.Serialization;

namespace PippetMuseum.Game.Manager.PopUp.Data;

/// <summary>A line of text with a close button.</summary>
public struct SimplePopUpTextData
{
    [JsonInclude] public string Description;

    public SimplePopUpTextData() => Description = "";

    /// <summary>The title is not shown by this kind and is dropped.</summary>
    public SimplePopUpTextData(string title, string description) => Description = description;
}
