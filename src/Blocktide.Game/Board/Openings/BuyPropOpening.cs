using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>What the prop shop opens with: the prop's place in the shop (0 to 5) and the name of its stored count.</summary>
public sealed record BuyPropOpening(int Index, string ItemName)
{
    public object[] ToParams() => [Index, ItemName];

    /// <summary>Reads what <see cref="ToParams"/> wrote; null when the parameters are not a prop's.</summary>
    public static BuyPropOpening? From(object[] param) =>
        param is [int index, string name, ..] ? new(index, name) : null;

    public void Open(CUIManager screens) => screens.OpenUI(EUITYPE.UIBuyProp, ToParams());
}
