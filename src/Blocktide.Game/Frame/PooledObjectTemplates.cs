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
    /// Registers a bare node, named for its kind and the size of a cell, for every kind. Parts that give a kind
    /// its look or behaviour register their own builder afterwards, which replaces this one.
    /// </summary>
    public static void RegisterAll()
    {
        foreach (var cacheType in Enum.GetValues<CacheType>())
        {
            var name = cacheType.ToString();
            World.Assets.RegisterBuilder(CCacheManager.PathOf(cacheType), () => new Node(name) { Size = CellSize });
        }
    }
}
