using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The count badge of a prop button. An empty prop's count is stored as "/"; the badge draws it as a green "+"
/// (buy more) instead of a red count, so nobody reads a fraction.
/// </summary>
public sealed class PropCountLook : Component
{
    public const string EmptyCount = "/";
    public static readonly Color CountColor = Color.FromRgb(232, 64, 64);
    public static readonly Color AddColor = UiPalette.Go;

    private Label _count = null!;
    private Image _badge = null!;
    private string? _shown;

    public static PropCountLook Attach(Label count, Image badge)
    {
        count.DrawAs = ('/', "+");
        var look = count.Node.AddComponent<PropCountLook>();
        look._count = count;
        look._badge = badge;
        return look;
    }

    protected override void Update()
    {
        if (ReferenceEquals(_shown, _count.Text)) return;
        _shown = _count.Text;
        _badge.Color = _shown == EmptyCount ? AddColor : CountColor;
    }
}
