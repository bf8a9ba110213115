/*
 * Turns the flat argument list of a host spin into one Core_SpanInfoBean holding eight slot
 * records and an index. The base class calls Build after matching the method name, and the caller
 * reads the property once the host call has returned.
 */
using System.Globalization;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Bridge.Quarvix.Proxy;

namespace Blocktide.Game.Sdk.Imp;

/// <summary>
/// Receives a lucky-spin roll (<c>OnSpanCallback</c>: eight triples of code, amount and big-reward flag,
/// then the winning index).
/// </summary>
public sealed class Core_SpanAndroidCallbackImp()
    : RewardCallbackBase(Core_BlockAndroidProxy.SDK_SPAN_CALLBACK_CLASS, "OnSpanCallback")
{
    private const int Segments = 8;

    public Core_SpanInfoBean? CoreSpanInfoBean { get; private set; }

    protected override void Build(object?[] args)
    {
        // 8 * 3 + 1 = 25 arguments: 0 to 23 are the triples and 24 is the index.
        HostArgs.Expect(args, Segments * 3 + 1);
        var firstNum = HostArgs.Double(args, 1);
        Engine.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{Core_SdkMgr.LOG_TAG}--OnSpanCallback:{HostArgs.Int(args, 0)}--rewardNum:{firstNum}-later-rewardNum:{(float)firstNum}"));
        var span = Core_SpanInfoBean.Create();
        for (var i = 0; i < Segments; i++)
        {
            // Segment i starts at i * 3, so the last one, i = 7, reads arguments 21, 22 and 23.
            span.AddInforBean(Core_SlotInfoBean.Create(HostArgs.Int(args, i * 3), (float)HostArgs.Double(args, i * 3 + 1), 1,
                HostArgs.Bool(args, i * 3 + 2), false));
        }
        span.index = HostArgs.Int(args, Segments * 3);
        // Assigned last, so a bad argument halfway through publishes no partly filled record.
        CoreSpanInfoBean = span;
    }
}
