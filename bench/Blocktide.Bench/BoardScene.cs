using System.Numerics;
using Blocktide.Engine.Rendering;

namespace Blocktide.Bench;

/// <summary>
/// What a busy board frame holds: 90 cells, 30 labels and 40 effects that move, turn, grow and fade on eased
/// paths. The direct paths read this state each frame; the engine scene builds the same things as nodes and
/// animates them with tweens along the same curves, so only the machinery differs between the paths.
/// </summary>
public sealed class BoardScene
{
    public const int Columns = 10;
    public const int Rows = 9;
    public const int LabelCount = 30;
    public const int EffectCount = 40;
    public const float CellSize = 65;
    /// <summary>Seconds of one effect's flight; effect i is <see cref="EffectPhase"/> of a flight ahead of the first.</summary>
    public const float EffectPeriod = 1.2f;
    /// <summary>An effect is this big at the ends of its flight and <see cref="EffectMaxSize"/> half way.</summary>
    public const float EffectMinSize = 30;
    public const float EffectMaxSize = 70;

    public readonly record struct Cell(Vector2 Centre, int Kind);
    public record struct Label(Vector2 TopLeft, float Size, Color Colour, string Text);
    /// <summary>A moving sprite: a glow (<see cref="Kind"/> -1) or a cell flying to its goal.</summary>
    public record struct Effect(Vector2 Centre, float Size, float Radians, Color Colour, int Kind);

    private readonly Vector2[] _effectStarts = new Vector2[EffectCount];
    private readonly Vector2[] _effectEnds = new Vector2[EffectCount];

    public BoardScene()
    {
        var random = new Random(7);
        for (var row = 0; row < Rows; row++)
        for (var column = 0; column < Columns; column++)
        {
            var centre = new Vector2((column - (Columns - 1) / 2f) * CellSize, (row - (Rows - 1) / 2f) * CellSize - 60);
            Cells.Add(new Cell(centre, random.Next(BenchTextures.CellKinds)));
        }
        for (var i = 0; i < LabelCount; i++)
        {
            var topLeft = new Vector2(-340 + (i % 3) * 240, 620 - (i / 3) * 26 - (i / 15) * 980);
            Labels.Add(new Label(topLeft, 20 + (i % 4) * 4, Color.White, ""));
        }
        for (var i = 0; i < EffectCount; i++)
        {
            _effectStarts[i] = Cells[random.Next(Cells.Count)].Centre;
            _effectEnds[i] = new Vector2(random.Next(-300, 300), random.Next(350, 600));
            Effects.Add(default);
        }
    }

    public List<Cell> Cells { get; } = new();
    public List<Label> Labels { get; } = new();
    public List<Effect> Effects { get; } = new();

    /// <summary>Seconds of scene time of the last <see cref="Update"/>.</summary>
    public float Time { get; private set; }

    public Vector2 EffectStart(int i) => _effectStarts[i];
    public Vector2 EffectEnd(int i) => _effectEnds[i];
    public static float EffectPhase(int i) => i / (float)EffectCount;
    /// <summary>The cell kind an effect shows, or -1 for a glow.</summary>
    public static int EffectKind(int i) => i % 2 == 0 ? -1 : i % BenchTextures.CellKinds;
    /// <summary>An effect's colour at full opacity; it fades linearly to nothing over its flight.</summary>
    public static Color EffectTint(int i) => i % 2 == 0 ? new Color(1f, 0.85f, 0.3f) : Color.White;

    /// <summary>Moves the effects and changes the counters to where they are at <paramref name="time"/> seconds.</summary>
    public void Update(float time)
    {
        Time = time;
        for (var i = 0; i < Labels.Count; i++)
        {
            var value = (int)(time * 60) * (i + 1);
            Labels[i] = Labels[i] with { Text = i % 3 == 0 ? $"Score {value}" : i % 3 == 1 ? $"x{value % 99}" : $"{value % 1000} coins" };
        }
        for (var i = 0; i < EffectCount; i++)
        {
            var t = (time / EffectPeriod + EffectPhase(i)) % 1f;
            var centre = Vector2.Lerp(_effectStarts[i], _effectEnds[i], OutBack(t));
            var size = EffectMinSize + (EffectMaxSize - EffectMinSize) * MathF.Sin(t * MathF.PI);
            Effects[i] = new Effect(centre, size, t * MathF.Tau, EffectTint(i).WithAlpha(1 - t), EffectKind(i));
        }
    }

    private static float OutBack(float t)
    {
        const float overshoot = 1.70158f;
        var u = t - 1;
        return 1 + u * u * ((overshoot + 1) * u + overshoot);
    }
}
