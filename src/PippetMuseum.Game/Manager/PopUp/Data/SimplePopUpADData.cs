using System.Text.Json.Serialization;

namespace PippetMuseum.Game.Manager.PopUp.Data;

/// <summary>An offer to watch a sponsored break, and what watching does (none: nothing to watch).</summary>
public struct SimplePopUpADData
{
    [JsonInclude] public string AlertMessage;
    [JsonIgnore] public List<Action> WatchCallBack;

    public SimplePopUpADData() : this("", []) { }

    public SimplePopUpADData(string title, List<Action> watchCallBack)
    {
        AlertMessage = title;
        WatchCallBack = watchCallBack;
    }
}
