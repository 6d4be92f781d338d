/*
 * Drives the popup manager inside a simulated scene, where loading and closing advance only as the
 * test runs frames. Tests request popups, mostly through Text, run frames until the wanted text is
 * visible, and close it through the popup's own button action. What is on screen is read back from
 * the scene nodes, while queue length, load handles and timings come from the manager. xUnit
 * builds a new instance of the class for each test, so every test begins with a fresh world and
 * disposes it at the end.
 */
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.PopUps;
using Xunit;

namespace PippetMuseum.Game.Tests.Manager.PopUp;

/// <summary>The queue and the loads of the popup manager, on the text popup.</summary>
public sealed class PopUpManagerTests : IDisposable
{
    private readonly SceneTestWorld _test = new();
    private readonly PopUpManager _manager;

    public PopUpManagerTests()
    {
        // Only the text popup's template exists here, so any other kind fails to load.
        _test.World.Assets.RegisterTemplate(nameof(PopUpTypes.SimplePopUpText), PopUpTemplates.All[PopUpTypes.SimplePopUpText]);
        // Loading the scene creates the manager, so Instance can be read only after this step.
        _test.Load(("PopUps", scene => PopUpLayer.CreateManager(scene)));
        _manager = PopUpManager.Instance!;
        _manager.DataBaseSO = new PopUpDataBaseSO();
    }

    /// <summary>
    /// A popup being released may still be in the scene while its successor appears, so it is left
    /// out here; otherwise two could seem to show at once.
    /// </summary>
    private IEnumerable<SimplePopUpText> Shown =>
        _manager.Node.GetComponentsInChildren<SimplePopUpText>().Where(p => !p.Node.IsDestroyed && !p.IsReleasing);

    /// <summary>
    /// Null when nothing shows. SingleOrDefault throws if two popups are visible, so reading this
    /// also checks that they never overlap.
    /// </summary>
    private string? ShownText => Shown.SingleOrDefault()?.Description?.Text;

    [Fact]
    public void Requests_made_while_a_popup_shows_follow_one_by_one_in_request_order()
    {
        Text("first");
        WaitUntilShown("first");
        Text("second");
        Text("third");
        Text("fourth");
        // The popup on screen is no longer in the queue, so four requests leave three.
        Assert.Equal(3, _manager.QueuedRequests);

        var seen = new List<string?> { ShownText };
        for (var i = 0; i < 3; i++)
        {
            var before = ShownText;
            CloseShown();
            // Between popups the text is null, which the pattern rejects, so the wait ends at the
            // next popup. This relies on neighbouring texts being different.
            _test.RunUntil(() => ShownText is { } now && now != before);
            Assert.Single(Shown);
            seen.Add(ShownText);
        }

        Assert.Equal(["first", "second", "third", "fourth"], seen);
    }

    [Fact]
    public void A_request_made_while_a_template_loads_waits_for_the_popup_before_it()
    {
        Text("first");
        Text("second");

        // No frame has run yet, so the first request is still loading; the second must queue
        // behind it even though nothing is visible.
        Assert.True(_manager.IsBusy);
        Assert.Equal(1, _manager.QueuedRequests);
        _test.RunFrames(5);
        Assert.Equal("first", ShownText);
        Assert.Single(Shown);
    }

    /// <summary>
    /// The message popup has no registered template, so its load fails. The manager must then move
    /// on, or the text popup behind it would never appear.
    /// </summary>
    [Fact]
    public void A_failed_load_is_logged_with_its_address_and_the_next_request_runs()
    {
        var message = new SimplePopUpMessageData("Title", "never shown");
        _manager.RenderSimplePopUpMessage(ref message, null);
        Text("after the failure");

        WaitUntilShown("after the failure");
        Assert.Contains(_test.ConsoleLines, line => line.Contains("SimplePopUpMessage") && line.Contains("failed to load"));
    }

    [Fact]
    public void A_queued_default_popup_shows_the_record_stored_when_it_runs()
    {
        _manager.DataBaseSO!.SimplePopUpTextDict["Tip"] = new SimplePopUpTextData("", "old tip");
        Text("first");
        WaitUntilShown("first");

        _manager.RenderDefaultPopUpText("Tip");
        // Replaced while the request waits in the queue. Seeing the new text proves that the
        // record is looked up by key when the request runs, not when it is made.
        _manager.DataBaseSO.SimplePopUpTextDict["Tip"] = new SimplePopUpTextData("", "new tip");
        CloseShown();

        WaitUntilShown("new tip");
    }

