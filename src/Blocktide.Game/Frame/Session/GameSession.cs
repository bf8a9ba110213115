namespace Blocktide.Game.Frame;

/// <summary>The running game's session; the game manager sets it as soon as it exists and clears it when it goes.</summary>
public static class GameSession
{
    public static IGameSession Current { get; set; } = null!;
}
