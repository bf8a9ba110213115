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

// The box progress under the play button, and the development shortcuts that move it on.
public sealed partial class CUIMainMenu
{
    public const float BoxBarWidth = BoxStages.BarWidth;
    public const float BoxBarHeight = BoxStages.BarHeight;

    /// <summary>The levels left, the bar and the box.</summary>
    private MenuBoxProgress _boxProgress = null!;

    private void BindBoxProgress() => _boxProgress = new MenuBoxProgress(Node);

    private void DrawBoxProgress() => _boxProgress.Draw(Session.GetCurLevelId());

    /// <summary>The bar fills to the current level; reaching the box opens it and moves on to the next stage.</summary>
    public IEnumerator BoxRoutine()
    {
        var progress = _boxProgress;
        var box = progress.Box;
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
        var opened = level == stage.BoxTarget;
        if (opened)
        {
            box.SetAnimation(0, BoxRig.OpenClip, loop: false);
            MenuBoxProgress.WriteStage(BoxStages.Next(level, stage));
        }
        yield return new WaitForSeconds(2f);
        if (!opened) yield break;
        OpenBoxOpening.WithStars(0).Open(CUIManager.Instance);
        progress.Draw(level);
        box.SetAnimation(0, BoxRig.IdleClip, loop: true);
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
