using Blocktide.Engine;
using Blocktide.Engine.Platform;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Bridge;

/// <summary>
/// The one door through which the game changes a balance: prizes of every screen and of the board, purchases, the
/// test console and redeems. Each change is one operation with an id: a prize record credits under its own
/// <see cref="Core_SlotInfoBean.operationId"/>, so handing the same prize in twice pays it once. A credit the host
/// could not write is told to the player and kept, and sent again (with the same id, so never twice) before the
/// next change.
/// </summary>
public static class GameWallet
{
    private static readonly List<PendingCredit> Pending = [];

    /// <summary>Credits <paramref name="amount"/> of <paramref name="kind"/> (dollars in dollars; a piece kind's piece index).</summary>
    public static WalletOutcome Credit(SlotType kind, double amount, string reason, string? operationId = null)
    {
        SendPending();
        var credit = new PendingCredit(kind, amount, reason, operationId ?? NewOperationId());
        var outcome = Send(credit);
        // A spend that failed bought nothing and is not sent again; a credit (a piece's index may be 0) is.
        if (outcome == WalletOutcome.Failed && (amount > 0 || Core_SlotInfoBean.IsIndexKind(kind)))
        {
            Pending.Add(credit);
            ScreenNotice.Show(TextKeys.WalletNotSaved);
        }
        return outcome;
    }

    /// <summary>Credits a prize record's amount under the record's own operation.</summary>
    public static WalletOutcome Credit(Core_SlotInfoBean prize, double amount, string reason) =>
        Credit(prize.slotType, amount, reason, prize.operationId);

    /// <summary>Spends <paramref name="amount"/>; only <see cref="WalletOutcome.Applied"/> means it was paid.</summary>
    public static WalletOutcome Spend(SlotType kind, double amount, string reason)
    {
        SendPending();
        var outcome = Send(new PendingCredit(kind, -amount, reason, NewOperationId()));
        if (outcome == WalletOutcome.Failed) ScreenNotice.Show(TextKeys.WalletNotSaved);
        return outcome;
    }

    /// <summary>One more piece the player lacks of a piece kind (the test console).</summary>
    public static void AddPiece(SlotType kind) => Guarded("AddRewardCountIndex", () => Core_GameBrigdeMgr.AddRewardCountIndex(kind));

    /// <summary>Ends a materia event: every materia balance returns to zero.</summary>
    public static void ClearMateria() => Guarded("ResetMatiria", Core_GameBrigdeMgr.ResetMatiria);

    /// <summary>
    /// Redeems a kind for the address in the host's two steps, back to back: the threshold is held out of the
    /// balance, then the request is recorded; a refusal changes nothing.
    /// </summary>
    public static RedeemOutcome Redeem(SlotType kind, string address)
    {
        SendPending();
        if (!RedeemKinds.Contains(kind)) return RedeemOutcome.Refused;
        try
        {
            if (!Core_GameBrigdeMgr.ResetReward(kind)) return RedeemOutcome.Refused;
            if (Core_GameBrigdeMgr.Apply(address)) return RedeemOutcome.Requested;
            if (Core_GameBrigdeMgr.RedeemNeedsConnection()) return RedeemOutcome.NeedsConnection;
            Log.Error($"Wallet: the host held the redeem of {kind} but recorded no request");
        }
        catch (JavaBridgeException e)
        {
            Log.Error($"Wallet: the redeem of {kind} could not be written: {e.Message}");
        }
        ScreenNotice.Show(TextKeys.WalletNotSaved);
        return RedeemOutcome.Failed;
    }

    /// <summary>Credits still waiting to be written.</summary>
    public static int PendingCount => Pending.Count;

    /// <summary>Forgets the credits waiting (a fresh process).</summary>
    internal static void Reset() => Pending.Clear();

    private static readonly HashSet<SlotType> RedeemKinds =
    [
        SlotType.Dollor, SlotType.Coin, SlotType.Amazon, SlotType.PiggyBank, SlotType.Dollor1, SlotType.Coin1,
        SlotType.PhoneChip, SlotType.Jewlry, SlotType.Watch,
    ];

    private static string NewOperationId() => Guid.NewGuid().ToString("N");

    private static void SendPending()
    {
        for (var i = 0; i < Pending.Count;)
        {
            if (Send(Pending[i]) == WalletOutcome.Failed) return;
            Pending.RemoveAt(i);
        }
    }

    private static WalletOutcome Send(PendingCredit change)
    {
        try
        {
            var outcome = Core_GameBrigdeMgr.AddRewardCount(change.Kind, change.Amount, change.Reason, change.OperationId);
            if (outcome == WalletOutcome.Refused) Log.Warning($"Wallet: {change.Amount} of {change.Kind} ({change.Reason}) refused by the host");
            return outcome;
        }
        catch (JavaBridgeException e)
        {
            Log.Error($"Wallet: {change.Amount} of {change.Kind} ({change.Reason}) could not be written: {e.Message}");
            return WalletOutcome.Failed;
        }
    }

    private static void Guarded(string call, Action change)
    {
        try
        {
            change();
        }
        catch (JavaBridgeException e)
        {
            Log.Error($"Wallet: {call} could not be written: {e.Message}");
            ScreenNotice.Show(TextKeys.WalletNotSaved);
        }
    }

    private readonly record struct PendingCredit(SlotType Kind, double Amount, string Reason, string OperationId);
}
