using System.Collections;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Menu;

// The box progress under the play button (a control: a reached box opens), and the development shortcuts.
public sealed partial class CUIMainMenu
{
    public const float BoxBarWidth = BoxStages.BarWidth;
    public const float BoxBarHeight = BoxStages.BarHeight;

    /// <summary>The levels left, the bar and the box.</summary>
    private MenuBoxProgress _boxProgress = null!;

    /// <summary>The box panel, a control of its own.</summary>
    public Button btnBox => _boxProgress.Button;

    private void BindBoxProgress() => _boxProgress = new MenuBoxProgress(Node);

    private void DrawBoxProgress() => _boxProgress.Draw(Session.GetCurLevelId());

    // A box the level has reached opens; one still ahead tells the levels left.
    private void PressBox()
    {
        if (!AcceptFree()) return;
        var level = Session.GetCurLevelId();
        if (MenuBoxProgress.TryOpen(level)) StartRoutine(OpenReachedBox(level, 1f));
        else MenuBoxProgress.TellLevelsLeft(level);
    }

    /// <summary>The bar fills to the current level; reaching the box opens it and moves on to the next stage.</summary>
    public IEnumerator BoxRoutine()
    {
        var progress = _boxProgress;
        var level = Session.GetCurLevelId();
        var stage = MenuBoxProgress.StoredStage(level);
        progress.ShowLevelsLeft(BoxStages.LevelsLeft(level, stage) + 1);
        progress.SetBar(BoxStages.BarFor(level - 1, stage));
        yield return new WaitForSeconds(2.5f);
        var bar = progress.Bar.Node;
        World.Tweens.To(() => bar.Size.X, progress.SetBar, BoxStages.BarFor(level, stage), 0.5f)
            .SetEase(Ease.Linear).SetTarget(bar);
        yield return new WaitForSeconds(0.5f);
        progress.ShowLevelsLeft(BoxStages.LevelsLeft(level, stage));
        // A press on the box may have opened it meanwhile.
        if (MenuBoxProgress.TryOpen(level)) yield return OpenReachedBox(level, 2f);
        else progress.Draw(level);
    }

    private IEnumerator OpenReachedBox(int level, float seconds)
    {
        _boxProgress.Box.SetAnimation(0, BoxRig.OpenClip, loop: false);
        yield return new WaitForSeconds(seconds);
        OpenBoxOpening.WithStars(0).Open(CUIManager.Instance);
        _boxProgress.Draw(level);
        _boxProgress.Box.SetAnimation(0, BoxRig.IdleClip, loop: true);
    }

    // Development shortcuts: W wins a level's worth of progress, Q opens a box.
    private void CheckDevKeys()
    {
        var keyboard = World.Input.Keyboard;
        if (keyboard.WasPressed(Key.W))
        {
            StartRoutine(StarsArrive(RandomSource.Next(1, 4)));
            StoredKeys.Level.Write(Session.GetCurLevelId());
            UpdateLevel();
            StartRoutine(BoxRoutine());
        }
        if (keyboard.WasPressed(Key.Q)) OpenBoxOpening.WithStars(0).Open(CUIManager.Instance);
    }
}
