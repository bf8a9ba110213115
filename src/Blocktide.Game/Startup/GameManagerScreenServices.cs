using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Startup;

/// <summary>The game screen's services in the running game: the game manager's wallet, state and background.</summary>
public sealed class GameManagerScreenServices : IGameScreenServices
{
    private static CGameManager Manager => CGameManager.instance;

    // The first launch opens level 1 before the menu has chosen a background: the stored level's stands in.
    public Sprite? Background => Manager.spBg ?? Menu.CUIMainMenu.BoardBackgroundFor(Storage.StoredKeys.Level.Read());

    public float GetDollar() => Manager.GetDollar();

    public float GetCoin() => Manager.GetCoin();

    public void UseDollar(float amount) => Manager.UseDollar(amount);

    public void UseCoin(float amount) => Manager.UseCoin(amount);

    public void Shake(int level) => CUtil.Shake(level);

    public void PlayNamed(string name) => UiSound.Play(BoardAudio.Load(name));

    public void EnterGameState() => Manager.ChangeGameState(GameState.Game);

    public void EnterCompleteState() => Manager.ChangeGameState(GameState.Complete);

    public void ClearPassLevel() => Manager.passLevel = false;

    public void HandOverGiftLater(Vector3 position)
    {
        if (Manager is { } manager) manager.StartWait(position);
        else Log.Error("A gift piece waits for the reward screen, but there is no game manager to wait on");
    }
}
