using Blocktide.Engine.Input;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Menu;

/// <summary>
/// The home panel's buttons to the reward features beside the play button, and which of them show: cash-out and
/// the gift cards with the cash features, the puzzle event when its switch is on too, the star wheel when it has a
/// star price too, and the risk notice in the host's restricted mode.
/// </summary>
public sealed class MenuFeatureButtons(Node screen)
{
    public Button CashOut { get; } = screen.Part<Button>("btnCashOut");
    public Button VO { get; } = screen.Part<Button>("btnVO");
    public Button Materia { get; } = screen.Part<Button>("btnMateria");
    public Button Spin { get; } = screen.Part<Button>("btnSpin");
    public Button Risk { get; } = screen.Part<Button>("btnRisk");

    public void ShowCashFeatures(bool cashOn, bool materiaOpen, int starPrice)
    {
        CashOut.Node.SetActive(cashOn);
        VO.Node.SetActive(cashOn);
        Materia.Node.SetActive(materiaOpen && cashOn);
        Spin.Node.SetActive(starPrice > 0 && cashOn);
    }

    public void ShowRisk(bool risk) => Risk.Node.SetActive(risk);
}
