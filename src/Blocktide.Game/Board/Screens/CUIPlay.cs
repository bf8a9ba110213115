using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Audio;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The level start screen, opened from the main menu with the next level: its goals, the choice of pre-level
/// boosters, and the play button that spends a life and loads the game screen behind the curtain.
/// </summary>
public sealed class CUIPlay : LevelStartScreen
{
    public const float LifeFlightSeconds = 1f;
    public static readonly Vector3 LifeTarget = new(56.5f, -195, 0);

    public Node transHp = null!;
    /// <summary>The row the goal items are laid out in.</summary>
    public Node objTarget = null!;
    public LevelData? levelData;
    public IAudioClip? playClip;

    protected override void Awake()
    {
        base.Awake();
        transHp = transBg.Part(nameof(transHp));
        objTarget = transBg.Part(nameof(objTarget));
        playClip = BoardAudio.Load(SoundNames.LifeArrive);
    }

    /// <summary>Takes the level to play (param[0]).</summary>
    public override void Init(object[] param)
    {
        levelData = param.Length > 0 ? param[0] as LevelData : null;
        if (levelData == null)
        {
            Log.Error("The level start screen needs a level record to open");
            return;
        }
        txtLevel.Text = LevelScreenText.Level(Session.GetCurLevelId());
        GoalRow.Fill(objTarget, levelData, GoalItemTemplate.Size.X + 24);
    }

    /// <summary>Every return to the top (from the prop shop, say) shows the counts again.</summary>
    public override void OnResume()
    {
        base.OnResume();
        foreach (var booster in Boosters) booster.ShowCountOrAdd();
    }

    /// <summary>
    /// The life flies onto the play button, the selected boosters are used up and the curtain comes down.
    /// </summary>
    protected override void EnterLevel()
    {
        transHp.SetActive(true);
        PBroadcast.SendEnevt(Msg.RefreshTopUI);
        transHp.LocalMoveTo(LifeTarget, LifeFlightSeconds).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            UiSound.Play(playClip);
            SpendSelectedBoosters();
            LoadingCurtain.Open(callback!);
        });
    }

    /// <summary>Behind the curtain: the menu and this screen go, the level comes up.</summary>
    public override void LoadingCallback()
    {
        var ui = CUIManager.Instance;
        ui.CloseUI(EUITYPE.UIMainMenu);
        ui.CloseUI(this);
        if (levelData != null) ui.OpenUI(EUITYPE.UIGame, [levelData]);
    }
}
