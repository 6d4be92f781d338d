/*
 * Checks how pointer, touch, tap and key input turns into events and per-frame key states. The
 * pointer tests put Recorder components on images in a UiWorld and compare one shared log, so the
 * order of events between nodes counts as much as the events themselves. Input is fed in between
 * frames; some of it acts at once and some on the next frame, and the tests pin down which.
 */
using System.Numerics;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Scene;
using static PippetMuseum.Engine.Tests.UiWorld;

namespace PippetMuseum.Engine.Tests.Input;

public class PointerEventTests
{
    /// <summary>
    /// Writes to a list owned by the test, so several recorders can share one log, and the node's
    /// name tells their entries apart.
    /// </summary>
    private sealed class Recorder(List<string> log) : Component,
        IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IScrollHandler
    {
        public void OnPointerEnter(PointerEventData eventData) => log.Add(Node.Name + ":Enter");
        public void OnPointerExit(PointerEventData eventData) => log.Add(Node.Name + ":Exit");
        public void OnPointerDown(PointerEventData eventData) => log.Add(Node.Name + ":Down");
        public void OnPointerUp(PointerEventData eventData) => log.Add(Node.Name + ":Up");
        public void OnPointerClick(PointerEventData eventData) => log.Add(Node.Name + ":Click");
        public void OnScroll(PointerEventData eventData) => log.Add(Node.Name + ":Scroll");
    }

    private static readonly Dictionary<string, Vector2> s_places = new()
    {
        ["L"] = new(100, 100),   // the left panel
        ["C"] = new(150, 150),   // the left panel's child image, which has no handlers
        ["R"] = new(500, 100),   // the right panel
        ["-"] = new(900, 900),   // nothing
    };

    // Each step is one frame: a place moves the pointer there, "v" presses, "^" releases, "x" leaves the view, "s" scrolls.
    [Theory]
    [InlineData("L v ^", "Left:Enter Left:Down Left:Up Left:Click")]
    [InlineData("C v ^", "Left:Enter Left:Down Left:Up Left:Click")]
    [InlineData("L C L", "Left:Enter")]
    [InlineData("L R -", "Left:Enter Left:Exit Right:Enter Right:Exit")]
    [InlineData("L v R ^", "Left:Enter Left:Down Left:Exit Right:Enter Left:Up")]
    [InlineData("L v R L ^", "Left:Enter Left:Down Left:Exit Right:Enter Right:Exit Left:Enter Left:Up Left:Click")]
    [InlineData("- v L ^", "Left:Enter")]
    [InlineData("L v x", "Left:Enter Left:Down Left:Exit")]
    [InlineData("C s", "Left:Enter Left:Scroll")]
    public void Pointer_events_follow_the_pointer(string steps, string expected)
    {
        var ui = new UiWorld();
        var log = new List<string>();
        var canvas = ui.AddCanvas();
        var left = AddImage(canvas, "Left", 0, 0, 300, 300).Node;
        left.AddComponent(new Recorder(log));
        // Covers (100, 100) to (200, 200) on top of Left. It handles no events, so what hits it
        // must climb to its parent, and moving between the two neither leaves nor enters Left.
        AddImage(left, "Child", 100, 100, 100, 100);
        AddImage(canvas, "Right", 400, 0, 300, 300).Node.AddComponent(new Recorder(log));

        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                // Reuses the current position, so that only the button changes in this step.
                case "v": ui.Pointer(ui.Input.PointerPosition, down: true); break;
                case "^": ui.Pointer(ui.Input.PointerPosition, down: false); break;
                // A null position means the pointer is outside the view.
                case "x": ui.Pointer(null); break;
                // The scroll is only fed in here; the frame that delivers it has to be run
                // separately.
                case "s": ui.Input.Scroll(1); ui.RunFrames(1); break;
                default: ui.Pointer(s_places[step]); break;
            }
        }

        // Up goes to the node that took the press, wherever the pointer is by then, but a click
        // also needs the release to be over that node: "L v R ^" ends in Left:Up alone, while "L v
        // R L ^" clicks. A press that began on nothing gives Left neither Up nor Click, and
        // leaving the view while pressed gives an Exit without an Up.
        Assert.Equal(expected, string.Join(' ', log));
    }

    [Fact]
    public void A_fake_touch_presses_at_once_and_clicks_when_released()
    {
        var ui = new UiWorld();
        var log = new List<string>();
        AddImage(ui.AddCanvas(), "Target", 0, 0, 100, 100).Node.AddComponent(new Recorder(log));

        ui.World.Input.FakeTouch(new Vector2(50, 50));
        // Both events are logged before any frame has run.
        Assert.Equal("Target:Enter Target:Down", string.Join(' ', log));
        ui.RunFrames(2);
        // The touch stays held over the frames until it is released, and the release is again
        // delivered without a frame.
        Assert.True(ui.World.Input.IsPointerHeld);
        ui.World.Input.ReleaseFakeTouch();

        Assert.Equal("Target:Enter Target:Down Target:Up Target:Click", string.Join(' ', log));
    }

    [Fact]
    public void A_tap_presses_on_the_next_frame_and_releases_on_the_one_after()
    {
        var ui = new UiWorld();
        var log = new List<string>();
        var target = AddImage(ui.AddCanvas(), "Target", 0, 0, 100, 100).Node;
        target.AddComponent(new Recorder(log));

        ui.World.Input.Tap(target);
        // A tap only queues its press, unlike a fake touch, so nothing is logged until a frame
        // runs.
        Assert.Empty(log);
        ui.RunFrames(1);
        Assert.Equal("Target:Enter Target:Down", string.Join(' ', log));
        ui.RunFrames(1);
        Assert.Equal("Target:Enter Target:Down Target:Up Target:Click", string.Join(' ', log));
    }

    [Fact]
    public void Keys_go_down_and_up_once_and_are_held_in_between()
    {
        var ui = new UiWorld();
        var frames = new List<string>();

        // Runs one frame, then writes the key's state as letters: D for gone down, H for held, U
        // for gone up.
        void Frame()
        {
            ui.RunFrames(1);
            var input = ui.World.Input;
            frames.Add($"{(input.KeyDown("Escape") ? "D" : "")}{(input.IsKeyHeld("Escape") ? "H" : "")}{(input.KeyUp("Escape") ? "U" : "")}");
        }

        Frame();
        ui.Input.PressKey("Escape");
        Frame();
        Frame();
        ui.Input.ReleaseKey("Escape");
        Frame();
        Frame();

        // The press shows D and H together on its first frame and H alone on the next. On the
        // release frame the key counts as up and no longer as held, so U stands alone.
        Assert.Equal(["", "DH", "H", "U", ""], frames);
    }
}
