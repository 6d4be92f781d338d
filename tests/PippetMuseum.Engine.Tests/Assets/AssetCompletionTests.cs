/*
 * Pins down when and how a load handle reports its end: once, on the main thread, and on a frame
 * after the request, even for a cached asset. The tests start loads in a world from Fixture, which
 * supplies the content they name, then step frames by hand and look at the handle in between.
 * Events, yielded handles, tasks, early release and a throwing handler are covered in turn.
 */
using System.Collections;
using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Headless;

namespace PippetMuseum.Engine.Tests.Assets;

public class AssetCompletionTests
{
    [Theory]
    [InlineData("sprite", "Art/Frame.png", AssetStatus.Succeeded, false)]
    [InlineData("sprite", "Art/Frame.png", AssetStatus.Succeeded, true)]
    [InlineData("sprite", "Art/Pippet.png", AssetStatus.Succeeded, false)] // rasterized from the SVG on a worker
    [InlineData("sprite", "Art/Pippet.png", AssetStatus.Succeeded, true)]
    [InlineData("clip", "Audio/Click.wav", AssetStatus.Succeeded, false)]
    [InlineData("text", "Data/items.json", AssetStatus.Succeeded, false)]
    [InlineData("template", "PopUps/Hello", AssetStatus.Succeeded, false)]
    [InlineData("text", "Data/missing.json", AssetStatus.Failed, false)]
    [InlineData("text", "../outside.txt", AssetStatus.Failed, false)]
    [InlineData("template", "PopUps/Missing", AssetStatus.Failed, false)]
    public void Completed_fires_once_on_the_main_thread_on_a_later_frame(string kind, string address, AssetStatus expected, bool alreadyCached)
    {
        using var t = Fixture();
        var calls = new List<(int Frame, int Thread, AssetStatus Status)>();
        // The earlier handle is not released, so the asset is still held when the second load asks
        // for it.
        if (alreadyCached)
        {
            var earlier = Handles.Start(t.Assets, kind, address);
            t.RunUntil(() => earlier.IsDone);
        }

        var requestedAt = t.Frame;
        var handle = Handles.Start(t.Assets, kind, address);
        // The handler is attached before any further frame is stepped, so a call made inside the
        // load itself would have been too early to be seen; the IsDone check below covers that
        // case.
        handle.Completed += () => calls.Add((t.Frame, Environment.CurrentManagedThreadId, handle.Status));
        Assert.False(handle.IsDone);
        Assert.Empty(calls);
        t.RunUntil(() => calls.Count > 0);
        // The extra frames give a wrongly repeated call the chance to show up before Assert.Single
        // counts the list.
        t.RunFrames(3);

        var call = Assert.Single(calls);
        Assert.True(call.Frame > requestedAt);
        Assert.Equal(t.MainThreadId, call.Thread);
        Assert.Equal(expected, call.Status);
    }

    [Fact]
    public void Completed_subscribed_after_the_end_fires_on_the_next_frame()
    {
        using var t = Fixture();
        var handle = t.Assets.LoadAsync<TextAsset>("Data/items.json");
        // One frame finishes this load, so the subscription below comes after the end and must
        // still be called, but not from inside the subscription itself.
        t.RunFrames(1);

        var calls = 0;
        handle.Completed += _ => calls++;
        Assert.Equal(0, calls);
        t.RunFrames(2);

        Assert.Equal(1, calls);
    }

    [Fact]
    public async Task A_routine_waits_for_a_yielded_handle_and_its_task_ends_with_the_result()
    {
        using var t = Fixture();
        var handle = t.Assets.LoadAsync<TextAsset>("Data/items.json");
        var task = handle.Task;
        var doneWhenResumed = false;

        IEnumerator Routine()
        {
            yield return handle;
            doneWhenResumed = handle.IsDone;
        }

        var routine = t.World.Coroutines.Start(Routine());
        // The time limit is five frames long, so a routine that never resumes ends in a failed
        // assertion below.
        t.Host.RunUntil(() => !routine.IsRunning, 5 * HeadlessHost.FrameSeconds);

        Assert.True(doneWhenResumed);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Same(handle.Result, await task);
    }

    [Fact]
    public void A_handle_released_before_its_end_never_completes_and_stops_waiting()
    {
        using var t = Fixture();
        var handle = t.Assets.LoadAsync<TextAsset>("Data/items.json");
        var calls = 0;
        handle.Completed += _ => calls++;

        // No frame has run yet, so the load is still pending when its handle is let go.
        handle.Release();
        t.RunFrames(3);
        // A new load of the same address shows that the abandoned one leaves nothing behind that
        // blocks later holders.
        var again = t.Assets.LoadAsync<TextAsset>("Data/items.json");
        t.RunFrames(1);

        Assert.Equal(0, calls);
        Assert.False(handle.KeepWaiting);
        Assert.True(handle.Task.IsCanceled);
        Assert.Equal("[]", again.Result?.Text);
    }

    [Fact]
    public void A_throwing_completed_handler_does_not_strand_the_other_holders()
    {
        using var t = Fixture();
        var first = t.Assets.LoadAsync<TextAsset>("Data/items.json");
        var second = t.Assets.LoadAsync<TextAsset>("Data/items.json");
        first.Completed += _ => throw new InvalidOperationException("handler fault");

        // The handler's exception surfaces from the frame step, yet the second handle must be
        // finished by then.
        var error = Assert.Throws<InvalidOperationException>(() => t.RunFrames(1));

        Assert.Equal("handler fault", error.Message);
        Assert.Equal(AssetStatus.Succeeded, second.Status);
    }

    private static AssetTestWorld Fixture()
    {
        // Only the SVG of Pippet is written, which sends a request for Art/Pippet.png down the
        // rasterizing path.
        var t = new AssetTestWorld();
        t.PutContent("Art/Frame.png", TestFiles.Png(4, 4));
        t.PutContent("Art/Pippet.svg", TestFiles.Svg(4, 4));
        t.PutContent("Audio/Click.wav", TestFiles.Wav(1, 8000, 1, 2));
        t.PutContent("Data/items.json", "[]"u8.ToArray());
        t.PutOutside("outside.txt", "secret"u8.ToArray());
        t.Assets.RegisterTemplate("PopUps/Hello", () => new Engine.Scene.Node("Hello"));
        return t;
    }
}
