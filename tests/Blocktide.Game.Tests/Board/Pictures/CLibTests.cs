/*
 * Checks that CLib turns a slot type into its registered picture and logs the index it worked out.
 * Sprites are registered under the library's folder, then looked up through a component on a fresh
 * node.
 */
using Blocktide.Engine;
using Blocktide.Engine.Headless;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge.Quarvix;

namespace Blocktide.Game.Tests.Board;

public sealed class CLibTests : GameTest
{
    private static Sprite Register(string name)
    {
        var sprite = new Sprite(name, new HeadlessTexture(8, 8, name));
        // The key must be the folder plus the name, or the lookup would miss the sprite.
        World.Assets.RegisterSprite(CLib.Folder + name, sprite);
        return sprite;
    }

    [Fact]
    public void Materia_pictures_are_found_by_kind_and_the_lookup_is_logged()
    {
        var third = Register("Materia3");
        var tenthChip = Register("MateriaChip10");
        var lib = new Node("Lib").AddComponent<CLib>();
        using var log = new LogCapture();

        Assert.Same(lib, CLib.Instance);
        Assert.Same(third, lib.GetMateria(SlotType.Materia3));
        Assert.Same(tenthChip, lib.GetMateriaChip(SlotType.Materia10));
        Assert.Null(lib.GetMateria(SlotType.Materia4));
        Assert.Null(lib.GetMateria(SlotType.Coin));
        // The logged index is one below the picture's number, so Materia3 gives 2. Lookups that
        // find nothing are logged too, even Coin with its negative index.
        Assert.Equal(
            ["SDK>>>>MateriaIndex:Materia3****:2", "SDK>>>>MateriaChipIndex:Materia10****:9", "SDK>>>>MateriaIndex:Materia4****:3",
                "SDK>>>>MateriaIndex:Coin****:-12"],
            log.Lines);
    }
}
