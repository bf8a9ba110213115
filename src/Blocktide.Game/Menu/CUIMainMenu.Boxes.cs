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

// The reward box under the play button, and the development shortcuts that move it on.
public sealed partial class CUIMainMenu
{
    public const float BoxBarWidth = BoxStages.BarWidth;
    public const float BoxBarHeight = BoxStages.BarHeight;

    public MenuRewardBox rewardBox { get; private set; } = null!;

    private void DrawBoxProgress() => rewardBox.Draw(GameSession.Current.GetCurLevelId());

    // A box the level has reached opens; one still ahead tells the levels left.
    private void PressBox()
    {
        if (!AcceptFree()) return;
        var level = GameSession.Current.GetCurLevelId();
        if (MenuRewardBox.TryOpen(level)) StartRoutine(OpenReachedBox(level, 1f));
        else MenuRewardBox.TellLevelsLeft(level);
    }

    /// <summary>The bar fills to the current level; reaching the box opens it and moves on to the next stage.</summary>
    public IEnumerator BoxRoutine()
    {
        var level = GameSession.Current.GetCurLevelId();
        var stage = MenuRewardBox.StoredStage(level);
        rewardBox.ShowLevelsLeft(BoxStages.LevelsLeft(level, stage) + 1);
        rewardBox.SetBar(BoxStages.BarFor(level - 1, stage));
        yield return new WaitForSeconds(2.5f);
        World.Tweens.To(() => rewardBox.BarWidth, rewardBox.SetBar, BoxStages.BarFor(level, stage), 0.5f)
            .SetEase(Ease.Linear).SetTarget(rewardBox.Button.Node);
        yield return new WaitForSeconds(0.5f);
        rewardBox.ShowLevelsLeft(BoxStages.LevelsLeft(level, stage));
        // A press on the box may have opened it meanwhile.
        if (MenuRewardBox.TryOpen(level)) yield return OpenReachedBox(level, 2f);
        else rewardBox.Draw(level);
    }

    private IEnumerator OpenReachedBox(int level, float seconds)
    {
        rewardBox.Box.SetAnimation(0, BoxRig.OpenClip, loop: false);
        yield return new WaitForSeconds(seconds);
        OpenBoxOpening.WithStars(0).Open(CUIManager.Instance);
        rewardBox.Draw(level);
        rewardBox.Box.SetAnimation(0, BoxRig.IdleClip, loop: true);
    }

    // Development shortcuts: W wins a level's worth of progress, Q opens a box.
    private void CheckDevKeys()
    {
        var keyboard = World.Input.Keyboard;
        if (keyboard.WasPressed(Key.W))
        {
            StartRoutine(StarsArrive(RandomSource.Next(1, 4)));
            StoredKeys.Level.Write(GameSession.Current.GetCurLevelId());
            UpdateLevel();
            StartRoutine(BoxRoutine());
        }
        if (keyboard.WasPressed(Key.Q)) OpenBoxOpening.WithStars(0).Open(CUIManager.Instance);
    }
}
