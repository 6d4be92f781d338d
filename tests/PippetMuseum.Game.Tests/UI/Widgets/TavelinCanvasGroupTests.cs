/*
 * Checks how a canvas group opens and closes by running the world a set number of frames and
 * reading its status, alpha, scale and input flags. The constructor builds one closed group under
 * a root that also holds the screen registry, and counts the registry's screen changes in a field.
 * The tests then call EnableComponent or DisableComponent and advance frames, since tweens and the
 * closing status change only move on with them. xUnit makes a new instance for every test, so the
 * world and the counter start afresh.
 */
using System.Numerics;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Widgets;
using Xunit;
using static PippetMuseum.Game.UI.Widgets.TavelinCanvasGroup;

namespace PippetMuseum.Game.Tests.UI.Widgets;

public sealed class TavelinCanvasGroupTests : IDisposable
{
    private readonly SceneTestWorld _test = new();
    private readonly TavelinCanvasGroup _group;
    private readonly CanvasGroup _canvasGroup;
    private readonly UIDatabaseManager _registry;
    private int _screenChanges;

    public TavelinCanvasGroupTests()
    {
        var root = _test.Load(("Ui", s => s.CreateRoot("Canvas"))).Roots[0];
        _registry = root.AddComponent<UIDatabaseManager>();
        _registry.OnChangeGameScreen += _ => _screenChanges++;
        var node = root.CreateChild("Store");
        _canvasGroup = node.AddComponent<CanvasGroup>();
        _group = node.AddComponent<TavelinCanvasGroup>();
        _group.CanvasGroup = _canvasGroup;
        _group.GameScreen = UIDatabaseManager.GameScreen.Store;
        // One frame lets the new components start. The opening test relies on it, because it
        // expects alpha 0 without having closed the group itself.
        _test.RunFrames(1);
    }

    [Fact]
    public void Opening_fades_and_grows_in_then_becomes_interactive_and_names_the_screen()
    {
        Assert.Equal(0, _canvasGroup.Alpha);
        _group.EnableComponent();
        Assert.Equal(TavelinCanvasStatus.Transition, _group.CurrentStatus);
        // Fifteen frames must land inside the fade and the twenty more below must pass its end, so
        // a longer default duration would break these counts.
        _test.RunFrames(15);
        Assert.InRange(_canvasGroup.Alpha, 0.1f, 0.9f);
        Assert.Equal(0, _screenChanges);

        _test.RunFrames(20);
        Assert.Equal(TavelinCanvasStatus.Enabled, _group.CurrentStatus);
        Assert.Equal(1, _canvasGroup.Alpha, 3);
        Assert.Equal(Vector2.One, _group.Node.Rect.LocalScale);
        Assert.True(_canvasGroup.Interactable && _canvasGroup.BlocksRaycasts);
        Assert.Equal(UIDatabaseManager.GameScreen.Store, _registry.CurrentGameScreen);
    }

    [Fact]
    public void Opening_an_open_group_or_closing_a_closed_one_does_nothing()
    {
        _group.DisableComponent();
        Assert.Equal(TavelinCanvasStatus.Disabled, _group.CurrentStatus);

        _group.EnableComponent();
        _test.RunFrames(40);
        // The second call is given 40 frames, enough for a whole opening, so a wrongly restarted
        // one would have finished and raised the count to 2.
        _group.EnableComponent();
        _test.RunFrames(40);

        Assert.Equal(TavelinCanvasStatus.Enabled, _group.CurrentStatus);
        Assert.Equal(1, _screenChanges);
    }

    [Fact]
    public void A_group_without_durations_starts_no_tween_and_opens_at_once()
    {
        _group.OpeningAlpha = _group.OpeningAlpha with { Duration = 0 };
        _group.OpeningScale = _group.OpeningScale with { Duration = 0 };
        // Counted before the call so that tweens already in the world drop out of the comparison.
        var tweensBefore = _test.World.Tweens.Count;

        _group.EnableComponent();
        Assert.Equal(tweensBefore + 1, _test.World.Tweens.Count); // only the finishing call
        _test.RunFrames(1);

        Assert.Equal(TavelinCanvasStatus.Enabled, _group.CurrentStatus);
        Assert.Equal(1, _screenChanges);
    }

    [Fact]
    public void A_group_opens_while_the_game_is_paused()
    {
        // With a time scale of 0, scaled time stands still, so the group can only open if its
        // tweens run on unscaled time.
        _test.World.Time.TimeScale = 0;
        _group.EnableComponent();
        _test.RunFrames(40);

        Assert.Equal(TavelinCanvasStatus.Enabled, _group.CurrentStatus);
        Assert.Equal(1, _canvasGroup.Alpha, 3);
    }

    [Fact]
    public void A_group_opened_at_once_on_the_frame_it_was_made_stays_shown()
    {
        var node = _group.Node.Parent!.CreateChild("Instant");
        var canvasGroup = node.AddComponent<CanvasGroup>();
        var group = node.AddComponent<TavelinCanvasGroup>();
        group.CanvasGroup = canvasGroup;
        group.OpeningAlpha = group.OpeningAlpha with { Duration = 0 };
        group.OpeningScale = group.OpeningScale with { Duration = 0 };
        // No frame runs between adding the component and opening it. The group's own start on the
        // next frame must therefore not put alpha back to 0.
        group.EnableComponent();
        _test.RunFrames(2);

        Assert.Equal(1, canvasGroup.Alpha);
    }

    [Fact]
    public void Closing_stops_input_at_once_and_shrinks_away()
    {
        _group.EnableComponent();
        _test.RunFrames(40);

        _group.DisableComponent();
        // Both flags are read before any frame runs, so input has to stop in the call itself and
        // not when the fade ends.
        Assert.False(_canvasGroup.Interactable);
        Assert.False(_canvasGroup.BlocksRaycasts);
        _test.RunFrames(40);

        Assert.Equal(TavelinCanvasStatus.Disabled, _group.CurrentStatus);
        Assert.Equal(0, _canvasGroup.Alpha, 3);
        Assert.Equal(Vector2.Zero, _group.Node.Rect.LocalScale);
    }

    public void Dispose() => _test.Dispose();
}
