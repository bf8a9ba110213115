namespace Blocktide.Game.Frame;

/// <summary>
/// Every text key of the localisation table "Localization.json". Look texts up with these constants
/// (<c>CLocalization.GetValue(TextKeys.MenuPlay)</c>) rather than string literals.
/// </summary>
public static class TextKeys
{
    /// <summary>Level label of the level start, win and fail screens (+ " " + level id).</summary>
    public const string LevelStartLevel = "准备弹窗-关卡显示";

    /// <summary>Main menu level line (+ " " + level number).</summary>
    public const string MenuLevel = "主界面-关卡数显示";

    /// <summary>Main menu countdown text while lives are full.</summary>
    public const string MenuLivesFull = "主界面-体力满";

    /// <summary>Lucky-spin prize of kind Empty.</summary>
    public const string Thanks = "谢谢";

    /// <summary>Materia luck slot of kind Empty.</summary>
    public const string LuckyPiece = "幸运拼图";

    /// <summary>Redeem offer description; "XX" is replaced by the amount.</summary>
    public const string RedeemWorth = "提现界面-提现选项说明2";

    /// <summary>Gift-card offer description; "XX" is replaced by the value.</summary>
    public const string RedeemGiftCard = "提现界面-提现选项说明3";
    /// <summary>The title of the gift-box offer, which shows no balance of its own.</summary>
    public const string RedeemGiftBox = "Redeem-GiftBox";

    /// <summary>Notice: dollars below the threshold.</summary>
    public const string RedeemNotEnoughCash = "提现界面-物品不足1";

    /// <summary>Notice: coins below the threshold.</summary>
    public const string RedeemNotEnoughCoins = "提现界面-物品不足2";

    /// <summary>Notice: gift card, piggy bank, phone or empty kinds below the threshold.</summary>
    public const string RedeemKeepCollecting = "提现界面-物品不足3";

    /// <summary>Notice: the e-mail address is not valid.</summary>
    public const string InvalidEmail = "邮箱错误";

    /// <summary>Phone-pieces progress (+ " n/15").</summary>
    public const string PhoneProgress = "手机碎片界面-当前进度";

    /// <summary>Both doubling texts of the slot reward in restricted mode.</summary>
    public const string Risk = "Risk";

    /// <summary>Materia help title in restricted mode.</summary>
    public const string RULES = "RULES";

    public const string CommonOK = "Common-OK";
    public const string CommonClose = "Common-Close";
    public const string CommonYes = "Common-Yes";
    public const string CommonContinue = "Common-Continue";
    public const string CommonClaim = "Common-Claim";
    public const string CommonCollect = "Common-Collect";
    public const string CommonFree = "Common-Free";
    public const string CommonNoThanks = "Common-NoThanks";
    public const string CommonWatchAd = "Common-WatchAd";
    public const string CommonBack = "Common-Back";
    public const string CommonLoading = "Common-Loading";

    public const string MenuPlay = "Menu-Play";
    public const string MenuTabShop = "Menu-TabShop";
    public const string MenuTabHome = "Menu-TabHome";
    public const string MenuTabSettings = "Menu-TabSettings";
    public const string MenuSound = "Menu-Sound";
    public const string MenuMusic = "Menu-Music";
    public const string MenuVibration = "Menu-Vibration";
    /// <summary>The vibration setting where the screen shakes in its place.</summary>
    public const string MenuScreenShake = "Menu-ScreenShake";
    public const string MenuFullScreen = "Menu-FullScreen";
    public const string MenuReduceMotion = "Menu-ReduceMotion";
    public const string MenuOn = "Menu-On";
    public const string MenuOff = "Menu-Off";
    public const string MenuLanguage = "Menu-Language";
    public const string MenuPrivacy = "Menu-Privacy";
    public const string MenuTerms = "Menu-Terms";
    public const string MenuContact = "Menu-Contact";
    public const string MenuCashOut = "Menu-CashOut";
    public const string MenuVouchers = "Menu-Vouchers";
    public const string MenuLuckySpin = "Menu-LuckySpin";
    public const string MenuRewardBox = "Menu-RewardBox";
    /// <summary>The reward box's title once the player's level has reached it.</summary>
    public const string MenuBoxReady = "Menu-BoxReady";
    /// <summary>Notice of a press on a box still ahead; "{0}" is the levels left.</summary>
    public const string MenuBoxLevelsLeft = "Menu-BoxLevelsLeft";
    /// <summary>Notice of a claimed free prop offer; "{0}" and "{1}" are the two props' names.</summary>
    public const string ShopFreeClaimed = "Shop-FreeClaimed";

