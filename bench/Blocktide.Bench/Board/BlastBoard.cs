using System.Diagnostics;
using System.Text.Json.Nodes;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Board;
using Blocktide.Suites;

namespace Blocktide.Bench;

/// <summary>
/// The busiest board the game shows: the largest shipped level with two colour balls side by side, tapped, and the
/// world stopped at the frame of their blast that draws the most.
/// </summary>
public sealed class BlastBoard
{
    public const int LevelNumber = 17;
    private const int BlastFrames = 240;
    // Two neighbours in the middle of the board's 9 x 10 records.
    private const int BallRecord = 40;

    public BlastBoard(string assets, IRenderBackend renderer)
    {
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

    /// <summary>The frame after the tap the world stands at, and what the scene renderer drew in it.</summary>
    public int Frame { get; }
    public IReadOnlyList<DrawCommand> Commands { get; }
    public int Quads => Commands.Count(c => c.Texture != null);
    public int Texts => Commands.Count(c => c.Text != null);

    /// <summary>What one step of the game's world took on average during the blast (drawing not included).</summary>
    public double StepMilliseconds { get; }

    private void Blast()
    {
        World.Open(Level());
        World.Tap(World.Game.listBlock.First(c => c.blockType == BlockType.ColorBall));
    }

    private static int Record(DrawRecorder recorder)
    {
        recorder.Commands.Clear();
        Engine.World.Renderer.Render(recorder);
        return recorder.Commands.Count;
    }

    private static LevelData Level()
    {
        var text = File.ReadAllText(Path.Combine(AssetsFolder.Find(), "Level", $"Level{LevelNumber}.json"));
        var json = JsonNode.Parse(text)!.AsObject();
        var blocks = json["blocks"]!.AsArray();
        blocks[BallRecord] = new JsonObject { ["blockType"] = (int)BlockType.ColorBall_Red, ["isLock"] = false };
        blocks[BallRecord + 1] = new JsonObject { ["blockType"] = (int)BlockType.ColorBall_Blue, ["isLock"] = false };
        if (!CLevelManager.TryRead(LevelNumber, json.ToJsonString(), out var level, out var error))
            throw new InvalidDataException(error);
        return level;
    }
}
