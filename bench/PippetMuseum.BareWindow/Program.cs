using System.Globalization;
using Microsoft.Xna.Framework;

// The benchmarks' baseline: a bare MonoGame window of the game's size. Without a number it exits after its first
// frame (the start-up benchmark); with a number of seconds it stays open that long (the memory benchmark).
// --report-start-time prints when the first frame was presented, as the game prints its first interactive frame.
var report = args.Contains("--report-start-time");
var seconds = args.Where(a => a != "--report-start-time").Select(a => double.Parse(a, CultureInfo.InvariantCulture)).FirstOrDefault();
using var window = new BareWindow(TimeSpan.FromSeconds(seconds), report);
window.Run();

internal sealed class BareWindow : Game
{
    private readonly TimeSpan _open;
    private readonly bool _report;
    private bool _drawn;

    public BareWindow(TimeSpan open, bool report)
    {
        _open = open;
        _report = report;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960, SynchronizeWithVerticalRetrace = true };
        IsFixedTimeStep = false;
    }

    protected override void Update(GameTime gameTime)
    {
        if (_drawn && gameTime.TotalGameTime >= _open) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
    }

    // After the present, the point the game's own report is taken at.
    protected override void EndDraw()
    {
        base.EndDraw();
        if (_report && !_drawn) Console.WriteLine($"first frame presented {ProcessAgeMilliseconds()} ms after the process started");
        _drawn = true;
    }

    // The same reading as the game's: the process's start and now, both on the kernel's boot clock in 10 ms ticks.
    private static long ProcessAgeMilliseconds()
    {
        var uptime = File.ReadAllText("/proc/uptime");
        var stat = File.ReadAllText("/proc/self/stat");
        var started = long.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[19], CultureInfo.InvariantCulture) / 100.0;
        return (long)Math.Round((double.Parse(uptime[..uptime.IndexOf(' ')], CultureInfo.InvariantCulture) - started) * 1000);
    }
}
