using System.Numerics;
using Blocktide.Engine.Rendering;

namespace Blocktide.Game.Board;

/// <summary>
/// What the game screen and its cells ask of the rest of the game: the wallet, the game state, sounds and
/// vibration. The composition hands one to the game screen's template; board tests hand in their own.
/// </summary>
public interface IGameScreenServices
{
    /// <summary>The background picture chosen for the level; null keeps the template's.</summary>
    Sprite? Background { get; }

    float GetDollar();

    float GetCoin();

    /// <summary>Spends dollars; a negative amount credits them.</summary>
    void UseDollar(float amount);

    /// <summary>Spends coins; a negative amount credits them.</summary>
    void UseCoin(float amount);

    /// <summary>Vibrates at a strength level (0 to 3), when the player allows it.</summary>
    void Shake(int level);

    /// <summary>Plays a sound by its name under "Audios/".</summary>
    void PlayNamed(string name);

    /// <summary>The game state becomes "in a level".</summary>
    void EnterGameState();

    /// <summary>The game state becomes "level won".</summary>
    void EnterCompleteState();

    /// <summary>A level starts: the "level passed" flag is cleared.</summary>
    void ClearPassLevel();

    /// <summary>Hands a cleared gift piece over once the reward screen that is open has closed.</summary>
    void HandOverGiftLater(Vector3 position);
}
