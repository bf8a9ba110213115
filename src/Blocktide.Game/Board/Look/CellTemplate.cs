/*
 * Builds the board cell as a node tree and registers its builder along with those of the shell and
 * octopus. Build lays the chain, highlight and fan over the root's picture, then fills a CBlock
 * with references to these parts and the sound clips. The CBlock is attached last, once its fields
 * are set, and the root is returned inactive.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The board cell "GamePrefabs/Block" and the visuals cells carry ("GamePrefabs/Shell", "GamePrefabs/Octopus"):
/// the cell's picture on its root, then the chain overlay, the highlight (second child) and the fan's blades.
/// </summary>
public static class CellTemplate
{
    private static readonly Vector2 Size = PooledObjectTemplates.CellSize;

    // Blade tints in colour order red, yellow, blue, green, purple.
    private static readonly Color[] BladeColors =
    [
        Color.FromRgb(235, 64, 52), Color.FromRgb(250, 204, 21), Color.FromRgb(59, 130, 246),
        Color.FromRgb(34, 197, 94), Color.FromRgb(168, 85, 247),
    ];

    public static void Register()
    {
        World.Assets.RegisterBuilder(CCacheManager.PathOf(CacheType.Block), Build);
        ShellPuppet.Register();
        OctopusPuppet.Register();
    }

    private static Node Build()
    {
        var root = new Node(nameof(CacheType.Block)) { Size = Size };
        root.SetActive(false);
        var picture = root.AddComponent<Image>();
        root.AddComponent<Button>();

        // Child order matters: the chain comes first so that the highlight is the second child. A
        // node added before the highlight would shift it.
        var chain = UiKit.Image(root, "imgChain", Vector2.Zero, Size, Color.White, CTextureLib.GetEntry("Chain"));
        // The overlays take no raycasts, so a tap on them reaches the picture and button on the
        // root.
        chain.RaycastTarget = false;
        // A round soft glow that stays within the cell.
        var highlight = UiKit.Image(root, "highlight", Vector2.Zero, Size, Color.White.WithAlpha(0.55f),
            UiLook.Fx("Glow"));
        highlight.RaycastTarget = false;
        highlight.Node.SetActive(false);
        var fan = UiKit.Group(root, "objFan", Vector2.Zero, Size);
        var blades = new List<FanData>();
        // BladeColors and BlockTypes.Colors are read with the same index, so both must keep the
        // same colour order, or a blade's name and tint would differ.
        for (var i = 0; i < BladeColors.Length; i++)
        {
            var angle = i * 72f;
            // Blades are 360 / 5 = 72 degrees apart, clockwise from the top. Blade 1 has angle 72,
            // so it sits at 90 - 72 = 18 degrees, about (14.3, 4.6) from the centre.
            var radians = MathF.PI / 180 * (90 - angle);
            var blade = UiKit.Image(fan, "Blade" + BlockTypes.Colors[i], new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * 15,
                new Vector2(14, 22), BladeColors[i]);
            blade.RaycastTarget = false;
            // Positive rotation is counter-clockwise, so the minus sign turns each blade to point
            // outwards from the centre.
            blade.Node.LocalRotation = -angle;
            blades.Add(new FanData(blade.Node));
        }
        fan.SetActive(false);

        var cell = new CBlock
        {
            image = picture,
            imgChain = chain,
            objFan = fan,
            brokenClip = BoardAudio.Load(SoundNames.BlockPop),
            balloonClip = BoardAudio.Load(SoundNames.BalloonPop),
            woodClip = BoardAudio.Load(SoundNames.WoodBreak),
            chainClip = BoardAudio.Load(SoundNames.ChainBreak),
            jellyClip = BoardAudio.Load(SoundNames.JellyPop),
            boxClip = BoardAudio.Load(SoundNames.GiftOpen),
            combieClip = BoardAudio.Load(SoundNames.Combine),
            propCLip = BoardAudio.Load(SoundNames.PropLand),
            duckClip = BoardAudio.Load(SoundNames.DuckCollect),
            mushroomClip = BoardAudio.Load(SoundNames.MushroomPop),
            fanClip = BoardAudio.Load(SoundNames.FanLight),
            shellOpenClip = BoardAudio.Load(SoundNames.ShellOpen),
            shellCloseClip = BoardAudio.Load(SoundNames.ShellClose),
            shellBrokenClip = BoardAudio.Load(SoundNames.ShellBreak),
            octopusClip = BoardAudio.Load(SoundNames.OctopusMove),
        };
        // Added in colour order, before the cell is attached, so the component never runs without
        // its blades.
        cell.fanDatas.AddRange(blades);
        root.AttachComponent(cell);
        return root;
    }
}
