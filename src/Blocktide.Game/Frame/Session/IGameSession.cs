using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;

namespace Blocktide.Game.Frame;

/// <summary>
/// What the screens ask of the running game (the screen manager hands it to each screen it opens): the level the player is on, the kind of screen in front, the wallet's
/// mirror, the lives timer, the coming level's background. The game manager answers.
/// </summary>
public interface IGameSession
{
    /// <summary>The 1-based number of the level the player is on.</summary>
    int GetCurLevelId();

    /// <summary>The kind of screen in front; screens set it as they open.</summary>
    GameState state { get; set; }

    void ChangeGameState(GameState gameState);

    /// <summary>Mirror of the host's dollar balance, as last read.</summary>
    float Dollar { get; }

    /// <summary>Mirror of the host's coin balance, as last read.</summary>
    float Coin { get; }

    void RefreshMoney();

    float GetDollar();

    float GetCoin();

    /// <summary>
    /// Spends dollars through the wallet; a negative value credits them, as the operation
    /// <paramref name="operationId"/> when given (the same operation is credited once). False when the ledger did not change.
    /// </summary>
    bool UseDollar(float value, string reason = "dollars", string? operationId = null);

    /// <summary>Spends coins through the wallet like <see cref="UseDollar"/>.</summary>
    bool UseCoin(float value, string reason = "coins", string? operationId = null);

    /// <summary>Seconds left until the next life; the lives countdown runs it down.</summary>
    int HpTime { get; set; }

    /// <summary>The board background of the coming level, chosen by the main menu.</summary>
    Sprite? spBg { get; set; }

    /// <summary>Cleared when a level starts, set when it is won.</summary>
    bool passLevel { get; set; }
}
