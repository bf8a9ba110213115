using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;

namespace Blocktide.Game.Rewards;

/// <summary>The look of a button whose next use is free (the slot's retry, the first doubling).</summary>
public static class FreeLook
{
    public static void Apply(Button button, Sprite? free)
    {
        if (free == null) return;
        var face = button.Node.GetComponent<Image>()!;
        face.Sprite = free;
        face.Color = Color.White;
    }
}
