using Microsoft.Xna.Framework;

// The start-up benchmark's baseline: a bare MonoGame window of the game's size that exits after its first frame.
using var window = new BareWindow();
window.Run();

internal sealed class BareWindow : Game
{
    private bool _drawn;

    public BareWindow()
    {
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960, SynchronizeWithVerticalRetrace = true };
        IsFixedTimeStep = false;
    }

    protected override void Update(GameTime gameTime)
    {
        if (_drawn) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
        _drawn = true;
    }
}
