using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Board;

/// <summary>
/// The game screen's services without a game manager: balances go straight to the host, sounds and game-state
/// changes can be watched or replaced by a test.
/// </summary>
public sealed class FakeScreenServices : IGameScreenServices
{
    public Sprite? Background => null;

    public Func<float> Dollars { get; set; } = () => Core_GameBrigdeMgr.GetPayInfos(SlotType.Dollor).collectCount;

    public Func<float> Coins { get; set; } = () => Core_GameBrigdeMgr.GetPayInfos(SlotType.Coin).collectCount;

    public Action<string> Sound { get; set; } = name => UiSound.Play(BoardAudio.Load(name));

    /// <summary>What a gift piece does while a reward screen is open: nothing unless a test says.</summary>
    public Action<Vector3> GiftWait { get; set; } = _ => { };

    public int CompleteStates { get; private set; }

    public float GetDollar() => Dollars();

    public float GetCoin() => Coins();

    public void UseDollar(float amount) => GameWallet.Credit(SlotType.Dollor, -amount, "board test");

    public void UseCoin(float amount) => GameWallet.Credit(SlotType.Coin, -amount, "board test");

    public void Shake(int level) => CUtil.Shake(level);

    public void PlayNamed(string name) => Sound(name);

    public void EnterGameState() { }

    public void EnterCompleteState() => CompleteStates++;

    public void ClearPassLevel() { }

    public void HandOverGiftLater(Vector3 position) => GiftWait(position);
}
