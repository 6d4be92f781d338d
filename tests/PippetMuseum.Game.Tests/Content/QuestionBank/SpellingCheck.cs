/*
 * Looks up each lower-case word of a question's texts in a fixed table and reports those found
 * there, with the spelling to use instead. Answers, hint, explanation and source are all searched,
 * not only the question itself. A word absent from the table passes, so the table alone decides
 * what is caught.
 */
using System.Text.RegularExpressions;

namespace PippetMuseum.Game.Tests.Content.QuestionBank;

/// <summary>
/// British spelling in running text. Only lower-case words are checked: capitalised ones are often names that keep
/// their own spelling ("Lincoln Center", "Pearl Harbor").
/// </summary>
public static partial class SpellingCheck
{
    /// <summary>
    /// The key is the form to reject and the value the one to suggest, which may be another word,
    /// as petrol is for gasoline. Matching is exact, so plurals and other endings need entries of
    /// their own: "color", "colors" and "colored" are three. Keys must be plain a to z in lower
    /// case, since the pattern below yields nothing else.
    /// </summary>
    private static readonly Dictionary<string, string> s_british = new(StringComparer.Ordinal)
    {
        ["color"] = "colour", ["colors"] = "colours", ["colored"] = "coloured", ["colorful"] = "colourful",
        ["favorite"] = "favourite", ["favorites"] = "favourites", ["honor"] = "honour", ["honors"] = "honours", ["honored"] = "honoured",
        ["humor"] = "humour", ["labor"] = "labour", ["neighbor"] = "neighbour", ["neighbors"] = "neighbours", ["neighboring"] = "neighbouring",
        ["behavior"] = "behaviour", ["flavor"] = "flavour", ["flavors"] = "flavours", ["harbor"] = "harbour", ["rumor"] = "rumour",
        ["vapor"] = "vapour", ["odor"] = "odour", ["armor"] = "armour", ["savior"] = "saviour", ["endeavor"] = "endeavour",
        ["center"] = "centre", ["centers"] = "centres", ["centered"] = "centred", ["theater"] = "theatre", ["theaters"] = "theatres",
        ["liter"] = "litre", ["liters"] = "litres", ["fiber"] = "fibre", ["fibers"] = "fibres", ["somber"] = "sombre", ["meager"] = "meagre",
        ["kilometer"] = "kilometre", ["kilometers"] = "kilometres", ["centimeter"] = "centimetre", ["centimeters"] = "centimetres",
        ["millimeter"] = "millimetre", ["millimeters"] = "millimetres",
        ["organize"] = "organise", ["organized"] = "organised", ["organization"] = "organisation", ["realize"] = "realise",
        ["recognize"] = "recognise", ["recognized"] = "recognised", ["civilization"] = "civilisation", ["civilizations"] = "civilisations",
        ["analyze"] = "analyse", ["paralyze"] = "paralyse", ["catalog"] = "catalogue", ["dialog"] = "dialogue",
        ["defense"] = "defence", ["offense"] = "offence", ["gray"] = "grey", ["jewelry"] = "jewellery", ["aluminum"] = "aluminium",
        ["mold"] = "mould", ["plow"] = "plough", ["skeptic"] = "sceptic", ["skeptical"] = "sceptical", ["maneuver"] = "manoeuvre",
        ["fulfill"] = "fulfil", ["traveler"] = "traveller", ["travelers"] = "travellers", ["traveled"] = "travelled", ["traveling"] = "travelling",
        ["canceled"] = "cancelled", ["modeled"] = "modelled", ["pajamas"] = "pyjamas", ["tumor"] = "tumour", ["encyclopedia"] = "encyclopaedia",
        ["hemoglobin"] = "haemoglobin", ["esophagus"] = "oesophagus", ["fetus"] = "foetus", ["estrogen"] = "oestrogen",
        ["archeology"] = "archaeology", ["gasoline"] = "petrol", ["airplane"] = "aeroplane", ["cozy"] = "cosy", ["mustache"] = "moustache",
        ["paleontologist"] = "palaeontologist", ["paleontology"] = "palaeontology", ["armored"] = "armoured",
        ["popularized"] = "popularised", ["popularize"] = "popularise", ["synchronized"] = "synchronised", ["savory"] = "savoury",
        ["chili"] = "chilli", ["yogurt"] = "yoghurt", ["sulphur"] = "sulfur",
    };

    /// <summary>
    /// A word boundary is needed at both ends, so "Center" gives no match at all rather than
    /// "enter". A hyphen or apostrophe does end a word: "color-blind" is looked up as "color" and
    /// "blind".
    /// </summary>
    [GeneratedRegex(@"\b[a-z]+\b")]
    private static partial Regex LowerCaseWord();

    /// <summary>
    /// Each occurrence gives its own fault. In "in vivid color from 1508" the words tried are in,
    /// vivid, color and from, and only color is a key, giving "color → colour".
    /// </summary>
    public static IEnumerable<QuestionFault> Check(BankEntry entry) =>
        from text in entry.Texts
        from Match word in LowerCaseWord().Matches(text)
        where s_british.ContainsKey(word.Value)
        select new QuestionFault(QuestionRule.AmericanSpelling, entry, $"{word.Value} → {s_british[word.Value]}");
}
