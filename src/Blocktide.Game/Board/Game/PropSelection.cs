using System.Numerics;

namespace Blocktide.Game.Board;

/// <summary>
/// Which prop the player picked, whether it is armed for the next tap, and where each prop's character lives when
/// it is out of sight.
/// </summary>
public sealed class PropSelection
{
    /// <summary>The rocket the wand makes, <c>Random4</c> the hammer, <c>Random5</c> the shuffle.</summary>
    public BlockType Selected { get; private set; }

    /// <summary>The next tap on the board uses the selected prop.</summary>
    public bool Armed { get; private set; }

    /// <summary>Each prop character's home, (0, 0, 0) until the prop is first used.</summary>
    public Vector3 MagicHome { get; private set; }
    public Vector3 HammerHome { get; private set; }
    public Vector3 ShuffleHome { get; private set; }

    public void Select(BlockType prop) => Selected = prop;
    public void Arm() => Armed = true;
    public void Disarm() => Armed = false;

    /// <summary>The selected prop's character is about to leave <paramref name="position"/>: the first time, that is its home.</summary>
    public void RememberHome(Vector3 position)
    {
        switch (Selected)
        {
            case BlockType.Random4: if (HammerHome == Vector3.Zero) HammerHome = position; break;
            case BlockType.Random5: if (ShuffleHome == Vector3.Zero) ShuffleHome = position; break;
            default: if (MagicHome == Vector3.Zero) MagicHome = position; break;
        }
    }
}
