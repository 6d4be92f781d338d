using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Settings;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Tests.Harness;
using Xunit;

namespace PippetMuseum.Game.Tests.Settings;

/// <summary>
/// A Spanish player's tour of every screen and popup kind: nothing drawn, and no text a shown widget holds, is
/// English, and nothing drawn runs outside its box. The question bank stays English (its texts are left out), as do
/// the player's own file paths.
/// </summary>
public sealed class SpanishTourTests
{
    public static TheoryData<string> Stops => new(SpanishTour.Stops.Keys);

    [Theory]
    [MemberData(nameof(Stops))]
    public void Nothing_a_Spanish_player_sees_is_English_or_leaves_its_box(string stop)
    {
        var renderer = new HeadlessRenderer();
        using var game = new MenusGame(beforeStart: world =>
        {
            world.Renderer = renderer;
            world.TextMeasurer = HeadlessTextMeasurer.FromFolder(Path.Combine(TestContent.Root, "Fonts"));
        });
        SettingsManager.Instance!.ChangeLanguage(GameLanguage.Spanish);
        game.Game.RunFrames(2);

        var (shows, visit) = SpanishTour.Stops[stop];
        var kept = visit(game);
        game.Game.RunFrames(2);

        var drawn = renderer.LastDrawList!.Commands.OfType<TextDraw>().ToList();
        var held = game.Game.World.Scenes.Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetComponentsInChildren<Label>())
            .Where(label => label.Node.ActiveInHierarchy && label.ShownText.Length > 0)
            .ToList();
        var expected = LocalizationHelper.Get(shows).Split('{')[0].Split('\n')[0];
        var drawnLabels = drawn.Select(draw => draw.Node.GetComponent<Label>()).OfType<Label>().Distinct().ToList();
        Assert.True(drawnLabels.Any(label => label.ShownText.Contains(expected, StringComparison.Ordinal)), $"{stop} shows no \"{expected}\"");
        // Whole texts, not the lines they wrap into, so a question of the bank is known as one.
        var texts = drawn.Where(draw => draw.Node.GetComponent<Label>() is null).Select(draw => (draw.Text, draw.Node))
            .Concat(drawnLabels.Concat(held).Select(label => (Text: label.ShownText, label.Node))).DistinctBy(entry => entry.Text);
        var faults = texts
            .Select(entry => (entry.Text, entry.Node, fault: SpanishWords.Fault(entry.Text, kept)))
            .Where(entry => entry.fault is not null)
            .Select(entry => $"\"{entry.Text}\" ({PathOf(entry.Node)}): {entry.fault}")
            .Concat(drawnLabels
                .Select(label => (label, fault: SpanishWords.Overflow(label)))
                .Where(entry => entry.fault is not null)
                .Select(entry => $"\"{entry.label.ShownText}\" ({PathOf(entry.label.Node)}) leaves its box: {entry.fault}"))
            .ToList();
        Assert.True(faults.Count == 0, stop + ":\n" + string.Join("\n", faults));
    }

    private static string PathOf(Engine.Scene.Node node) => node.Parent is { } parent ? PathOf(parent) + "/" + node.Name : node.Name;
}
