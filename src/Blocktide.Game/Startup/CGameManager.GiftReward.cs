using System.Collections;
using System.Numerics;
using Blocktide.Engine.Routines;
using Blocktide.Game.Board;

namespace Blocktide.Game.Startup;

// A gift piece cleared while its reward popup is still open waits here until the popup has closed.
public sealed partial class CGameManager
{
    private const float GiftRetrySeconds = 0.1f;

    /// <summary>Starts the gift hand-off for a cleared gift piece at a world position, once no reward popup is open.</summary>
    public Routine StartWait(Vector3 position) => StartRoutine(Wait(position));

    /// <summary>Waits while a reward popup is open, then hands the gift over.</summary>
    public IEnumerator Wait(Vector3 position)
    {
        do yield return new WaitForSeconds(GiftRetrySeconds);
        while (GiftHandOff.IsRewardScreenOpen());
        GiftHandOff.HandOver(position, retried: true);
    }
}
