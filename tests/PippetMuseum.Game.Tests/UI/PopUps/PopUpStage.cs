using System.Numerics;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.Tests.UI.PopUps;

/// <summary>
/// The popup layer with every template over a screen with one big button, real font metrics and a scripted
/// pointer and keyboard: what a player meets when a popup opens over the museum.
/// </summary>
internal sealed class PopUpStage : IDisposable
{
    private readonly SceneTestWorld _test = new();

    public PopUpStage()
    {
        _test.World.Input.Source = Input;
        _test.World.TextMeasurer = HeadlessTextMeasurer.FromFolder(Path.Combine(TestContent.Root, "Fonts"));
        _test.Load(("Stage", scene =>
        {
            new Layer("Museum", UiLayer.Screens)
            {
                Children = { new Panel("Behind", new PanelStyle(Engine.Rendering.Color.White)) { Setup = node => node.AddComponent<Button>().Clicked += () => BehindClicks++ } },
            }.Build(scene);
            PopUpLayer.Build(scene);
        }));
        Manager = PopUpManager.Instance!;
        Manager.DataBaseSO = new PopUpDataBaseSO();
    }

    public ScriptedInputSource Input { get; } = new();
    public PopUpManager Manager { get; }
    public int BehindClicks { get; private set; }
    public Engine.Runtime.GameWorld World => _test.World;
    public IEnumerable<string> ConsoleLines => _test.ConsoleLines;

    /// <summary>Asks for a popup and waits until it has opened.</summary>
    public T Show<T>(Action<PopUpManager> request) where T : PopUpBase
    {
        request(Manager);
        _test.RunUntil(() => Manager.CurrentPopUp is T { CanvasGroup.CurrentStatus: TavelinCanvasGroup.TavelinCanvasStatus.Enabled });
        return (T)Manager.CurrentPopUp!;
    }

    /// <summary>Waits until no popup is shown or loading.</summary>
    public void WaitUntilClosed() => _test.RunUntil(() => !Manager.IsBusy);

    public void Press(string key, bool shift = false)
    {
        if (shift) Input.PressKey("LeftShift");
        Input.PressKey(key);
        RunFrames(1);
        Input.ReleaseKey(key);
        if (shift) Input.ReleaseKey("LeftShift");
        RunFrames(1);
    }

    public void Tap(Vector2 at)
    {
        Input.PointerPosition = at;
        Input.PointerDown = true;
        RunFrames(1);
        Input.PointerDown = false;
        RunFrames(1);
    }

    public void RunFrames(int frames) => _test.RunFrames(frames);

    public Selectable? Focused => World.Ui.Focus.Focused;

    public void Dispose() => _test.Dispose();
}
