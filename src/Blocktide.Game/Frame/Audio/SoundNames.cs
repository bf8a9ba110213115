namespace Blocktide.Game.Frame;

/// <summary>
/// The file names of every sound under "Audios/" (play with <c>CAudioManager.Instance.PlaySFX(SoundNames.GetCoin)</c>,
/// or load a clip field with <c>CAudioManager.Instance.LoadClip</c>).
/// </summary>
public static class SoundNames
{
    // ---- played by name ----
    public const string Btn_sfx = "Btn_sfx";
    public const string Reward = "Reward";
    public const string GetDollar = "GetDollar";
    public const string GetCoin = "GetCoin";
    public const string CoinMain = "CoinMain";
    public const string DollarBreak = "DollarBreak";
    public const string CoinBreak = "CoinBreak";
    public const string Cardappear = "Cardappear";
    public const string Fire = "Fire";
    public const string Slot = "Slot";
    public const string SlotStop = "SlotStop";
    public const string SlotReward = "SlotReward";
    public const string SlotGood = "SlotGood";
    public const string SlotBad = "SlotBad";
    public const string UISlot = "UISlot";
    public const string SlotLoop = "SlotLoop";
    public const string WheelTick = "Wheel_Tick";
    public const string PrizeWin = "Prize_Win";
    public const string CountTick = "Count_Tick";

    // ---- big blocks ----
    public const string FruitBroken = "Fruit broken_SFX";
    public const string Ribbon = "Ribbon_SFX";
    public const string BoxBroken = "Box broken_SFX 1";
    public const string MushroomSplit = "Mushroom split_SFX";

    // ---- cells ----
    public const string BlockPop = "Block_Pop";
    public const string BalloonPop = "Balloon_Pop";
    public const string WoodBreak = "Wood_Break";
    public const string ChainBreak = "Chain_Break";
    public const string JellyPop = "Jelly_Pop";
    public const string GiftOpen = "Gift_Open";
    public const string Combine = "Combine";
    public const string PropLand = "Prop_Land";
    public const string DuckCollect = "Duck_Collect";
    public const string MushroomPop = "Mushroom_Pop";
    public const string FanLight = "Fan_Light";
    public const string ShellOpen = "Shell_Open";
    public const string ShellClose = "Shell_Close";
    public const string ShellBreak = "Shell_Break";
    public const string OctopusMove = "Octopus_Move";

    // ---- special pieces, combinations and props ----
    public const string RocketFire = "Rocket_Fire";
    public const string BombBlast = "Bomb_Blast";
    public const string ColorBallFire = "ColorBall_Fire";
    public const string RocketBomb = "Rocket_Bomb";
    public const string DoubleBomb = "Double_Bomb";
    public const string DoubleColorBall = "Double_ColorBall";
    public const string FanBurst = "Fan_Burst";
    public const string HammerHit = "Hammer_Hit";
    /// <summary>The board is shuffled (no move left, or the shuffle prop).</summary>
    public const string NoMove = "No_Move";
    /// <summary>A refused tap or an ineligible prop target.</summary>
    public const string Error = "Error";
    /// <summary>The moves tip at 5 moves left.</summary>
    public const string Tips = "Tips";

    // ---- screens and the end of a level ----
    public const string LifeArrive = "Life_Arrive";
    public const string TargetIn = "Target_In";
    public const string TargetOut = "Target_Out";
    public const string GoalDone = "Goal_Done";
    public const string StarLight = "Star_Light";
    /// <summary>The win screen's three star sounds, one per star.</summary>
    public static readonly IReadOnlyList<string> WinStars = ["Star1", "Star2", "Star3"];
    public const string WinLogo = "Win_Logo";
    public const string Ray = "Ray";
    public const string LevelComplete = "Level_Complete";
    public const string OutOfMoves = "Out_Of_Moves";
    public const string LevelFail = "Level_Fail";

    // ---- music, looped ----
    public const string Bgm01 = "bgm01";
    public const string Bgm02 = "bgm02";
}
