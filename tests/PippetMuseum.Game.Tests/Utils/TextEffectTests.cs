/*
 * Runs the TavelinUtils text coroutines on a Label in a one-node scene and checks the label
 * between frames that the test advances itself. The constructor loads the scene and Dispose ends
 * the world, so no test sees another's label.
 */
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Utils;

public sealed class TextEffectTests : IDisposable
{
    private readonly SceneTestWorld _test = new();
    private readonly Label _label;

    public TextEffectTests()
    {
        // A lambda cannot assign a readonly field, so the scene callback fills a local first.
        Label label = null!;
        _test.Load(("Test", scene => label = scene.CreateRoot("Label").AddComponent<Label>()));
        _label = label;
    }

    [Fact]
    public void The_typewriter_calls_back_the_frame_after_the_last_character()
    {
        _label.Text = "Hello";
        // -1 means not called yet; a final 5 proves the whole word was visible at the callback.
        var calledAtVisible = -1;
        // One character per frame at 60 frames a second.
        var routine = _test.World.Coroutines.Start(TavelinUtils.WriteSentence(_label, 5 / 60f, 5, () => calledAtVisible = _label.MaxVisibleCharacters));
        Assert.InRange(_label.MaxVisibleCharacters, 0, 1);
        _test.RunFrames(3);
        Assert.InRange(_label.MaxVisibleCharacters, 3, 4);
        Assert.Equal(-1, calledAtVisible);
        _test.RunUntil(() => !routine.IsRunning, 1);
        Assert.Equal(5, calledAtVisible);
    }

    [Fact]
    public void An_empty_text_calls_back_at_once()
    {
        _label.Text = "";
        var called = false;
        _test.World.Coroutines.Start(TavelinUtils.WriteSentence(_label, 1, 5, () => called = true));
        // No frame has run since Start, so the callback must come within Start itself.
        Assert.True(called);
    }

    [Fact]
    public void Counting_up_waits_then_ends_on_the_target()
    {
        _label.Text = "start";
        var routine = _test.World.Coroutines.Start(TavelinUtils.AnimateQuantityText(_label, 250, 0.5f, 1f));
        // 20 frames are about 0.33 s, inside the 0.5 s wait; 50 are about 0.83 s, part-way through
        // the one-second count.
        _test.RunFrames(20);
        Assert.Equal("start", _label.Text);
        _test.RunFrames(30);
        Assert.InRange(int.Parse(_label.Text), 1, 249);
        _test.RunUntil(() => !routine.IsRunning, 2);
        Assert.Equal("250", _label.Text);
    }

    public void Dispose() => _test.Dispose();
}
