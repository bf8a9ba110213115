using Blocktide.Game.Bridge.Quarvix;

namespace Blocktide.Game.Sdk.Interf;

/// <summary>The host's reward rules and balances. Types are host codes.</summary>
public interface Core_IBlock
{
    void OnGameInit();
    string GetPayInfo();
    float GetRewardCollectCount(int type);
    bool HadCollect(int type, int index);
    void AddRewardCount(int type, float num);
    void AddRewardCountIndex(int type);
    void ResetReward(int type);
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
    void Apply(string payId);
    bool NeedRisk();
}
