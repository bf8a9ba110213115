/*
 * Forwards vibration calls to a replaceable vibrator, and answers the network check through a
 * replaceable delegate that runs anew on each call.
 */
using System.Net.NetworkInformation;
using Blocktide.Engine.Platform;

namespace Blocktide.Game.Storage;

public sealed partial class PUtil
{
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
            // This tests the link, not internet access: Wi-Fi without a route out still gives
            // true, and loopback alone gives false.
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up
                && n.NetworkInterfaceType is not NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException)
        {
            // A failed interface query counts as offline, so callers get no exception from it.
            return false;
        }
    }
}
