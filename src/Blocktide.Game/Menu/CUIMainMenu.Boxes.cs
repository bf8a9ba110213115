using System.Collections;
using System.Globalization;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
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

    private Image _boxBar = null!;
    private SkeletonAnimation? _box;

    // The stored stage, moved on past the boxes the player's level has already passed.
    private static BoxStages.Stage StoredStage(int level)
    {
        var stored = new BoxStages.Stage(StoredKeys.LastTarget.Read(), StoredKeys.CurTarget.Read(), StoredKeys.BoxTarget.Read());
        var stage = BoxStages.CatchUp(level, stored);
        if (stage != stored) WriteStage(stage);
        return stage;
    }

    private static void WriteStage(BoxStages.Stage stage)
    {
        StoredKeys.LastTarget.Write(stage.LastTarget);
        StoredKeys.CurTarget.Write(stage.CurTarget);
        StoredKeys.BoxTarget.Write(stage.BoxTarget);
    }

    /// <summary>Levels left to the next box and the bar of the current stage.</summary>
    private void DrawBoxProgress() => DrawBoxProgress(Session.GetCurLevelId());

    private void DrawBoxProgress(int level)
    {
        var stage = StoredStage(level);
        ShowBoxLevelsLeft(BoxStages.LevelsLeft(level, stage));
        SetBoxBar(BoxStages.BarFor(level, stage));
    }

    private void ShowBoxLevelsLeft(int left) => txtBoxProgress.Text = left.ToString(CultureInfo.InvariantCulture);

    private void SetBoxBar(float width)
    {
        _boxBar ??= Node.Part<Image>("boxBar");
        _boxBar.Node.Size = new Vector2(width, BoxBarHeight);
    }

    /// <summary>The bar fills to the current level; reaching the box opens it and moves on to the next stage.</summary>
    public IEnumerator BoxRoutine()
    {
        _box ??= Node.Part<SkeletonAnimation>("sgBox");
        var level = Session.GetCurLevelId();
        var stage = StoredStage(level);
        ShowBoxLevelsLeft(BoxStages.LevelsLeft(level, stage) + 1);
        SetBoxBar(BoxStages.BarFor(level - 1, stage));
        yield return new WaitForSeconds(2.5f);
        World.Tweens.To(() => _boxBar.Node.Size.X, w => SetBoxBar(w), BoxStages.BarFor(level, stage), 0.5f)
            .SetEase(Ease.Linear).SetTarget(_boxBar.Node);
        yield return new WaitForSeconds(0.5f);
        ShowBoxLevelsLeft(BoxStages.LevelsLeft(level, stage));
        var opened = level == stage.BoxTarget;
        if (opened)
        {
            _box.SetAnimation(0, BoxRig.OpenClip, loop: false);
            WriteStage(BoxStages.Next(level, stage));
        }
        yield return new WaitForSeconds(2f);
        if (!opened) yield break;
        OpenBoxOpening.WithStars(0).Open(CUIManager.Instance);
        DrawBoxProgress(level);
        _box.SetAnimation(0, BoxRig.IdleClip, loop: true);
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
