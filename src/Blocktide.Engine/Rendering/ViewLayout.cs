using System.Numerics;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// How the design space meets a window. A portrait window shows the 720 x 1280 design screen fitted and centred. A
/// window that shows the landscape arrangement larger (at least <see cref="WideMinimum"/> units, the board in the
/// middle and the interface in columns beside it) gets a design space of the window's own shape at that scale; its
/// screens anchor their parts to its edges (<see cref="Ui.WidePlacement"/>).
/// </summary>
public readonly record struct ViewLayout(float Scale, Vector2 Size, bool IsWide)
{
    public static readonly Vector2 Design = new(720, 1280);

    /// <summary>The smallest design space of the landscape arrangement: two 360-unit columns beside the board, whose
    /// tallest (11 rows) fits with a margin.</summary>
    public static readonly Vector2 WideMinimum = new(1440, 860);

    public static readonly ViewLayout Portrait = new(1, Design, false);

    /// <summary>The layout of a window of that many pixels.</summary>
    public static ViewLayout For(int windowWidth, int windowHeight)
    {
        var (width, height) = (Math.Max(1, windowWidth), Math.Max(1, windowHeight));
        var portrait = Math.Min(width / Design.X, height / Design.Y);
        var wide = Math.Min(width / WideMinimum.X, height / WideMinimum.Y);
        return wide > portrait
            ? new ViewLayout(wide, new Vector2(width / wide, height / wide), true)
            : new ViewLayout(portrait, Design, false);
    }

    /// <summary>The design space in design units, origin at its centre.</summary>
    public RectF Area => new(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y);
}
