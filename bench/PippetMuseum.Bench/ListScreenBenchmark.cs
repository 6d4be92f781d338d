using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;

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
    private static readonly TextStyle s_name = new(44, Color.FromHex("#2A1E17"), Alignment: TextAlignment.Left);
    private static readonly TextStyle s_price = new(36, Color.FromHex("#7A2E3A"), Alignment: TextAlignment.Left);
    private static readonly ButtonStyle s_buy = new(new PanelStyle(Color.FromHex("#7A2E3A"), CornerRadius: 24), new TextStyle(40, Color.White, "Bold"));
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
        var list = new ScrollList("Scroll", Spacing: 20) { At = At.TopLeft(0, 200, 1080, 1600), Padding = new Padding(30) };
        for (var i = 0; i < rows; i++) list.Children.Add(StoreCell(i));
        new Layer("Canvas", UiLayer.Screens) { Children = { list } }.Build(scene);
    }

    private static Element StoreCell(int index) => new Panel("Row" + index.ToString(CultureInfo.InvariantCulture), new PanelStyle(Color.FromHex("#F6E7C8"), CornerRadius: 24))
    {
        Height = 180,
        Children =
        {
            new Panel("Icon", new PanelStyle(Color.FromHex("#2F7F7A"))) { At = At.TopLeft(20, 20, 140, 140) },
            new Text("Name", "Painting number " + index.ToString(CultureInfo.InvariantCulture), s_name) { At = At.TopLeft(190, 20, 500, 70) },
            new Text("Price", (index * 25).ToString(CultureInfo.InvariantCulture) + " gold", s_price) { At = At.TopLeft(190, 100, 500, 60) },
            new Btn("Buy", "Buy", s_buy) { At = At.TopLeft(740, 40, 220, 100) },
        },
    };
}
