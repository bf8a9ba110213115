namespace Blocktide.Bot;

/// <summary>Decides the moves of a level: each call makes one, through the runner's tap or prop.</summary>
public interface IPlayer
{
    void Move(LevelRunner runner);
}
