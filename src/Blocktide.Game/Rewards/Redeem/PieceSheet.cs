using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>A sheet of piece pictures under "Textures/Other/"; a missing sheet gives no pictures rather than an error.</summary>
public static class PieceSheet
{
    public static Sprite[] Load(string path)
    {
        if (!World.Assets.HasSprite(path) || !World.Assets.TryLoadText(SpriteSheetFile.FramesPath(path), out var frames))
        {
            Log.Warning($"Piece pictures missing: {path}");
            return [];
        }
        return SpriteSheetFile.Cut(World.Assets.LoadSprite(path), frames);
    }
}
