using System.Globalization;

namespace Blocktide.Game.Rewards;

/// <summary>The collected/needed line of the redeem offers and the materia pieces, in the two reds of those screens.</summary>
public static class ProgressText
{
    public static string Of(float collected, float needed) =>
        "<color=#F92548>" + Number(collected) + "</color><color=#7C0019>/" + Number(needed) + "</color>";

    /// <summary>A count as the screens print it: whole numbers without decimals, others to the thousandth, as the top bar shows dollars.</summary>
    public static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>How full a bar is for a collected amount, from 0 to 1; a need of 0 or less counts as met.</summary>
    public static float Fill(float collected, float needed) => needed <= 0 ? 1 : Math.Clamp(collected / needed, 0, 1);
}
