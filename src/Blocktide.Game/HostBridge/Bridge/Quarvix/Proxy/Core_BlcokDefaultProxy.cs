/*
 * Answers reward calls locally with fixed or random results and keeps no balances: a credit
 * reports success but changes nothing. Core_BlockMgr uses it for calls made before start-up, and
 * afterwards when no host is attached. Rewards are given as host codes and host amounts, which
 * Core_SlotInfoBean.Create converts. The only state is the luck list, which GetLuckReward draws,
 * GetLuckIndex reloads from storage and GetLuckRandomReward picks from.
 */
using Blocktide.Engine;
using Blocktide.Game.Sdk.Interf;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Bridge.Quarvix.Proxy;

/// <summary>Answers in place of the host's reward rules when none is attached.</summary>
public sealed class Core_BlcokDefaultProxy : Core_IBlock
{
    /// <summary>
    /// Host codes, not SlotType values. Draws cover 16 to 24, nine codes, so code 25 is valid but
    /// never drawn.
    /// </summary>
    private const int FirstMateriaCode = 16;
    private const int LastDrawnMateriaCode = 24;
    private const int LuckCount = 6;

    /// <summary>The luck list made or loaded last.</summary>
    private List<Core_SlotInfoBean> lucky = new();

    public void OnGameInit() { }
    /// <summary>
    /// An empty answer leaves the cache in Core_BlockMgr untouched, so with nothing cached each
    /// record falls back to a reward of 1000 and a need of 1000000.
    /// </summary>
    public string GetPayInfo() => "";
    /// <summary>
    /// In host units: the facade divides it by 10000 for dollar kinds, giving 5000 dollars, and
    /// leaves other kinds at 50000000.
    /// </summary>
    public float GetRewardCollectCount(int type) => 50000000;
    public bool HadCollect(int type, int index) => false;
    /// <summary>
    /// No ledger is kept, so a repeated operation id is answered as Applied too.
    /// </summary>
    public int AddRewardCount(string operationId, int type, double num, string reason) => (int)WalletOutcome.Applied;
    public void AddRewardCountIndex(int type) { }
    public bool ResetReward(int type) => true;
    public void ResetMatiria() { }
    public Core_BlockInfoBean GetBlcokRatio(int leval) => Core_BlockInfoBean.Create(0.5, 2, 0.5, 2, 0.5, 1);
    public double GetBlockReward(int type) => 100000;
    public Core_SlotInfoBean GetBlockGiftReward() => Core_SlotInfoBean.Create(5, 0, 0, false, false);
    /// <summary>
    /// The arguments are ignored, so the slot test panel gets an equal roll whichever kind it asks
    /// for.
    /// </summary>
    public Core_SlotInfoBean GetSlotReward(bool isAgain, int level, int tyoe) => Core_SlotInfoBean.Create(1, 10, 5, true, false);
    public Core_SlotInfoBean GetBoxReward() => Core_SlotInfoBean.Create(5, 0, 0, false, false);
    public void OnluckGet(int index, int type, float num) { }
    public bool Apply(string payId) => true;
    public bool RedeemNeedsConnection() => false;
    public string GetRedeemStatuses() => "[]";
    public bool NeedRisk() => false;

    public Core_SpanInfoBean GetSpandReward()
    {
        var span = Core_SpanInfoBean.Create();
        // Code 8 is Dollor1, so Create turns 20000 into 2 dollars; the 200000 of code 9 stays as
        // it is.
        span.AddInforBean(Core_SlotInfoBean.Create(8, 20000, 1, true, false));
        span.AddInforBean(Core_SlotInfoBean.Create(9, 200000, 1, false, false));
        span.AddInforBean(Core_SlotInfoBean.Create(3, 1, 1, true, false));
        span.AddInforBean(Core_SlotInfoBean.Create(-1, 1, 1, false, false));
        span.AddInforBean(Core_SlotInfoBean.Create(1, 200000, 1, false, false));
        span.AddInforBean(Core_SlotInfoBean.Create(2, 20000, 1, false, false));
        span.AddInforBean(Core_SlotInfoBean.Create(3, 1, 1, true, false));
        span.AddInforBean(Core_SlotInfoBean.Create(16, 1, 1, false, false));
        // Counting from zero, entry 6 is the second code 3 segment. Adding or reordering segments
        // above changes what this index points to.
        span.index = 6;
        return span;
    }

    public Core_SlotInfoBean GetChipReward(int index, int type, float num) =>
        Core_SlotInfoBean.Create(DrawMateriaCode(), 0, 0, false, false);

    public List<Core_SlotInfoBean> GetLuckReward(bool hadReward)
    {
        var codes = new List<int>(LuckCount);
        // Draws again on a duplicate until six distinct codes are held. This ends because nine
        // codes can be drawn; a LuckCount above nine would loop forever.
        while (codes.Count < LuckCount)
        {
            var code = DrawMateriaCode();
            if (!codes.Contains(code)) codes.Add(code);
        }
        // The caller gets the very list kept here, so entries it marks as claimed are skipped by a
        // later GetLuckRandomReward.
        lucky = codes.Select(code => Core_SlotInfoBean.Create(code, 0, 0, false, false)).ToList();
        return lucky;
    }

    /// <summary>A random unclaimed entry of the stored luck list; -1 when every entry is claimed.</summary>
    public int GetLuckIndex()
    {
        // Replaces the list in memory, so claims count here only once they have been saved.
        lucky = StoredSlotInfoList.Load(StoredKeys.MateriaLucky.Name);
        return DrawUnclaimedIndex();
    }

    public Core_SlotInfoBean GetLuckRandomReward()
    {
        // Storage is read only when memory holds no list, for example after a restart.
        if (lucky.Count == 0) lucky = StoredSlotInfoList.Load(StoredKeys.MateriaLucky.Name);
        var index = DrawUnclaimedIndex();
        return index < 0 ? Core_SlotInfoBean.Create(-1, 0, 0, false, false) : lucky[index];
    }

    private static int DrawMateriaCode() => RandomSource.Next(FirstMateriaCode, LastDrawnMateriaCode + 1);

    // Uniform among the unclaimed entries, which is what drawing until one is unclaimed gives, without looping
    // forever when none is left.
    private int DrawUnclaimedIndex()
    {
        // Keeps positions rather than records, so the result indexes the full list: with entries 0
        // and 2 of six claimed, this holds 1, 3, 4, 5, and drawing position 2 returns 4.
        var unclaimed = Enumerable.Range(0, lucky.Count).Where(i => !lucky[i].isClaim).ToList();
        if (unclaimed.Count == 0)
        {
            Log.Error("Core_BlcokDefaultProxy: the luck list holds no unclaimed entry");
            return -1;
        }
        return unclaimed[RandomSource.Next(0, unclaimed.Count)];
    }
}
