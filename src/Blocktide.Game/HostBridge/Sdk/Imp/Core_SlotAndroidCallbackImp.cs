/*
 * Turns the five boxed arguments of a host reward roll into a Core_SlotInfoBean. The base class
 * matches the method name and calls Build, which stores the record only after the count and each
 * conversion have passed, so a first roll with bad arguments leaves the property null.
 */
using System.Globalization;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Bridge.Quarvix.Proxy;

namespace Blocktide.Game.Sdk.Imp;

/// <summary>Receives one reward roll (<c>OnSlotCallback</c>).</summary>
public sealed class Core_SlotAndroidCallbackImp()
    : RewardCallbackBase(Core_BlockAndroidProxy.SDK_SLOT_CALLBACK_CLASS, "OnSlotCallback")
{
    public Core_SlotInfoBean? CoreSlotInfoBean { get; private set; }

    protected override void Build(object?[] args)
    {
        HostArgs.Expect(args, 5);
        var rewardType = HostArgs.Int(args, 0);
        var rewardNum = HostArgs.Double(args, 1);
        var doubleUnit = HostArgs.Double(args, 2);
        var isBigReward = HostArgs.Bool(args, 3);
        var needReward = HostArgs.Bool(args, 4);
        Engine.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{Core_SdkMgr.LOG_TAG}--OnSlotCallback:{rewardType}rewardNum:{rewardNum}--later-rewardNum:{(float)rewardNum}"));
        // Only the amount is narrowed to float; doubleUnit is handed over as the double that was
        // read.
        CoreSlotInfoBean = Core_SlotInfoBean.Create(rewardType, (float)rewardNum, doubleUnit, isBigReward, needReward);
    }
}
