/*
 * Checks how the headless host advances a world: for a number of seconds, or until a condition
 * holds or a bound runs out. The world's frame count is the measure, at 60 frames to a second of
 * game time. The bound is game time when given in seconds and real time when given as a TimeSpan.
 */
using PippetMuseum.Engine.Headless;

namespace PippetMuseum.Engine.Tests.Headless;

public sealed class HeadlessHostTests
{
    /// <summary>
    /// At 60 frames a second, 0.01 s is 0.6 of a frame and still runs one, while zero runs none.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.01f, 1)]
    [InlineData(0f, 0)]
    public void Seconds_of_game_time_run_whole_frames_rounded_up(float seconds, int frames)
    {
        var test = new TestWorld();
        test.Host.RunSeconds(seconds);
        Assert.Equal(frames, test.World.Time.FrameCount);
    }

    [Fact]
    public void A_wait_stops_on_the_frame_its_condition_holds()
    {
        var test = new TestWorld();
        test.Host.RunUntil(() => test.World.Time.FrameCount == 7, maxSeconds: 1);
        Assert.Equal(7, test.World.Time.FrameCount);
    }

    [Fact]
    public void A_condition_that_never_holds_fails_after_its_bound_of_game_time()
    {
        var test = new TestWorld();
        var error = Assert.Throws<TimeoutException>(() => test.Host.RunUntil(() => false, maxSeconds: 2));
        // The whole bound is used up before the failure: 2 s × 60 = 120 frames.
        Assert.Equal(120, test.World.Time.FrameCount);
        Assert.Contains("2 s of game time", error.Message);
    }

    [Fact]
    public void A_wait_on_workers_fails_after_its_bound_of_real_time()
    {
        var test = new TestWorld();
        Assert.Throws<TimeoutException>(() => test.Host.RunUntil(() => false, TimeSpan.FromMilliseconds(50)));
        // How many frames fit into 50 ms depends on the machine, so the test only asks that frames
        // went on during the wait.
        Assert.True(test.World.Time.FrameCount > 0);
    }
}
