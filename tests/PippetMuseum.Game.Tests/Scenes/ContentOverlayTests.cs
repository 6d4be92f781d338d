using System.Text.Json.Nodes;
using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Manager.Tamagotchi;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Scenes;

public sealed class ContentOverlayTests : IDisposable
{
    private readonly string _overlay = Directory.CreateTempSubdirectory("pippet-overlay-").FullName;

    [Fact]
    public void Data_files_in_the_overlay_replace_the_shipped_ones()
    {
        var data = Directory.CreateDirectory(Path.Combine(_overlay, "Data")).FullName;
        var bank = JsonNode.Parse(File.ReadAllText(Path.Combine(TestContent.Root, "Data", "questions.json")))!.AsObject();
        foreach (var category in bank.Select(p => p.Key).Where(k => k != "sports").ToList()) bank.Remove(category);
        File.WriteAllText(Path.Combine(data, "questions.json"), bank.ToJsonString());
        var pet = JsonNode.Parse(File.ReadAllText(Path.Combine(TestContent.Root, "Data", "pippet.json")))!;
        pet["Name"] = "Overlay Pippet";
        File.WriteAllText(Path.Combine(data, "pippet.json"), pet.ToJsonString());

        using var game = GameHarness.Boot(contentOverlay: _overlay);
        game.RunUntilStartupEnded();

        Assert.Equal(["Sports"], QuestionManager.Instance!.QuestionsByCategoryCount.Keys);
        Assert.Equal("Overlay Pippet", TamagotchiManager.Instance!.Tamagotchi.Name);
    }

    public void Dispose() => Directory.Delete(_overlay, recursive: true);
}
