using System.Text.Json.Serialization;

namespace PippetMuseum.Game.Manager.PopUp.Data;

/// <summary>One page: a text, a picture (by address), or a picture with the text as its subtitle.</summary>
public struct PopUpPageData
{
    [JsonInclude] public string Text;
    [JsonInclude] public string PathImage;

    public PopUpPageData() : this("", "") { }

    public PopUpPageData(string text, string pathImage)
    {
        Text = text;
        PathImage = pathImage;
    }
}
