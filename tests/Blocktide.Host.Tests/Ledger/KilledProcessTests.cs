using Blocktide.Host.Ledger;
using Blocktide.Host.Rewards;
using Blocktide.Suites;

namespace Blocktide.Host.Tests.Ledger;

public sealed class KilledProcessTests : HostTest
{
    // From before the child has opened the ledger, through its write, to after it has finished.
    private static readonly int[] KillAfterMilliseconds = [0, 40, 80, 120, 160, 200, 260, 330, 420, 3000];

    private static string ToolPath => Path.Combine(AppContext.BaseDirectory, "blocktide-host.dll");

    /// <summary>Runs the host tool's "add coin 1" in a child process and kills it; true when it had already finished cleanly.</summary>
    private bool AddOneCoinThenKill(int killAfterMilliseconds)
    {
        using var child = ChildProcess.Start(ToolPath, "--data", DataFolder, "add", "coin", "1");
        child.WaitForExit(killAfterMilliseconds);
        return child.Kill();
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
