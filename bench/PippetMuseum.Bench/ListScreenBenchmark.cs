using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Bench;

/// <summary>
/// One still frame of a store-like list: a scroll view over 100 or 400 rows (panel, icon, name, price and a
/// buy button each) of which a screenful shows, with the pointer resting over a row. A frame should cost what
/// the visible rows cost and allocate nothing: compare the two rows of one run.
/// One world per run, so the frame never has to switch the current world.
/// </summary>
[MemoryDiagnoser]
public class ListScreenBenchmark
{
    private const float Step = 1f / 60f;
    private GameWorld _world = null!;

    [Params(100, 400)]
    public int Rows { get; set; }

    [GlobalSetup]
    public void Setup() => _world = ListWorld(Rows);

    [Benchmark]
    public void Frame() => _world.Loop.Tick(Step);

    private static GameWorld ListWorld(int rows)
    {
        var world = new GameWorld(new HeadlessPlatform(Path.GetTempPath(), isDebugBuild: false), new ManualClock(new DateTime(2026, 3, 14)), new SeededRandomSource(1))
        {
            Renderer = new HeadlessRenderer(),
            TextMeasurer = HeadlessTextMeasurer.FromFolder(Path.Combine(AppContext.BaseDirectory, "Content", "Fonts")),
        };
        var input = new ScriptedInputSource { PointerPosition = new Vector2(540, 700) };
        world.Input.Source = input;
        world.Scenes.Register("List", scene => BuildList(scene, rows));
        world.Scenes.LoadAsync("List");
        // Enough frames for the load, the first layout and every component's start.
        for (var i = 0; i < 10; i++) world.Loop.Tick(Step);
        return world;
    }

    private static void BuildList(GameScene scene, int rows)
    {
        var canvas = scene.CreateRoot("Canvas");
        canvas.Rect.StretchToParent();
        canvas.AddComponent<Canvas>();

        var viewport = canvas.CreateChild("Scroll");
        viewport.Rect.AnchorMin = viewport.Rect.AnchorMax = viewport.Rect.Pivot = Vector2.Zero;
        viewport.Rect.AnchoredPosition = new Vector2(0, 200);
        viewport.Rect.SizeDelta = new Vector2(1080, 1600);
        viewport.AddComponent<Image>().Color = Color.Clear;
        var scroll = viewport.AddComponent<ScrollView>();

        var content = viewport.CreateChild("Content");
        content.Rect.AnchorMin = Vector2.Zero;
        content.Rect.AnchorMax = new Vector2(1, 0);
        content.Rect.Pivot = Vector2.Zero;
        content.Rect.SizeDelta = Vector2.Zero;
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 20;
        column.ControlChildWidth = true;
        column.Padding = new Padding(30);
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;

        for (var i = 0; i < rows; i++) AddRow(content, i);
    }

    private static void AddRow(Node content, int index)
    {
        var row = content.CreateChild("Row" + index.ToString(CultureInfo.InvariantCulture));
        row.Rect.SizeDelta = new Vector2(1000, 180);
        row.AddComponent<Image>().Color = Color.FromHex("#F6E7C8");
        Box(row, "Icon", 20, 20, 140, 140).AddComponent<Image>().Color = Color.FromHex("#2F7F7A");
        var name = Box(row, "Name", 190, 20, 500, 70).AddComponent<Label>();
        name.Text = "Painting number " + index.ToString(CultureInfo.InvariantCulture);
        name.Alignment = TextAlignment.Left;
        var price = Box(row, "Price", 190, 100, 500, 60).AddComponent<Label>();
        price.Text = (index * 25).ToString(CultureInfo.InvariantCulture) + " gold";
        price.Alignment = TextAlignment.Left;
        var buy = Box(row, "Buy", 740, 40, 220, 100);
        buy.AddComponent<Image>().Color = Color.FromHex("#7A2E3A");
        buy.AddComponent<Button>();
        var label = buy.CreateChild("Label").AddComponent<Label>();
        label.Node.Rect.StretchToParent();
        label.Text = "Buy";
    }

    private static Node Box(Node parent, string name, float x, float y, float width, float height)
    {
        var node = parent.CreateChild(name);
        node.Rect.AnchorMin = node.Rect.AnchorMax = node.Rect.Pivot = Vector2.Zero;
        node.Rect.AnchoredPosition = new Vector2(x, y);
        node.Rect.SizeDelta = new Vector2(width, height);
        return node;
    }
}
