using Microsoft.Xna.Framework;

// The benchmarks' baseline: a bare MonoGame window of the game's size. Without an argument it exits after its
// first frame (the start-up benchmark); with a number of seconds it stays open that long (the memory benchmark).
using var window = new BareWindow(args.Length > 0 ? TimeSpan.FromSeconds(double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture)) : TimeSpan.Zero);
window.Run();

internal sealed class BareWindow : Game
{
    private readonly TimeSpan _open;
    private bool _drawn;

    public BareWindow(TimeSpan open)
    {
        _open = open;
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
        _drawn = true;
    }
}
