using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Frame;

/// <summary>The templates "GamePrefabs/&lt;kind&gt;" of every pooled object kind.</summary>
public static class PooledObjectTemplates
{
    /// <summary>The size of a board cell, which every pooled object takes unless its template says otherwise.</summary>
    public static readonly Vector2 CellSize = new(65, 65);

    /// <summary>
    /// Registers a template for every kind: a bare node the size of a cell for the board's own objects (cells,
    /// border tiles, shells, octopuses), its effect look (<see cref="EffectLooks"/>) for the rest. Parts that give a kind its look or
    /// behaviour register their own builder afterwards, which replaces this one.
    /// </summary>
    public static void RegisterAll()
    {
        foreach (var cacheType in Enum.GetValues<CacheType>())
        {
            var kind = cacheType;
            World.Assets.RegisterBuilder(CCacheManager.PathOf(kind),
                IsBoardObject(kind) ? () => new Node(kind.ToString()) { Size = CellSize } : () => EffectLooks.Build(kind));
        }
    }

    private static bool IsBoardObject(CacheType kind) =>
        kind is CacheType.Block or CacheType.Frame or CacheType.Shell or CacheType.Octopus or CacheType.SnailBox;
}
