namespace PippetMuseum.Game.Utils;

public static class TavelinConstants
{
    /// <summary>The mascot's sarcophagus; the store treats it specially.</summary>
    public const string PIPPETITEMID = "Item_AncientRelic_SarcophagusPippet";
}
