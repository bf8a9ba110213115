using System.Globalization;
using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Menu;

/// <summary>
/// The box progress under the play button: the levels left to the next box, the bar of the current stage and the
/// box at its end. The stage is stored, and caught up with the player's level whenever it is read. The whole panel
/// is one control: a box the player's level has reached says so and opens when pressed; one still ahead says how
/// many levels are left.
/// </summary>
public sealed class MenuBoxProgress(Node screen)
{
    private const float PulseScale = 1.12f;

    private readonly Label _levelsLeft = screen.Part<Label>("txtBoxProgress");
    private readonly CLocalizationText _title = screen.Part<CLocalizationText>("boxTitle");
    private readonly Node _chest = screen.Part("boxIcon");
    private Image? _bar;
    private SkeletonAnimation? _box;
    private bool _pulsing;

    public Button Button { get; } = screen.Part<Button>("box");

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

    /// <summary>
    /// Moves on to the next stage when <paramref name="level"/> has reached the box; true when it did. The next stage
    /// is stored before the box opens, so one box opens once however often it is asked for.
    /// </summary>
    public static bool TryOpen(int level)
    {
        var stage = StoredStage(level);
        if (BoxStages.LevelsLeft(level, stage) > 0) return false;
        WriteStage(BoxStages.Next(level, stage));
        return true;
    }

    /// <summary>The notice a press on a box still ahead shows.</summary>
    public static void TellLevelsLeft(int level) =>
        ScreenNotice.Show(TextKeys.MenuBoxLevelsLeft, BoxStages.LevelsLeft(level, StoredStage(level)));

    /// <summary>Levels left to the next box and the bar of the current stage at <paramref name="level"/>.</summary>
    public void Draw(int level)
    {
        var stage = StoredStage(level);
        ShowLevelsLeft(BoxStages.LevelsLeft(level, stage));
        SetBar(BoxStages.BarFor(level, stage));
    }

    /// <summary>A box with no level left says it is ready and pulses, instead of showing a 0.</summary>
    public void ShowLevelsLeft(int left)
    {
        var reached = left <= 0;
        _levelsLeft.Text = reached ? "" : left.ToString(CultureInfo.InvariantCulture);
        _title.Key = reached ? TextKeys.MenuBoxReady : TextKeys.MenuRewardBox;
        Pulse(reached && !MotionPreference.Reduced);
    }

    public void SetBar(float width) => Bar.Node.Size = new Vector2(width, BoxStages.BarHeight);

    private void Pulse(bool on)
    {
        if (on == _pulsing) return;
        _pulsing = on;
        _chest.KillTweens();
        _chest.LocalScale = Vector3.One;
        if (on) _chest.ScaleTo(PulseScale, 0.6f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }
}
