using System.Diagnostics;
using System.Text.Json.Nodes;
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Board;
using Blocktide.Suites;

namespace Blocktide.Bench;

/// <summary>
/// The busiest board the game shows: the largest shipped level (the most cells, then the most plain pieces a colour
/// ball's blast clears, then the lowest number) with two colour balls side by side in its middle, tapped, and the
/// world stopped at the frame of their blast that draws the most. The board's random colours come from a fixed seed.
/// </summary>
public sealed class BlastBoard
{
    private const int BlastFrames = 240;
    private const int Seed = 17;
    private readonly LevelData _level;

    public BlastBoard(string assets, IRenderBackend renderer)
    {
        (LevelNumber, Width, Height, _level) = LargestLevel(assets);
        World = new PlayWorld(assets, renderer);
        var recorder = new DrawRecorder(renderer);
        var clock = new Stopwatch();
        var busiest = (Frame: 0, Draws: 0);
        Blast();
        for (var frame = 1; frame <= BlastFrames; frame++)
        {
            clock.Start();
            Engine.World.Step(PlayWorld.FrameSeconds);
            clock.Stop();
            var draws = Record(recorder);
            if (draws > busiest.Draws) busiest = (frame, draws);
        }
        StepMilliseconds = clock.Elapsed.TotalMilliseconds / BlastFrames;
        Blast();
        for (var frame = 1; frame <= busiest.Frame; frame++) Engine.World.Step(PlayWorld.FrameSeconds);
        Record(recorder);
        Frame = busiest.Frame;
        Commands = recorder.Commands;
    }

    public PlayWorld World { get; }

    public int LevelNumber { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The frame after the tap the world stands at, and what the scene renderer drew in it.</summary>
    public int Frame { get; }
    public IReadOnlyList<DrawCommand> Commands { get; }
    public int Quads => Commands.Count(c => c.Texture != null);
    public int Texts => Commands.Count(c => c.Text != null);

    /// <summary>What one step of the game's world took on average during the blast (drawing not included).</summary>
    public double StepMilliseconds { get; }

    private void Blast()
    {
        RandomSource.Seed(Seed);
        World.Open(_level);
        World.Tap(World.Game.listBlock.First(c => c.blockType == BlockType.ColorBall));
    }

    private static int Record(DrawRecorder recorder)
    {
        recorder.Commands.Clear();
        Engine.World.Renderer.Render(recorder);
        return recorder.Commands.Count;
    }

    private static (int Number, int Width, int Height, LevelData Level) LargestLevel(string assets)
    {
        var largest = (Number: 0, Cells: 0, Plain: 0, Width: 0, Height: 0, Text: "");
        var count = CLevelManager.CountLevelFiles(new AssetStore(assets));
        for (var number = 1; number <= count; number++)
        {
            var text = File.ReadAllText(Path.Combine(assets, "Level", $"Level{number}.json"));
            var level = LevelReader.Read(text);
            if (!LevelGrammar.TryParseSize(level.levelSize, out var width, out var height, out _)) continue;
            var plain = level.blocks.Take(width * height).Count(b => b != null && BlockTypes.IsNormalBlock(b.blockType));
            if ((width * height, plain).CompareTo((largest.Cells, largest.Plain)) > 0)
                largest = (number, width * height, plain, width, height, text);
        }
        if (largest.Number == 0) throw new InvalidDataException("no level file to play");
        return (largest.Number, largest.Width, largest.Height, WithTwoBalls(largest.Number, largest.Text, largest.Width, largest.Height));
    }

    // The two side-by-side plain pieces nearest the board's middle become a red and a blue colour ball.
    private static LevelData WithTwoBalls(int number, string text, int width, int height)
    {
        var json = JsonNode.Parse(text)!.AsObject();
        var blocks = json["blocks"]!.AsArray();
        bool Plain(int record) => blocks[record]?["blockType"]?.GetValue<int>() is { } kind && BlockTypes.IsNormalBlock((BlockType)kind);
        var pair = Enumerable.Range(0, width * height - 1)
            .Where(r => r % width < width - 1 && Plain(r) && Plain(r + 1))
            .MinBy(r => Math.Abs(r % width + 0.5 - (width - 1) / 2.0) + Math.Abs(r / width - (height - 1) / 2.0));
        blocks[pair] = new JsonObject { ["blockType"] = (int)BlockType.ColorBall_Red, ["isLock"] = false };
        blocks[pair + 1] = new JsonObject { ["blockType"] = (int)BlockType.ColorBall_Blue, ["isLock"] = false };
        if (!CLevelManager.TryRead(number, json.ToJsonString(), out var level, out var error))
            throw new InvalidDataException(error);
        return level;
    }
}