    public const string PropBoom = "Prop-Boom";
    public const string PropRocket = "Prop-Rocket";
    public const string PropColorBall = "Prop-ColorBall";
    public const string PropMagic = "Prop-Magic";
    public const string PropHammer = "Prop-Hammer";
    public const string PropShuffle = "Prop-Shuffle";

    public const string PropDescMagic = "PropDesc-Magic";
    public const string PropDescHammer = "PropDesc-Hammer";
    public const string PropDescShuffle = "PropDesc-Shuffle";

    public const string PropTipMagic = "PropTip-Magic";
    public const string PropTipHammer = "PropTip-Hammer";
    public const string PropTipShuffle = "PropTip-Shuffle";

    public const string PropShopTitle = "PropShop-Title";

    public const string PlayGoals = "Play-Goals";
    public const string PlayChooseBoosters = "Play-ChooseBoosters";

    public const string TargetMoves = "Target-Moves";
    public const string TargetGo = "Target-Go";

    public const string MovesPlus3 = "Moves-Plus3";
    public const string MovesPlus5 = "Moves-Plus5";

    public const string GameTapToSkip = "Game-TapToSkip";
    public const string GameFiveMovesLeft = "Game-FiveMovesLeft";
    public const string GameFirstTip = "Game-FirstTip";

    /// <summary>Caption of the tutorial picture that teaches the rocket.</summary>
    public const string GuideRocket = "Guide-Rocket";

    /// <summary>Captions of the tutorial pictures that teach the bomb and the colour ball.</summary>
    public const string GuideBomb = "Guide-Bomb";
    public const string GuideColorBall = "Guide-ColorBall";

    /// <summary>Captions of the tutorial pictures of the obstacles, on the level each first appears on.</summary>
    public const string GuideBalloon = "Guide-Balloon";
    public const string GuideCrate = "Guide-Crate";
    public const string GuideDuck = "Guide-Duck";
    public const string GuideColorCrate = "Guide-ColorCrate";
    public const string GuideFruit = "Guide-Fruit";
    public const string GuideShell = "Guide-Shell";
    public const string GuideGift = "Guide-Gift";
    public const string GuideMushroom = "Guide-Mushroom";
    public const string GuideFan = "Guide-Fan";
    public const string GuideBigDuck = "Guide-BigDuck";
    public const string GuideCoin = "Guide-Coin";

    public const string WinTitle = "Win-Title";
    public const string WinScore = "Win-Score";
    public const string WinEarned = "Win-Earned";

    public const string BuyMoveTitle = "BuyMove-Title";
    public const string BuyMoveAsk = "BuyMove-Ask";
    public const string BuyMoveGiveUp = "BuyMove-GiveUp";

    public const string FailTitle = "Fail-Title";
    public const string FailRetry = "Fail-Retry";
    public const string FailHint = "Fail-Hint";

    public const string SettingReplay = "Setting-Replay";
    public const string SettingQuit = "Setting-Quit";

    public const string ExitTitle = "Exit-Title";
    public const string ExitText = "Exit-Text";
    public const string ExitReplayText = "Exit-ReplayText";
    public const string ExitQuitGameText = "Exit-QuitGameText";
    public const string GameBoardStuck = "Game-BoardStuck";

    public const string ReviewTitle = "Review-Title";
    public const string ReviewText = "Review-Text";
    public const string ReviewRate = "Review-Rate";
    public const string ReviewFeedback = "Review-Feedback";

    public const string HelpTitle = "Help-Title";
    public const string HelpText = "Help-Text";

    public const string BuyHpTitle = "BuyHp-Title";
    public const string BuyHpNextLife = "BuyHp-NextLife";
    public const string BuyHpFull = "BuyHp-Full";
    public const string BuyHpRefill = "BuyHp-Refill";

    public const string RewardTitle = "Reward-Title";

    public const string SpinSpin = "Spin-Spin";

    public const string SlotOnceMore = "Slot-OnceMore";
    public const string SlotClaimMore = "Slot-ClaimMore";
    public const string SlotDouble = "Slot-Double";
    public const string SlotTitle = "Slot-Title";
    public const string SlotGoodLuck = "Slot-GoodLuck";
    public const string ClockDays = "Clock-Days";
    public const string ClockMinutes = "Clock-Minutes";
    public const string ClockSeconds = "Clock-Seconds";

    /// <summary>A time left in days, hours and minutes: "{0:D2}d:{1:D2}h:{2:D2}m", in each language's own form.</summary>
    public const string ClockDaysHoursMinutes = "Clock-DaysHoursMinutes";
    public const string SlotFreeRetry = "Slot-FreeRetry";
    public const string SlotAdRetry = "Slot-AdRetry";
    public const string SlotAdDouble = "Slot-AdDouble";
    public const string LuckySpinTop = "LuckySpin-Top";
    public const string BoxTop = "Box-Top";

