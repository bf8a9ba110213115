using Blocktide.Engine;
using Blocktide.Engine.Rendering;

namespace Blocktide.Game.Rewards;

/// <summary>Loads the reward screens' pictures; a picture not drawn yet is null and the screen keeps its plain shape.</summary>
public static class RewardArt
{
    public static Sprite? Sprite(string path) => World.Assets.HasSprite(path) ? World.Assets.LoadSprite(path) : null;
}
