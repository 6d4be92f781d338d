/*
 * Covers nodes built from registered templates: when the factory runs, where the new node is
 * attached, and how it is released or fails. The tests register a factory, ask for an instance,
 * and step one frame, since building is put off until then. That gap also lets a test change the
 * scene between request and build.
 */
using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Tests.Assets;

public class TemplateTests
{
    [Fact]
    public void An_instance_is_built_on_a_later_frame_under_its_parent_and_released_with_it()
    {
        using var t = new AssetTestWorld();
        var canvas = t.LoadScene().Find("Canvas")!;
        var built = 0;
        t.Assets.RegisterTemplate("PopUps/Reward", () => { built++; return new Node("Reward"); });

        var handle = t.Assets.InstantiateAsync("PopUps/Reward", canvas);
        Assert.Equal(0, built);
        t.RunFrames(1);

        var popUp = handle.Result!;
        Assert.Equal(1, built);
        Assert.Same(canvas, popUp.Parent);
        Assert.True(popUp.ActiveInHierarchy);

        // The canvas did not come from a template, so it is refused and must survive.
        Assert.False(t.Assets.ReleaseInstance(canvas));
        Assert.True(t.Assets.ReleaseInstance(popUp));
        // The node is checked for destruction after a further frame has run.
        t.RunFrames(1);

        Assert.True(popUp.IsDestroyed);
        Assert.False(canvas.IsDestroyed);
        Assert.False(handle.IsValid);
        // A second release of the same instance reports false and does not throw.
        Assert.False(t.Assets.ReleaseInstance(popUp));
    }

    [Fact]
    public void An_instance_without_a_parent_joins_the_active_scene()
    {
        using var t = new AssetTestWorld();
        var scene = t.LoadScene();
        t.Assets.RegisterTemplate("Rows/Item", () => new Node("Item"));

        var handle = t.Assets.InstantiateAsync("Rows/Item", null);
        t.RunFrames(1);

        Assert.Same(scene.Find("Item"), handle.Result);
    }

    [Theory]
    [InlineData("throwing factory", "Cannot build")]
    [InlineData("destroyed parent", "was destroyed")]
    public void An_instance_that_cannot_be_built_fails_its_handle(string situation, string reason)
    {
        using var t = new AssetTestWorld();
        var canvas = t.LoadScene().Find("Canvas")!;
        var parent = canvas.CreateChild("Holder");
        t.Assets.RegisterTemplate("PopUps/Bad", () => situation == "throwing factory"
            ? throw new InvalidOperationException("Cannot build")
            : new Node("Bad"));

        var handle = t.Assets.InstantiateAsync("PopUps/Bad", parent);
        // The parent is alive at the request and gone by the time the frame builds the instance.
        if (situation == "destroyed parent") parent.DestroyImmediate();
        t.RunFrames(1);

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains("'PopUps/Bad'", handle.OperationException?.Message);
        Assert.Contains(reason, handle.OperationException?.Message);
        // A failed build must leave no half-attached child behind.
        Assert.Empty(parent.Children);
    }
}
