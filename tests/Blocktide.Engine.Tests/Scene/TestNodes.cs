using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Tests.Scene;

/// <summary>Small scene pieces for tests: nodes with a rectangle, and plain coloured images on them.</summary>
internal static class TestNodes
{
    public static Node Rect(string name, Node? parent, float x, float y, float width, float height) =>
        new(name, parent ?? World.Root) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(width, height) };

    public static Image Image(string name, Node? parent, float x, float y, float width, float height, Color? color = null)
    {
        var image = Rect(name, parent, x, y, width, height).AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }
}
