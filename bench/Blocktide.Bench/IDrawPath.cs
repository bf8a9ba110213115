namespace Blocktide.Bench;

/// <summary>One way of drawing the board scene into the current render target.</summary>
public interface IDrawPath
{
    string Name { get; }
    void Draw(BoardScene scene, int targetWidth, int targetHeight);
}
