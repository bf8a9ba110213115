using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>The collected/needed line of the redeem offers and the materia pieces, in the two reds of those screens.</summary>
public static class ProgressText
{
    public static string Of(float collected, float needed) =>
        "<color=#F92548>" + MoneyText.Number(collected) + "</color><color=#7C0019>/" + MoneyText.Number(needed) + "</color>";

    /// <summary>How full a bar is for a collected amount, from 0 to 1; a need of 0 or less counts as met.</summary>
    public static float Fill(float collected, float needed) => needed <= 0 ? 1 : Math.Clamp(collected / needed, 0, 1);
}
