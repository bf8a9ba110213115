// TEMPORARY: stand-in for the lives clock that arrives with the start-up work; deleted on merge.
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Progress;

public sealed class LivesCountdown(Component owner, Action<int> showHp, Action<string> showCountdown)
{
    public void Refresh() { _ = owner; showHp(StoredKeys.Hp.Read()); showCountdown("Full"); }
    public void Stop() { }
    public bool IsRunning => false;
}
