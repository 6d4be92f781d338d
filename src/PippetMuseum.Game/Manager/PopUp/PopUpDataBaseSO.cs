/*
 * Holds the default popup records read from JSON, with one dictionary per record type. Each getter
 * passes its own map to the shared Get, which falls back to a newly built record, so a caller
 * cannot tell a missing key from a record authored empty.
 */
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.PopUp;

/// <summary>The authored default popups, by key. A key that is not there gives an empty record.</summary>
public sealed class PopUpDataBaseSO
{
    public const string FileName = "popups.json";

    /// <summary>The file and its parse, read on a worker.</summary>
    public static readonly DataFile<PopUpDataBaseSO> Data = new(FileName, ContentData.Deserializer<PopUpDataBaseSO>(FileName, _ => { }));

    /// <summary>
    /// The initialisers make a plain new instance usable: PopUpManager's Default creates one when
    /// it has no database, and each lookup then finds an empty map, not null.
    /// </summary>
    public Dictionary<string, SimplePopUpTextData> SimplePopUpTextDict { get; set; } = new();
    public Dictionary<string, SimplePopUpMessageData> SimplePopUpMessagesDict { get; set; } = new();
    public Dictionary<string, ComplexPopUpRewardData> ComplexPopUpRewardDict { get; set; } = new();
    public Dictionary<string, SimpleDialogPortraitData> SimplePopUpDialogDict { get; set; } = new();
    public Dictionary<string, SimplePopUpConfirmBuyData> SimplePopUpConfirmBuyDict { get; set; } = new();
    public Dictionary<string, SimpleImageFocusData> SimplePopUpImageFocusDict { get; set; } = new();
    public Dictionary<string, ComplexPopUpPagestData> ComplexPopUpPageDict { get; set; } = new();
    public Dictionary<string, SimplePopUpADData> SimplePopUpAdsDict { get; set; } = new();

    public SimplePopUpTextData GetSimplePopUpTextData(string key) => Get(SimplePopUpTextDict, key);
    public SimplePopUpMessageData GetSimplePopUpMessagesData(string key) => Get(SimplePopUpMessagesDict, key);
    public ComplexPopUpRewardData GetSimplePopUpRewardData(string key) => Get(ComplexPopUpRewardDict, key);
    public SimpleDialogPortraitData GetSimplePopUpDialogData(string key) => Get(SimplePopUpDialogDict, key);
    public SimplePopUpConfirmBuyData GetSimplePopUpConfirmBuyData(string key) => Get(SimplePopUpConfirmBuyDict, key);
    public SimpleImageFocusData GetSimplePopUpImageFocusData(string key) => Get(SimplePopUpImageFocusDict, key);
    public ComplexPopUpPagestData GetComplexPopUpPageData(string key) => Get(ComplexPopUpPageDict, key);
    public SimplePopUpADData GetSimplePopUpAdsData(string key) => Get(SimplePopUpAdsDict, key);

    /// <summary>
    /// new T() runs the struct's parameterless constructor, so text and lists come back empty where
    /// default(T) would leave them null. A found record is a copy, but its lists are still the ones
    /// in the map. A null key throws.
    /// </summary>
    private static T Get<T>(Dictionary<string, T> map, string key) where T : struct =>
        map.TryGetValue(key, out var record) ? record : new T();
}
