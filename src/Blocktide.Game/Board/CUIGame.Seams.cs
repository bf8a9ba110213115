using System.Numerics;
using Blocktide.Engine;

namespace Blocktide.Game.Board;

// Board rules that the construction, tap, fall and shuffle code calls but that are built with the special pieces,
// obstacle turns, goals, props and tutorial. Each one here is the narrowest behaviour that keeps a level playable
// without them; the board-rules work replaces each body (and removes it from this file) as it lands.
public sealed partial class CUIGame
{
    private static readonly HashSet<string> ReportedSeams = new();

    /// <summary>Uses the armed prop on the tapped cell.</summary>
    public void UseItemButton(CBlock block) => ReportSeam(nameof(UseItemButton));

    /// <summary>Ends the current tutorial step.</summary>
    public void ExitGuide() { }

    /// <summary>The first-move tip; without the tutorial the board simply carries on.</summary>
    public void ShowTipGuide() => canClick = true;

    // Prop, tutorial and wallet buttons of the game screen.
    private void OnMagicClick() => ReportSeam(nameof(OnMagicClick));

    private void OnHammerClick() => ReportSeam(nameof(OnHammerClick));

    private void OnShuffleClick() => ReportSeam(nameof(OnShuffleClick));

    private void OnTipsClick() => ReportSeam(nameof(OnTipsClick));

    private void OnDollarClick() => ReportSeam(nameof(OnDollarClick));

    private void OnCoinClick() => ReportSeam(nameof(OnCoinClick));

    private void OnPiggyBankClick() => ReportSeam(nameof(OnPiggyBankClick));

    // Listeners of the game screen: boosters, items and cash flying in.
    private void OnUseProp() => ReportSeam(nameof(OnUseProp));

    private void OnGetProp(string item, Engine.Rendering.Sprite sprite, Vector3 position) => ReportSeam(nameof(OnGetProp));

    private void OnAddCoin(Vector3 position, float amount) => ReportSeam(nameof(OnAddCoin));

    private void OnAddDollar(Vector3 position, float amount) => ReportSeam(nameof(OnAddDollar));

    private static void ReportSeam(string name)
    {
        if (ReportedSeams.Add(name)) Log.Warning($"{name} is not built yet");
    }
}
