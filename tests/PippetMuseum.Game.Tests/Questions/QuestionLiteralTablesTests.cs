/*
 * Checks the hand-written lookup tables of QuestionKeys and QuestionBuilder against the enums they
 * mirror. The expected content is computed by reflection in the test, so adding or renaming an
 * enum member without updating its table fails here.
 */
using System.Text;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Questions;

/// <summary>The bank reader's literal tables stand in for reflection over the enums: they must say what the enums say.</summary>
public sealed class QuestionLiteralTablesTests
{
    [Fact]
    public void The_category_table_holds_every_description_lower_cased()
    {
        // ToDictionary throws on a repeated key, so two categories whose descriptions differ only
        // in case fail here.
        var fromAttributes = Enum.GetValues<QuestionCategory>()
            .ToDictionary(category => EnumsHelper.GetEnumDescription(category).ToLowerInvariant());
        Assert.Equal(fromAttributes.OrderBy(p => p.Key).Select(p => (p.Key, p.Value)), QuestionKeys.CategoriesByDescription.OrderBy(p => p.Description));
    }

    [Fact]
    public void The_property_table_spells_every_member_once_and_no_two_names_of_one_length_share_a_first_letter()
    {
        var names = QuestionBuilder.PropertyNames.Select(n => (Encoding.UTF8.GetString(n.Name), n.Property)).ToList();
        // The sequences are compared in order, so the table must list its names in the order of
        // the enum values.
        Assert.Equal(Enum.GetValues<QuestionProperty>().Where(p => p != QuestionProperty.None).Select(p => (p.ToString(), p)), names);
        // Length and first letter together must identify a name. Two eight-letter names starting
        // with "q" and "Q" would share one key and leave the distinct count one short.
        Assert.Equal(names.Count, names.DistinctBy(n => (n.Item1.Length, char.ToLowerInvariant(n.Item1[0]))).Count());
    }
}
