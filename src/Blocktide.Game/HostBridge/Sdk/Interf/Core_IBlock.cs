using Blocktide.Game.Bridge.Quarvix;

namespace Blocktide.Game.Sdk.Interf;

/// <summary>The host's reward rules and balances. Types are host codes.</summary>
public interface Core_IBlock
{
    void OnGameInit();
    string GetPayInfo();
    float GetRewardCollectCount(int type);
    bool HadCollect(int type, int index);
    /// <summary>
    /// Adds <paramref name="num"/> (host units; negative spends) as the operation <paramref name="operationId"/>, which
    /// the host applies once however often it is sent. Answers a <see cref="Bridge.WalletOutcome"/> code.
    /// </summary>
    int AddRewardCount(string operationId, int type, double num, string reason);
    void AddRewardCountIndex(int type);

    /// <summary>Holds the kind's redeem threshold for <see cref="Apply"/>; false when the balance is short of it.</summary>
    bool ResetReward(int type);
    void ResetMatiria();
    Core_BlockInfoBean GetBlcokRatio(int leval);
    double GetBlockReward(int type);
    Core_SlotInfoBean GetBlockGiftReward();
    Core_SlotInfoBean GetSlotReward(bool isAgain, int level, int tyoe);
    Core_SlotInfoBean GetBoxReward();
    Core_SpanInfoBean GetSpandReward();
    Core_SlotInfoBean GetChipReward(int index, int type, float num);
    List<Core_SlotInfoBean> GetLuckReward(bool hadReward);
    int GetLuckIndex();
    void OnluckGet(int index, int type, float num);
    Core_SlotInfoBean GetLuckRandomReward();
    /// <summary>Turns the redeem <see cref="ResetReward"/> held into a request; false when none is held.</summary>
    bool Apply(string payId);
    /// <summary>True when the last <see cref="Apply"/> gave the redeem back because its host server could not be reached.</summary>
    bool RedeemNeedsConnection();
    /// <summary>The host server's outcome of each redeem request, newest first: a JSON array of "queued", "paid", "rejected" or "".</summary>
    string GetRedeemStatuses();
    bool NeedRisk();
}
