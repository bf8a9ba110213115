using System.Collections;
using Blocktide.Engine;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Progress;

/// <summary>
/// The lives clock of a screen that shows lives (the main menu): settles the lives earned since the stored
/// moment, then counts the next one down second by second on <paramref name="owner"/> and gains it at zero.
/// The seconds left live in <see cref="IGameSession.HpTime"/>, shared with the lives offer.
/// </summary>
public sealed class LivesCountdown(Component owner, IGameSession session, Action<int> showHp, Action<string> showCountdown)
{
    private Routine? _countdown;

    /// <summary>Whether a countdown is running.</summary>
    public bool IsRunning => _countdown != null;

    public void Refresh()
    {
        Stop();
        var hp = StoredKeys.Hp.Read();
        if (hp >= LivesRule.MaxHp)
        {
            session.HpTime = LivesRule.RegenSeconds;
            ShowFull(hp);
            return;
        }
        var now = DateTime.Now;
        var elapsed = StoredKeys.DateTime.SecondsSince(now);
        StoredKeys.DateTime.Write(now);
        var lives = LivesRule.Refresh(hp, session.HpTime, elapsed);
        if (lives.Hp != hp) StoredKeys.Hp.Write(lives.Hp);
        session.HpTime = lives.HpTime;
        showHp(lives.Hp);
        if (lives.IsFull)
        {
            ShowFull(lives.Hp);
            return;
        }
        Log.Info($"Lives {lives.Hp}: the next in {lives.HpTime} s");
        _countdown = owner.StartRoutine(Countdown());
    }

    public void Stop()
    {
        if (_countdown == null) return;
        owner.StopRoutine(_countdown);
        _countdown = null;
    }

    // Runs from the start value down to 1, one step a second, then one more second to zero. Each step sets the
    // value from this countdown's own start, so another screen counting the same timer cannot speed it up.
    private IEnumerator Countdown()
    {
        var start = session.HpTime;
        // A clock set back past the whole wait leaves nothing to count: the life is due on the next frame.
        if (start <= 0) yield return null;
        else
        {
            showCountdown(LivesRule.CountdownText(start));
            for (var step = 1; step < start; step++)
            {
                yield return new WaitForSeconds(1);
                session.HpTime = start - step;
                showCountdown(LivesRule.CountdownText(session.HpTime));
            }
            yield return new WaitForSeconds(1);
        }
        _countdown = null;
        GainLife();
    }

    private void GainLife()
    {
        StoredKeys.DateTime.WriteNow();
        session.HpTime = LivesRule.RegenSeconds;
        if (StoredKeys.Hp.Add(1) < LivesRule.MaxHp)
        {
            Refresh();
            return;
        }
        StoredKeys.Hp.Write(LivesRule.MaxHp);
        ShowFull(LivesRule.MaxHp);
    }

    private void ShowFull(int hp)
    {
        showHp(hp);
        showCountdown(CLocalization.GetValue(TextKeys.MenuLivesFull));
    }
}
