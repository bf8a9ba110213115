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
/// The reward box under the play button: the levels left to it on the chest, the bar of the stage and its title.
/// The whole panel is one control. A box the player's level has reached says so and opens when pressed; one still
/// ahead says how many levels are left.
/// </summary>
public sealed class MenuRewardBox
{
    private const float PulseScale = 1.12f;

    private readonly Label _levelsLeft;
    private readonly CLocalizationText _title;
    private readonly Image _bar;
    private readonly Node _chest;

    public MenuRewardBox(Node screen)
    {
        Button = screen.Part<Button>("box");
        _levelsLeft = screen.Part<Label>("txtBoxProgress");
        _title = screen.Part<CLocalizationText>("boxTitle");
        _bar = screen.Part<Image>("boxBar");
        _chest = screen.Part("boxIcon");
        Box = screen.Part<SkeletonAnimation>("sgBox");
    }

    public Button Button { get; }

    /// <summary>The animated chest.</summary>
    public SkeletonAnimation Box { get; }

    public float BarWidth => _bar.Node.Size.X;

    /// <summary>The stored stage, moved on past the boxes the player's level has already passed.</summary>
    public static BoxStages.Stage StoredStage(int level)
    {
        var stored = new BoxStages.Stage(StoredKeys.LastTarget.Read(), StoredKeys.CurTarget.Read(), StoredKeys.BoxTarget.Read());
        var stage = BoxStages.CatchUp(level, stored);
        if (stage != stored) WriteStage(stage);
        return stage;
    }

    /// <summary>
    /// Moves on to the next stage when level number <paramref name="level"/> has reached the box; true when it did.
    /// The next stage is stored before the box opens, so one box opens once however often it is asked for.
    /// </summary>
    public static bool TryOpen(int level)
    {
        var stage = StoredStage(level);
        if (BoxStages.LevelsLeft(level, stage) > 0) return false;
        WriteStage(BoxStages.Next(level, stage));
        return true;
    }

    /// <summary>Levels left to the next box and the bar of the current stage.</summary>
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

    /// <summary>The notice a press on a box still ahead shows.</summary>
    public static void TellLevelsLeft(int level) =>
        ScreenNotice.Show(TextKeys.MenuBoxLevelsLeft, BoxStages.LevelsLeft(level, StoredStage(level)));

    public void SetBar(float width) => _bar.Node.Size = new Vector2(width, BoxStages.BarHeight);

    private bool _pulsing;

    private void Pulse(bool on)
    {
        if (on == _pulsing) return;
        _pulsing = on;
        _chest.KillTweens();
        _chest.LocalScale = Vector3.One;
        if (on) _chest.ScaleTo(PulseScale, 0.6f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    private static void WriteStage(BoxStages.Stage stage)
    {
        StoredKeys.LastTarget.Write(stage.LastTarget);
        StoredKeys.CurTarget.Write(stage.CurTarget);
        StoredKeys.BoxTarget.Write(stage.BoxTarget);
    }
}
