namespace Blocktide.Game.Bridge.Quarvix;

/// <summary>
/// Per-level chances for reward pieces on the board: a new piece is of a kind when its ratio is at least a
/// uniform random number from 0 to 1 and its count allows one more. The board counts the numbers down.
/// </summary>
public sealed class Core_BlockInfoBean
{
    public double dollorRatio;
    public int dollorMaxNum;
    public double coinRatio;
    public int coinMaxNum;
    public double giftRatio;
    public int giftMaxNum;

    public static Core_BlockInfoBean Create(double dollorRatio, int dollorMaxNum, double coinRatio, int coinMaxNum,
        double giftRatio, int giftMaxNum) => new()
    {
        dollorRatio = dollorRatio,
        dollorMaxNum = dollorMaxNum,
        coinRatio = coinRatio,
        coinMaxNum = coinMaxNum,
        giftRatio = giftRatio,
        giftMaxNum = giftMaxNum,
    };
}
