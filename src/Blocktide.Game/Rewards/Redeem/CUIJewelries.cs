/*
 * Supplies CUIPieceSet with the jewellery kind, its two picture sheets, the screen type and the
 * title; the base class does the layout, loading and progress display.
 */
using Blocktide.Engine.Scene;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>The jewellery set's 32 pieces.</summary>
public sealed class CUIJewelries : CUIPieceSet
{
    protected override SlotType Kind => SlotType.Jewlry;
    protected override string CollectedSheet => "Textures/Other/shoushi";
    protected override string ShadowSheet => "Textures/Other/jewelryShadow";

    public static Node Build() => Build(EUITYPE.UIJewelries, TextKeys.RedeemJewelryTitle);
}
