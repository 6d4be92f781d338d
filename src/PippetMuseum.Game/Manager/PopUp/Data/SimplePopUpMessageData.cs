/*
 * Carries a popup's title and description as JSON fields; new() gives two empty strings, whereas
 * default skips the constructor and leaves nulls.
 */
using System.Text.Json.Serialization;

namespace PippetMuseum.Game.Manager.PopUp.Data;

/// <summary>A message with an optional title.</summary>
public struct SimplePopUpMessageData
{
    [JsonInclude] public string Title;
    [JsonInclude] public string Description;

    public SimplePopUpMessageData() : this("", "") { }

    public SimplePopUpMessageData(string title, string description)
    {
        Title = title;
        Description = description;
    }
}
