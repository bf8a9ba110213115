using Blocktide.Engine.MonoGame.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Blocktide.Bench;

/// <summary>
/// The yardstick for start-up and memory: a MonoGame window of the game's size that only clears, and exits once
/// its first frame has been presented (as the game does with --frames 1), or after <c>holdSeconds</c> of clearing.
/// </summary>
public sealed class BareWindow : Microsoft.Xna.Framework.Game
{
    private readonly double _holdSeconds;
    private bool _drawn;

    public BareWindow(double holdSeconds = 0)
    {
        _holdSeconds = holdSeconds;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DesignScreen.DesignWidth,
            PreferredBackBufferHeight = DesignScreen.DesignHeight,
        };
        Window.Title = "Blocktide bare window";
    }

    protected override void Update(GameTime gameTime)
    {
        if (_drawn && gameTime.TotalGameTime.TotalSeconds >= _holdSeconds) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
        _drawn = true;
    }
}
