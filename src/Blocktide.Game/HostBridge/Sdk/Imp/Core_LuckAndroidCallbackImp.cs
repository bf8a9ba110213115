/*
 * Collects the host's lucky-draw answer, twelve flat arguments, into a list of reward records that
 * the proxy reads after its call returns.
 */
using System.Globalization;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Bridge.Quarvix.Proxy;

namespace Blocktide.Game.Sdk.Imp;

/// <summary>Receives the six materia lucky-draw rewards (<c>OnLuckCallback</c>: six pairs of code and amount).</summary>
public sealed class Core_LuckAndroidCallbackImp()
    : RewardCallbackBase(Core_BlockAndroidProxy.SDK_LUCK_CALLBACK_CLASS, "OnLuckCallback")
{
    private const int Count = 6;

    public List<Core_SlotInfoBean> slotInfoBeans { get; private set; } = new();

    protected override void Build(object?[] args)
    {
        HostArgs.Expect(args, Count * 2);
        var firstNum = HostArgs.Double(args, 1);
        Engine.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{Core_SdkMgr.LOG_TAG}--OnLuckCallback:{HostArgs.Int(args, 0)}--rewardNum:{firstNum}-later-rewardNum:{(float)firstNum}"));
        var list = new List<Core_SlotInfoBean>(Count);
        // Pair i sits at i * 2 and i * 2 + 1, so i = 2 takes its code from argument 4 and its
        // amount from argument 5.
        for (var i = 0; i < Count; i++)
            list.Add(Core_SlotInfoBean.Create(HostArgs.Int(args, i * 2), (float)HostArgs.Double(args, i * 2 + 1), 0, false, false));
        // Assigned only after the whole list is built, so a failed conversion leaves no partial
        // result.
        slotInfoBeans = list;
        Engine.Log.Info($"{Core_SdkMgr.LOG_TAG}--OnLuckCallback--size:{list.Count}");
    }
}
