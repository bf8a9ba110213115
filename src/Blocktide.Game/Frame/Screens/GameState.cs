namespace Blocktide.Game.Frame;

/// <summary>The kind of screen in front, as the focus-loss report names it. The values are fixed.</summary>
public enum GameState
{
    /// <summary>The game screen holds input again.</summary>
    Game = 1,
    /// <summary>The reward popup of a cleared gift piece is open.</summary>
    GiftBox = 2,
    /// <summary>A level is won: the win sequence and the win screen.</summary>
    Complete = 3,
    /// <summary>The slot machine or its reward screen is open.</summary>
    Slot = 4,
    Loading = 5,
    /// <summary>The main menu is open.</summary>
    Home = 6,
    /// <summary>At start, and any other pop-up.</summary>
    None = 7,
}
