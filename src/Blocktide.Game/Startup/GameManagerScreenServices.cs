using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Startup;

/// <summary>The game screen's services in the running game: the game manager's wallet, state and background.</summary>
public sealed class GameManagerScreenServices(CGameManager manager) : IGameScreenServices
{
    // The first launch opens level 1 before the menu has chosen a background: the stored level's stands in.
    public Sprite? Background => manager.spBg ?? Menu.CUIMainMenu.BoardBackgroundFor(Storage.StoredKeys.Level.Read());

    public float GetDollar() => manager.GetDollar();

    public float GetCoin() => manager.GetCoin();

    public void UseDollar(float amount) => manager.UseDollar(amount);

    public void UseCoin(float amount) => manager.UseCoin(amount);

    public void Shake(int level) => CUtil.Shake(level);

    public void PlayNamed(string name) => UiSound.Play(BoardAudio.Load(name));

    public void EnterGameState() => manager.ChangeGameState(GameState.Game);

    public void EnterCompleteState() => manager.ChangeGameState(GameState.Complete);

    public void ClearPassLevel() => manager.passLevel = false;

    public void HandOverGiftLater(Vector3 position) => manager.StartWait(position);
}
