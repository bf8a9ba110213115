using System.Diagnostics;
using Blocktide.Host.Ledger;
using Blocktide.Host.Rewards;

namespace Blocktide.Host.Tests;

public sealed class KilledProcessTests : HostTest
{
    // From before the child has opened the ledger, through its write, to after it has finished.
    private static readonly int[] KillAfterMilliseconds = [0, 40, 80, 120, 160, 200, 260, 330, 420, 3000];

    private static string ToolPath => Path.Combine(AppContext.BaseDirectory, "blocktide-host.dll");

    private static string DotnetPath => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";

    /// <summary>Runs the host tool's "add coin 1" in a child process and kills it; true when it had already finished cleanly.</summary>
    private bool AddOneCoinThenKill(int killAfterMilliseconds)
    {
        var start = new ProcessStartInfo(DotnetPath)
        {
            ArgumentList = { ToolPath, "--data", DataFolder, "add", "coin", "1" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the host tool did not start");
        var finished = child.WaitForExit(killAfterMilliseconds);
        if (!finished)
        {
            try
            {
                child.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                // It finished between the wait and the kill.
            }
        }
        Assert.True(child.WaitForExit(10_000), "the host tool neither finished nor died");
        return finished && child.ExitCode == 0;
    }

    [Fact]
    public void Killing_the_tool_at_any_moment_of_an_add_loses_no_finished_add_and_damages_nothing()
    {
        Assert.True(File.Exists(ToolPath), $"{ToolPath} is missing");

        var finished = KillAfterMilliseconds.Count(AddOneCoinThenKill);

        Attach();
        var coins = Rules.Call<float>("GetRewardCollectCount", HostCodes.Coin);
        Assert.InRange(coins, finished, KillAfterMilliseconds.Length);
        Assert.True(finished >= 1, "not even the child given three seconds finished its add");
        Assert.Empty(Directory.GetFiles(DataFolder, HostDatabase.FileName + ".damaged-*"));
        Assert.Empty(Errors);
    }
}
