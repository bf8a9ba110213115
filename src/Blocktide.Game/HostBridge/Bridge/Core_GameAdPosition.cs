using Blocktide.Game.Sdk;

namespace Blocktide.Game.Bridge;

/// <summary>One ad placement: the host's ad slot and the key that names the placement in statistics.</summary>
public sealed class Core_GameAdPosition
{
    /// <summary>1001 open ad, 1002 rewarded ad, 1003 full-screen ad.</summary>
    public readonly int position;
    public readonly string eventKey;
    public readonly Core_SdkStaticsBean staticsBean;

    private Core_GameAdPosition(string eventKey, int position)
    {
        this.eventKey = eventKey;
        this.position = position;
        staticsBean = new Core_SdkStaticsBean.Builder().SetEbk1(eventKey).Build();
    }

    public static Core_GameAdPosition Create(string eventKey, int position) => new(eventKey, position);
}
