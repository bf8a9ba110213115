using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// A window of the game's size that only clears, 60 frames a second. It exits once its first frame is presented
// (the start-up yardstick), or after --hold SECONDS of clearing (the idle and memory yardstick).
var hold = 0.0;
var at = Array.IndexOf(args, "--hold");
if (at >= 0 && at + 1 < args.Length) hold = double.Parse(args[at + 1], CultureInfo.InvariantCulture);
using var game = new ClearOnly(hold);
game.Run();

internal sealed class ClearOnly : Game
{
    private readonly double _holdSeconds;
    private bool _drawn;

    public ClearOnly(double holdSeconds)
    {
        _holdSeconds = holdSeconds;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 720, PreferredBackBufferHeight = 1280 };
        Window.Title = "Bare window";
    }

    protected override void Update(GameTime gameTime)
    {
        if (_drawn && gameTime.TotalGameTime.TotalSeconds >= _holdSeconds) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
        _drawn = true;
    }
}
