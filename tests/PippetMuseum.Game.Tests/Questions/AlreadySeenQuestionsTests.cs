/*
 * Checks that the text kept for the seen question ids equals what the serializer writes for the
 * same list, both while ids are added and after a clear.
 */
using System.Text.Json;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Questions;

public sealed class AlreadySeenQuestionsTests
{
    /// <summary>
    /// The first id goes through the constructor and the others through Add. Ids differing only in
    /// case are one id and the first spelling stays, so q-1, Q-1, q-2, q-1 gives q-1, q-2.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("a1b2")]
    [InlineData("q-1", "Q-1", "q-2", "q-1")]
    [InlineData("quote\"d", "back\\slash", "new\nline", "é<&>☃")]
    public void The_kept_text_is_what_the_save_settings_write_for_the_ids(params string[] ids)
    {
        var seen = new AlreadySeenQuestions(ids.Take(1));
        foreach (var id in ids.Skip(1)) seen.Add(id);

        var distinct = ids.Distinct(StringComparer.OrdinalIgnoreCase).ToList();
        Assert.Equal(JsonSerializer.Serialize(distinct, SaveJson.Options), seen.ToJson());
        Assert.Equal(distinct, JsonSerializer.Deserialize<List<string>>(seen.ToJson(), SaveJson.Options));
    }

    [Fact]
    public void After_a_clear_the_text_starts_over()
    {
        var seen = new AlreadySeenQuestions(["q-1", "q-2"]);
        seen.Clear();
        seen.Add("q-3");

        Assert.Equal(JsonSerializer.Serialize(new List<string> { "q-3" }, SaveJson.Options), seen.ToJson());
        Assert.False(seen.Contains("q-1"));
    }
}
