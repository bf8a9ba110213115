using Blocktide.Game.Frame;
using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;

namespace Blocktide.Game.Board;

/// <summary>
/// One goal on the game screen's goal row: the kind's icon, its tick (shown once the goal is done) and the count
/// left; the tick is the second child of the count label's parent, the sparks of a counted cell its child "goal".
/// </summary>
public static class GoalItemTemplate
{
    public const string Name = "objTargetItem";
    public static readonly Vector2 Size = new(96, 104);

    public static Node Build(Node parent)
    {
        var item = UiKit.Group(parent, Name, Vector2.Zero, Size);
        UiKit.Image(item, "icon", new Vector2(0, 14), new Vector2(68, 68), Color.White).RaycastTarget = false;
        UiLook.Tick(item, new Vector2(26, -26), 32).Node.SetActive(false);
        // Just below the icon, never over it.
        UiKit.Label(item, "txtCount", "0", 30, new Vector2(0, -37), new Vector2(Size.X, 32), Color.White);
        GameScreenTemplate.Sparkle(item, "goal", Color.FromRgb(255, 240, 170)).Node.LocalPosition = new Vector3(0, 14, 0);
        return item;
    }

    public static Image Icon(Node item) => item.GetChild(0).GetComponent<Image>()!;

    public static Label Count(Node item) => item.GetChild(2).GetComponent<Label>()!;
}
