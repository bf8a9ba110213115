using Blocktide.Engine.Input;
using Blocktide.Game.Board;
using Blocktide.Game.Storage;

namespace Blocktide.Bot;

/// <summary>One of the game screen's three props: its stored count, its button and the kind that labels it.</summary>
public sealed record BoardProp(StoredInt Count, Func<CUIGame, Button?> Button, BlockType Kind)
{
    public static readonly BoardProp Magic = new(StoredKeys.GameRocket, g => g.btnMagic, BlockType.Rocket_H);
    public static readonly BoardProp Hammer = new(StoredKeys.GameHammer, g => g.btnHammer, BlockType.Random4);
    public static readonly BoardProp Shuffle = new(StoredKeys.GameShuffle, g => g.btnShuffle, BlockType.Random5);

    public static IReadOnlyList<BoardProp> All { get; } = [Magic, Hammer, Shuffle];
}
