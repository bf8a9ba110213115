/*
 * Numbers the reward kinds in which wallet credits, spends and redeems are made; GameWallet
 * redeems kinds 1 to 7 plus Dollor1 and Coin1, and refuses the others.
 */
namespace Blocktide.Game.Bridge.Quarvix;

/// <summary>Reward kind. The host knows these by other codes (see <see cref="Core_SlotInfoBean.SlotType2Int"/>).</summary>
public enum SlotType
{
    Empty = 0,
    Dollor = 1,
    Coin = 2,
    Amazon = 3,
    PiggyBank = 4,
    PhoneChip = 5,
    Jewlry = 6,
    Watch = 7,
    Propscene1 = 8,
    Propscene2 = 9,
    Propscene3 = 10,
    Propscene4 = 11,
    Propscene5 = 12,
    Propscene6 = 13,
    Materia1 = 14,
    Materia2 = 15,
    Materia3 = 16,
    Materia4 = 17,
    Materia5 = 18,
    Materia6 = 19,
    Materia7 = 20,
    Materia8 = 21,
    Materia9 = 22,
    Materia10 = 23,
    Dollor1 = 24,
    Coin1 = 25,
}
