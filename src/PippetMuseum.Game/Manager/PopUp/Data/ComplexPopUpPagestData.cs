/*
 * Carries a popup's title and its pages in list order; JsonInclude is there because
 * System.Text.Json skips public fields unless told otherwise.
 */
using System.Text.Json.Serialization;

namespace PippetMuseum.Game.Manager.PopUp.Data;

/// <summary>A titled set of pages the player steps through.</summary>
public struct ComplexPopUpPagestData
{
    [JsonInclude] public string Title;
    [JsonInclude] public List<PopUpPageData> PagesDataList;

    public ComplexPopUpPagestData() : this("", []) { }

    public ComplexPopUpPagestData(string title, List<PopUpPageData> pagesDataList)
    {
        Title = title;
        PagesDataList = pagesDataList;
    }
}