    // ---- the slot machine's test panel (development only) ----
    public const string SlotTestEmpty = "SlotTest-Empty";
    public const string SlotTestProp = "SlotTest-Prop";
    public const string SlotTestRandom = "SlotTest-Random";
    public const string SlotTestDollar = "SlotTest-Dollar";
    public const string SlotTestCoin = "SlotTest-Coin";
    public const string SlotTestGiftCard = "SlotTest-GiftCard";
    public const string SlotTestPiggyBank = "SlotTest-PiggyBank";
    public const string SlotTestPhone = "SlotTest-Phone";
    public const string SlotTestJewellery = "SlotTest-Jewellery";
    public const string SlotTestWatch = "SlotTest-Watch";

    public const string RedeemTitle = "Redeem-Title";
    public const string RedeemHistory = "Redeem-History";
    public const string RedeemNoRecords = "Redeem-NoRecords";
    public const string RedeemEnterEmail = "Redeem-EnterEmail";
    public const string RedeemSubmit = "Redeem-Submit";
    public const string RedeemReceived = "Redeem-Received";
    public const string RedeemRedeem = "Redeem-Redeem";
    public const string RedeemCashOut = "Redeem-CashOut";
    public const string RedeemVouchers = "Redeem-Vouchers";
    public const string RedeemEmailPlaceholder = "Redeem-EmailPlaceholder";
    public const string RedeemPhoneTitle = "Redeem-PhoneTitle";
    public const string RedeemWatchTitle = "Redeem-WatchTitle";
    public const string RedeemJewelryTitle = "Redeem-JewelryTitle";

    public const string MateriaTitle = "Materia-Title";
    public const string MateriaLocked = "Materia-Locked";

    public const string MateriaSpin = "Materia-Spin";
    public const string MateriaRefresh = "Materia-Refresh";
    public const string MateriaBox = "Materia-Box";
    public const string MateriaHelpTitle = "Materia-HelpTitle";
    public const string MateriaHelpText = "Materia-HelpText";
    public const string MateriaHelpRiskText = "Materia-HelpRiskText";
    public const string MateriaContact = "Materia-Contact";

    public const string RiskTitle = "Risk-Title";
    public const string RiskText = "Risk-Text";

    public const string TestApiTitle = "TestApi-Title";
    public const string TestApiEnterAmount = "TestApi-EnterAmount";
    public const string TestApiNotANumber = "TestApi-NotANumber";
    public const string TestApiDone = "TestApi-Done";

    /// <summary>Caption of a test-console control, by the control's name.</summary>
    public static string TestApiControl(string control) => "TestApi-" + control;

    /// <summary>The game's name, the same in every language.</summary>
    public const string GameName = "Game-Name";

    /// <summary>A price in coins; "{0}" is the amount.</summary>
    public const string PriceCoins = "Price-Coins";

    public const string RewardKindGiftCard = "RewardKind-GiftCard";
    public const string RewardKindPiggyBank = "RewardKind-PiggyBank";
    public const string RewardKindPhoneChip = "RewardKind-PhoneChip";
    public const string RewardKindJewellery = "RewardKind-Jewellery";
    public const string RewardKindWatch = "RewardKind-Watch";

    /// <summary>Reward popup: "Collect {0} to get {1}", {0} the pieces needed, {1} "$20" or "a real prize" (<see cref="RewardRealObject"/>).</summary>
    public const string RewardCollectToGet = "Reward-CollectToGet";
    public const string RewardRealObject = "Reward-RealObject";

    /// <summary>Notice over the main menu when a level file is missing or broken.</summary>
    public const string LevelCannotOpen = "Level-CannotOpen";

    /// <summary>Notice when a balance change could not be written (the game keeps the credit and tries again).</summary>
    public const string WalletNotSaved = "Wallet-NotSaved";

    /// <summary>The address form's line when a host server must take the redeem and cannot be reached.</summary>
    public const string RedeemNeedsConnection = "Redeem-NeedsConnection";

    /// <summary>A redeem request's outcome in the history, once the host server has it.</summary>
    public const string RedeemStatusQueued = "Redeem-StatusQueued";
    public const string RedeemStatusPaid = "Redeem-StatusPaid";
    public const string RedeemStatusReturned = "Redeem-StatusReturned";

    /// <summary>Notice at start when the data folder cannot be written.</summary>
    public const string DataNotWritable = "Data-NotWritable";

    /// <summary>Name of materia piece <paramref name="number"/>, 1 to 10.</summary>
    public static string Materia(int number) => "Materia" + number;
}
