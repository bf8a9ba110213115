namespace Blocktide.Game.Frame;

/// <summary>
/// Kinds of pooled objects. The name is also the asset name under "GamePrefabs/". The values matter: a big-block
/// obstacle that breaks shows the kind right after the one it shows when hit.
/// </summary>
public enum CacheType
{
    /// <summary>A board cell.</summary>
    Block = 0,
    /// <summary>Bomb explosion.</summary>
    EftBoom = 1,
    /// <summary>Double-bomb explosion.</summary>
    EftBigBoom = 2,
    /// <summary>Burst of a cleared block, by colour (3-7).</summary>
    EftRed = 3,
    EftYellow = 4,
    EftBlue = 5,
    EftGreen = 6,
    EftPurple = 7,
    /// <summary>Flash when a special piece is made.</summary>
    EftCombie = 8,
    /// <summary>Marker on a special piece touching another, attached as "EftProp(Clone)".</summary>
    EftProp = 9,
    /// <summary>Flame on a special piece.</summary>
    EftFire = 10,
    /// <summary>Rocket trails, horizontal and vertical (11-12).</summary>
    EftRocket_H = 11,
    EftRocket_V = 12,
    /// <summary>Combination effects (13-18): rocket+rocket, rocket+bomb, bomb+bomb, ball+ball, ball+rocket, ball+bomb.</summary>
    EftRR = 13,
    EftRB = 14,
    EftBB = 15,
    EftCC = 16,
    EftCR = 17,
    EftCB = 18,
    /// <summary>A left-over move turning into a piece.</summary>
    EftMove = 19,
    /// <summary>A duck leaving the board.</summary>
    EftDuck = 20,
    /// <summary>Balloon pops, plain and by colour (21-26).</summary>
    EftBalloon = 21,
    EftBalloon_Red = 22,
    EftBalloon_Yellow = 23,
    EftBalloon_Blue = 24,
    EftBalloon_Green = 25,
    EftBalloon_Purple = 26,
    /// <summary>Wooden crate breaks (27-32).</summary>
    EftWood = 27,
    EftWood_Red = 28,
    EftWood_Yellow = 29,
    EftWood_Blue = 30,
    EftWood_Green = 31,
    EftWood_Purple = 32,
    /// <summary>Locked crate breaks (33-38).</summary>
    EftWoodLock = 33,
    EftWoodLock_Red = 34,
    EftWoodLock_Yellow = 35,
    EftWoodLock_Blue = 36,
    EftWoodLock_Green = 37,
    EftWoodLock_Purple = 38,
    /// <summary>A chain breaking.</summary>
    EftChain = 39,
    /// <summary>Jelly cleared.</summary>
    EftJelly = 40,
    /// <summary>Unused (41-42).</summary>
    JellyAnim = 41,
    Jelly_PurpleAnim = 42,
    /// <summary>Shell attached to a cell.</summary>
    Shell = 43,
    /// <summary>Octopus attached to a cell.</summary>
    Octopus = 44,
    /// <summary>A reward cell opening.</summary>
    EftGiftBox = 45,
    /// <summary>The hammer prop striking.</summary>
    EftHummer = 46,
    /// <summary>A life effect; unused.</summary>
    EftHp = 47,
    /// <summary>The colour ball's burst at its own cell.</summary>
    EftNone = 48,
    /// <summary>Colour ball by colour (49-53).</summary>
    EftColorBall_Red = 49,
    EftColorBall_Yellow = 50,
    EftColorBall_Blue = 51,
    EftColorBall_Green = 52,
    EftColorBall_Purple = 53,
    /// <summary>A line from the colour ball to a target cell.</summary>
    EftLine = 54,
    /// <summary>A board border piece.</summary>
    Frame = 55,
    /// <summary>A shell being hit.</summary>
    EftShell = 56,
    /// <summary>The fan burst.</summary>
    EftFan = 57,
    /// <summary>Big-block obstacle hit; the broken kind follows it (58-63: fruit, box, mushroom).</summary>
    EftFruit = 58,
    EftFruitBroken = 59,
    EftBox = 60,
    EftBoxBroken = 61,
    EftMushroom = 62,
    EftMushroomBroken = 63,
    /// <summary>A coin or dollar reward cell opening (64-65).</summary>
    EftCoin = 64,
    EftDollar = 65,
    /// <summary>A coin or dollar flying to its counter (66-67).</summary>
    EftCoinTrail = 66,
    EftDollarTrail = 67,
    /// <summary>A bone cell cleared.</summary>
    EftBone = 68,
    /// <summary>Dollar and coin bursts on the main menu (69-70).</summary>
    DollarBoom = 69,
    CoinBoom = 70,
    /// <summary>Slot machine fireworks.</summary>
    EftSlotFire = 71,
    /// <summary>Purple jelly cleared.</summary>
    EftJelly_Purple = 72,
    /// <summary>A life; unused.</summary>
    Hp = 73,
    /// <summary>The snail's box.</summary>
    SnailBox = 74,
    /// <summary>The snail's box breaking.</summary>
    EftSnailBox = 75,
}
