using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.MonoGame.Rendering;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Engine.Ui;
using Label = Blocktide.Engine.Rendering.Label;

namespace Blocktide.Bench;

/// <summary>
/// The game's path: the board built once as engine nodes (cell images, counter labels, effect images flown,
/// turned, grown and faded by looping tweens), each frame stepped by the world and drawn by the scene renderer.
/// </summary>
public sealed class EngineScenePath : IDrawPath
{
    private readonly MonoGameRenderer _renderer;
    private readonly Label[] _labels;

    public EngineScenePath(MonoGameRenderer renderer, BenchTextures textures, BoardScene scene)
    {
        _renderer = renderer;
        World.Reset();
        var cellSprites = textures.Cells.Select((t, kind) => new Sprite($"Cell{kind}", t)).ToArray();
        var glow = new Sprite("Glow", textures.Effect);
        var board = UiKit.Group(World.Root, "Board");

        var cells = UiKit.Group(board, "Cells");
        foreach (var (cell, i) in scene.Cells.Select((c, i) => (c, i)))
            UiKit.Image(cells, $"Cell{i}", cell.Centre, new Vector2(BoardScene.CellSize), Color.White, cellSprites[cell.Kind]);

        var effects = UiKit.Group(board, "Effects");
        for (var i = 0; i < BoardScene.EffectCount; i++)
        {
            var kind = BoardScene.EffectKind(i);
            var image = UiKit.Image(effects, $"Effect{i}", scene.EffectStart(i), new Vector2(BoardScene.EffectMinSize),
                BoardScene.EffectTint(i), kind < 0 ? glow : cellSprites[kind]);
            Fly(image, scene.EffectEnd(i), BoardScene.EffectPeriod * (1 - BoardScene.EffectPhase(i)) % BoardScene.EffectPeriod);
        }

        var counters = UiKit.Group(board, "Counters");
        _labels = scene.Labels.Select((label, i) =>
            UiKit.Label(counters, $"Counter{i}", label.Text, label.Size, label.TopLeft, Vector2.Zero, label.Colour, TextAlignment.TopLeft)).ToArray();
    }

    public string Name => "engine scene (nodes, tweens)";

    public void Draw(BoardScene scene, int targetWidth, int targetHeight)
    {
        for (var i = 0; i < _labels.Length; i++)
            _labels[i].Text = scene.Labels[i].Text;
        // The world keeps to the scene's clock, so the tweens stand where the direct paths' curves do.
        World.Step((float)(scene.Time - World.Clock.Time));
        _renderer.BeginFrame(targetWidth, targetHeight);
        World.Renderer.Render(_renderer);
        _renderer.EndFrame();
    }

    // One flight, looping: out-back to the goal, a full turn, swelling and shrinking back, fading out.
    // The delay puts this effect at its phase once every effect has begun.
    private static void Fly(Image image, Vector2 goal, float delay)
    {
        const float period = BoardScene.EffectPeriod;
        var node = image.Node;
        node.LocalMoveTo(new Vector3(goal, 0), period).SetEase(Ease.OutBack).SetLoops(-1).SetDelay(delay);
        node.RotateTo(360, period).SetEase(Ease.Linear).SetLoops(-1).SetDelay(delay);
        node.ScaleTo(BoardScene.EffectMaxSize / BoardScene.EffectMinSize, period / 2).SetEase(Ease.OutSine)
            .SetLoops(-1, LoopType.Yoyo).SetDelay(delay);
        World.Tweens.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 0f, period)
            .SetEase(Ease.Linear).SetLoops(-1).SetTarget(node).SetDelay(delay);
    }
}
