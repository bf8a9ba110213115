using System.Globalization;
using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Menu;

/// <summary>
/// The box progress under the play button: the levels left to the next box, the bar of the current stage and the
/// box at its end. The stage is stored, and caught up with the player's level whenever it is read.
/// </summary>
public sealed class MenuBoxProgress(Node screen)
{
    private readonly Label _levelsLeft = screen.Part<Label>("txtBoxProgress");
    private Image? _bar;
    private SkeletonAnimation? _box;

    public Image Bar => _bar ??= screen.Part<Image>("boxBar");

    public SkeletonAnimation Box => _box ??= screen.Part<SkeletonAnimation>("sgBox");

    /// <summary>The stored stage, moved on past the boxes <paramref name="level"/> has already passed.</summary>
    public static BoxStages.Stage StoredStage(int level)
    {
        var stored = new BoxStages.Stage(StoredKeys.LastTarget.Read(), StoredKeys.CurTarget.Read(), StoredKeys.BoxTarget.Read());
        var stage = BoxStages.CatchUp(level, stored);
        if (stage != stored) WriteStage(stage);
        return stage;
    }

    public static void WriteStage(BoxStages.Stage stage)
    {
        StoredKeys.LastTarget.Write(stage.LastTarget);
        StoredKeys.CurTarget.Write(stage.CurTarget);
        StoredKeys.BoxTarget.Write(stage.BoxTarget);
    }

    /// <summary>Levels left to the next box and the bar of the current stage at <paramref name="level"/>.</summary>
    public void Draw(int level)
    {
        var stage = StoredStage(level);
        ShowLevelsLeft(BoxStages.LevelsLeft(level, stage));
        SetBar(BoxStages.BarFor(level, stage));
    }

    public void ShowLevelsLeft(int left) => _levelsLeft.Text = left.ToString(CultureInfo.InvariantCulture);

    public void SetBar(float width) => Bar.Node.Size = new Vector2(width, BoxStages.BarHeight);
}
