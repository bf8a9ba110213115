using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// What the reward box opens with: a box won on the board (with the board's own box node, when it has one) or the
/// menu's and the win screen's box, which carries the stars to hand on to the main menu.
/// </summary>
public sealed record OpenBoxOpening(bool IsLevelBox, Node? BoardBox, int Stars)
{
    public static OpenBoxOpening FromBoard(Node box) => new(true, box, 0);

    public static OpenBoxOpening WithStars(int stars) => new(false, null, stars);

    public object[] ToParams() => IsLevelBox ? [true, BoardBox!] : [false, Stars];

    public static OpenBoxOpening From(object[] param)
    {
        var isLevelBox = param.Length > 0 && param[0] is true;
        return new(isLevelBox,
            isLevelBox && param.Length > 1 ? param[1] as Node : null,
            !isLevelBox && param.Length > 1 && param[1] is int stars ? stars : 0);
    }

    public CUIBase? Open(CUIManager screens) => screens.OpenUI(EUITYPE.UIOpenBox, ToParams());
}
