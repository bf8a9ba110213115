using System.Net.NetworkInformation;
using Blocktide.Engine.Platform;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Progress;

public sealed partial class PUtil
{
    /// <summary>Whether a host SDK is attached: the one switch the composition sets through <see cref="Core_HostSwitch"/>.</summary>
    public bool isAndroid => Core_HostSwitch.IsHostAttached;

    public IVibrator vibrator { get; set; } = NullVibrator.Instance;

    /// <summary>Answers <see cref="IsNetworkReachability"/>; by default, whether a non-loopback interface is up.</summary>
    public Func<bool> NetworkProbe { get; set; } = AnyNetworkInterfaceUp;

    public bool IsNetworkReachability() => NetworkProbe();

    public void Vibrate(long milliseconds) => vibrator.Vibrate(milliseconds);

    public void Vibrate(long[] pattern, int repeat) => vibrator.Vibrate(pattern, repeat);

    public void Cancel() => vibrator.Cancel();

    private static bool AnyNetworkInterfaceUp()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up
                && n.NetworkInterfaceType is not NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
