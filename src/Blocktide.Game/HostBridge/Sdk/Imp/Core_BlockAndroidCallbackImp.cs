/*
 * Turns the six arguments of the host's answer, three pairs of double and int, into one record,
 * which the proxy reads after its call returns and which stays null until Build succeeds.
 */
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Bridge.Quarvix.Proxy;

namespace Blocktide.Game.Sdk.Imp;

/// <summary>Receives a level's reward-piece chances (<c>OnBlcockCallback</c>).</summary>
public sealed class Core_BlockAndroidCallbackImp()
    : RewardCallbackBase(Core_BlockAndroidProxy.SDK_BLOCK_CALLBACK_CLASS, "OnBlcockCallback")
{
    public Core_BlockInfoBean? CoreBlockInfoBean { get; private set; }

    protected override void Build(object?[] args)
    {
        HostArgs.Expect(args, 6);
        CoreBlockInfoBean = Core_BlockInfoBean.Create(HostArgs.Double(args, 0), HostArgs.Int(args, 1),
            HostArgs.Double(args, 2), HostArgs.Int(args, 3), HostArgs.Double(args, 4), HostArgs.Int(args, 5));
    }
}
