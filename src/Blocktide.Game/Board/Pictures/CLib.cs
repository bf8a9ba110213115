using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// Shared pictures: the ten materia pieces and their fragments, the random-piece picture and the prop icons, read
/// from "Textures/Lib/" when it is created ("Materia1".."Materia10", "MateriaChip1".."MateriaChip10", "Random",
/// "ColorBall", "Rocket", "Boom", "Hammer", "Magic", "Shuffle"). A missing picture is null. One lives in the scene.
/// </summary>
public sealed class CLib : Component
{
    public const string Folder = UiLook.TokenFolder;
    public const int MateriaCount = 10;

    public static CLib Instance { get; private set; } = null!;

    public Sprite?[] spMaterias = new Sprite?[MateriaCount];
    public Sprite?[] spMateriaChips = new Sprite?[MateriaCount];
    public Sprite? spRandom;
    public Sprite? ColorBall;
    public Sprite? Rocket;
    public Sprite? Boom;
    public Sprite? Hammer;
    public Sprite? Magic;
    public Sprite? Shuffle;

    private readonly List<string> _missing = new();

    protected override void Awake()
    {
        Instance = this;
        for (var i = 0; i < MateriaCount; i++)
        {
            spMaterias[i] = Load("Materia" + (i + 1));
            spMateriaChips[i] = Load("MateriaChip" + (i + 1));
        }
        spRandom = Load("Random");
        ColorBall = Load(nameof(ColorBall));
        Rocket = Load(nameof(Rocket));
        Boom = Load(nameof(Boom));
        Hammer = Load(nameof(Hammer));
        Magic = Load(nameof(Magic));
        Shuffle = Load(nameof(Shuffle));
        if (_missing.Count > 0) Log.Warning("Shared pictures missing: " + string.Join(", ", _missing));
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null!;
    }

    /// <summary>The picture of a materia piece (<see cref="SlotType.Materia1"/> to <see cref="SlotType.Materia10"/>); null for other kinds.</summary>
    public Sprite? GetMateria(SlotType kind)
    {
        Log.Info("SDK>>>>MateriaIndex:" + kind + "****:" + (kind - SlotType.Materia1));
        return At(spMaterias, kind);
    }

    /// <summary>The picture of a materia fragment; null for kinds that are not materia.</summary>
    public Sprite? GetMateriaChip(SlotType kind)
    {
        Log.Info("SDK>>>>MateriaChipIndex:" + kind + "****:" + (kind - SlotType.Materia1));
        return At(spMateriaChips, kind);
    }

    // The index is the kind less Materia1; any other kind has no picture rather than a wrong one or an error.
    private static Sprite? At(Sprite?[] sprites, SlotType kind)
    {
        var index = kind - SlotType.Materia1;
        return index >= 0 && index < sprites.Length ? sprites[index] : null;
    }

    private Sprite? Load(string name)
    {
        var path = Folder + name;
        if (World.Assets.HasSprite(path)) return World.Assets.LoadSprite(path);
        _missing.Add(name);
        return null;
    }
}
