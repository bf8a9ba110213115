using Blocktide.Engine.Rendering;

namespace Blocktide.Game.Rewards;

/// <summary>The puzzle event's own pictures ("Textures/Materia/") and its backdrop colour.</summary>
public static class MateriaLook
{
    public const string Folder = "Textures/Materia/";

    public static readonly Color Background = Color.FromRgb(0x5B, 0x3F, 0x9E);

    public static Sprite? Bubble => RedeemLook.Load(Folder + "Bubble");
    public static Sprite? Tick => RedeemLook.Load(Folder + "Tick");
}
