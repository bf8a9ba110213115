namespace Blocktide.Game.Frame;

/// <summary>
/// Every event name of the bus, with the arguments its listeners take. Send and listen with these constants
/// rather than string literals: the argument types must match exactly (a <c>BlockType</c> event is not sent
/// with an <c>int</c>). Positions are world positions (<c>System.Numerics.Vector3</c>).
/// </summary>
public static class Msg
{
    /// <summary>No arguments. The mascot cheers: the level's goals are complete, the win sequence is next.</summary>
    public const string BearHappy = "MSG_BearHappy";

    /// <summary>No arguments. The mascot is sad: the moves are used up, the buy-moves offer is next.</summary>
    public const string BearSad = "MSG_BearSad";

    /// <summary>No arguments. The mascot is amazed: two special pieces were combined.</summary>
    public const string BearAmazing = "MSG_BearAmazing";

    /// <summary>No arguments. The mascot waves: every third clear of a small group.</summary>
    public const string BearHand = "MSG_BearHand";

    /// <summary>No arguments. The mascot beckons: the goal intro closed or granted extra moves.</summary>
    public const string BearYahoo = "MSG_BearYahoo";

    /// <summary>No arguments. Big blocks are assembled: each gathers its child cells and takes its kind from the first.</summary>
    public const string Begin = "MSG_Begin";

    /// <summary>No arguments. A fall ended and the board accepts taps again: big blocks may be hit again.</summary>
    public const string IsDown = "MSG_IsDown";

    /// <summary>No arguments. The win sequence started: cells reset their sprite and return attached prop effects.</summary>
    public const string Win = "MSG_Win";

    /// <summary>(<c>BlockType</c> kind). One cell of that kind was collected; the goal counters update.</summary>
    public const string RefreshTarget = "MSG_RefreshTarget";

    /// <summary>(<c>Vector3</c> position, <c>float</c> amount). A coin reward flies from the position to the coin counter.</summary>
    public const string AddCoin = "MSG_AddCoin";

    /// <summary>(<c>Vector3</c> position, <c>float</c> amount). A dollar reward flies from the position to the dollar counter.</summary>
    public const string AddDollar = "MSG_AddDollar";

    /// <summary>No arguments. Border pieces hide their children and go back to the pool.</summary>
    public const string ReleaseFrame = "MSG_ReleaseFrame";

    /// <summary>No arguments. The game screen builds the stored level again.</summary>
    public const string Replay = "MSG_Replay";

    /// <summary>(<c>int</c> count). The move budget grows by the count.</summary>
    public const string AddMoves = "MSG_AddMoves";

    /// <summary>No arguments. The pre-level boosters chosen on the goal intro are placed on the board.</summary>
    public const string UseProp = "MSG_UseProp";

    /// <summary>
    /// (<c>string</c> item name, <c>Sprite</c> picture, <c>Vector3</c> position). A won or bought item flies from the
    /// position to its counter on the game screen; unknown item names are ignored.
    /// </summary>
    public const string GetProp = "MSG_GetProp";

    /// <summary>No arguments. The main menu redraws lives, coins, dollars and prop counts.</summary>
    public const string RefreshTopUI = "MSG_RefreshTopUI";

    /// <summary>(<c>List&lt;Core_SlotInfoBean&gt;</c> rewards). Rewards won elsewhere are shown and credited on the main menu.</summary>
    public const string GetLuckySpin = "MSG_GetLuckySpin";

    /// <summary>(<c>List&lt;Core_SlotInfoBean&gt;</c> rewards). The win screen takes the box rewards and leaves for the main flow.</summary>
    public const string Back2Win = "MSG_Back2Win";

    /// <summary>No arguments. A full materia set opens its box.</summary>
    public const string OpenMateriaBox = "MSG_OpenMateriaBox";

    /// <summary>No arguments. Each materia item redraws its progress.</summary>
    public const string RefreshMateria = "MSG_RefreshMateria";

    /// <summary>(<c>SlotType</c> kind). The redeem notice for that reward kind is shown.</summary>
    public const string ShowRedeemTips = "MSG_ShowRedeemTips";

    /// <summary>No arguments. The notice for a wrong e-mail address is shown.</summary>
    public const string Show777Tips = "MSG_Show777Tips";

    /// <summary>No arguments. Redeem items reload their balances.</summary>
    public const string UpdateRedeemData = "MSG_UpdateRedeemData";

    /// <summary>(<c>Core_SlotInfoBean</c> result). The slot machine spins to the given result (testers' panel).</summary>
    public const string TestSlot = "TestSlot";
}