    [Fact]
    public void A_default_key_that_is_not_authored_shows_an_empty_popup()
    {
        _manager.RenderDefaultPopUpText("Missing");
        // Waits for any popup, because an empty description is the result under test; ShownText is
        // then an empty string and not null.
        _test.RunUntil(() => Shown.Any());
        Assert.Equal("", ShownText);
    }

    /// <summary>
    /// The manager keeps the load of the last closed popup until the next one closes. The first
    /// handle therefore outlives its own popup and the whole display of the second, and the second
    /// handle is still valid at the end.
    /// </summary>
    [Fact]
    public void Each_load_is_released_when_the_popup_after_it_is_released()
    {
        Text("first");
        WaitUntilShown("first");
        var first = _manager.CurrentPopUpHandle!;
        CloseShown();
        _test.RunUntil(() => !_manager.IsBusy);
        Assert.True(first.IsValid);

        Text("second");
        WaitUntilShown("second");
        var second = _manager.CurrentPopUpHandle!;
        Assert.True(first.IsValid);
        CloseShown();
        _test.RunUntil(() => !_manager.IsBusy);

        Assert.False(first.IsValid);
        Assert.True(second.IsValid);
    }

    [Fact]
    public void The_screen_is_dimmed_while_a_popup_shows_and_clear_after_the_last_one()
    {
        var dimming = _manager.HighlightPanel!.BackgroundHighlight!;
        Text("first");
        WaitUntilShown("first");
        Assert.True(dimming.ActiveSelf);
        // Queued before the first popup closes, so that closing leads on to another popup and not
        // to an idle manager.
        Text("second");

        CloseShown();
        WaitUntilShown("second");
        Assert.True(dimming.ActiveSelf);
        CloseShown();
        _test.RunUntil(() => !_manager.IsBusy);

        Assert.False(dimming.ActiveSelf);
        Assert.Null(_manager.CurrentPopUp);
    }

    [Fact]
    public void The_developer_window_shows_its_edited_records()
    {
        _manager.RenderCustomPopUp();
        WaitUntilShown("Description 1");
        CloseShown();
        // Waits until the manager is idle so the edited record goes out as a new request, with
        // nothing left from the first.
        _test.RunUntil(() => !_manager.IsBusy);

        _manager.CustomText.Description = "Edited";
        _manager.RenderCustomPopUp();
        WaitUntilShown("Edited");
    }

    [Fact]
    public void A_text_popup_made_with_a_title_shows_only_its_description()
    {
        var data = new SimplePopUpTextData("A title", "The description");
        _manager.RenderSimplePopUpText(ref data, null);
        WaitUntilShown("The description");
    }

    [Fact]
    public void The_time_from_request_to_display_is_recorded_for_the_kind()
    {
        Text("first");
        WaitUntilShown("first");

        Assert.Single(_manager.PopUpTotalLoadTimeDict[PopUpTypes.SimplePopUpText]);
        // A kind that was never requested has no key at all, although the debug panel below still
        // lists ten rows.
        Assert.False(_manager.PopUpTotalLoadTimeDict.ContainsKey(PopUpTypes.SimpleImageFocusPopUp));

        var panel = _manager.GetDebugPanelData();
        var text = panel.LoadTimes.Single(row => row.Type == PopUpTypes.SimplePopUpText);
        Assert.Equal("Total Entries: 1", text.TotalLine);
        // Entries are numbered from 0, and only the prefix is compared because the measured time
        // can vary.
        Assert.StartsWith("Load Time 0: ", Assert.Single(text.Entries));
        Assert.Equal(10, panel.LoadTimes.Count);
    }

    /// <summary>
    /// Only makes the request; no frames run here, so the popup is not visible until the caller
    /// advances the world. The local is needed because the manager takes the data by ref.
    /// </summary>
    private void Text(string description)
    {
        var data = new SimplePopUpTextData("", description);
        _manager.RenderSimplePopUpText(ref data, null);
    }

    private void WaitUntilShown(string description) => _test.RunUntil(() => ShownText == description);

    /// <summary>
    /// Needs exactly one visible popup, as Single throws otherwise. Closing may take further
    /// frames, so callers wait for the next text or for IsBusy to clear.
    /// </summary>
    private void CloseShown() => Shown.Single().ActivePopUpButtonAction();

    public void Dispose() => _test.Dispose();
}
