using Blocktide.Engine.MonoGame.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Blocktide.Bench;

/// <summary>
/// The yardstick for start-up: a MonoGame window of the game's size that only clears, and exits once its first
/// frame has been presented, as the game does with --frames 1.
/// </summary>
public sealed class BareWindow : Microsoft.Xna.Framework.Game
{
    private bool _drawn;

    public BareWindow()
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DesignScreen.DesignWidth,
            PreferredBackBufferHeight = DesignScreen.DesignHeight,
        };
        Window.Title = "Blocktide bare window";
    }

    protected override void Update(GameTime gameTime)
    {
        if (_drawn) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
        _drawn = true;
    }
}
