/*
 * Hands CUIPieceSet the watch's kind, picture sheets and title; everything else about the screen
 * comes from that base class.
 */
using Blocktide.Engine.Scene;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>The watch's 32 pieces.</summary>
public sealed class CUIWatchs : CUIPieceSet
{
    protected override SlotType Kind => SlotType.Watch;
    protected override string CollectedSheet => "Textures/Other/shoubiao";
    protected override string ShadowSheet => "Textures/Other/watchShadow";

    public static Node Build() => Build(EUITYPE.UIWatchs, TextKeys.RedeemWatchTitle);
}
