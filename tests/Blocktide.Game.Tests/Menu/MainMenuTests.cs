/*
 * Checks the main menu, partly through plain lookups that turn a stored level or an hour into
 * music or a background, and partly on a running game. The running tests call Launch first and
 * prepare stored keys, textures, a vibrator or a fake host in its callbacks, because the game is
 * built right after those have run. They then act through buttons, tabs or key presses and read
 * back labels, stored keys and visible screens. Stored levels count from zero, so a stored 23 is
 * shown as level 24.
 */
using System.Text.RegularExpressions;
using Blocktide.Engine;
using Blocktide.Engine.Headless;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Menu;
using Blocktide.Game.Startup;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Board;
using Blocktide.Game.Tests.Frame;

namespace Blocktide.Game.Tests.Menu;

public sealed class MainMenuTests : MenuTest
{
    /// <summary>
    /// The rows pin one change of tune, between stored 22 and stored 23, which the player sees as
    /// levels 23 and 24.
    /// </summary>
    [Theory]
    [InlineData(0, LevelMusic.DayMusic)]
    [InlineData(22, LevelMusic.DayMusic)]
    [InlineData(23, LevelMusic.OddLevelMusic)]
    public void The_music_follows_the_level(int storedLevel, string music) =>
        Assert.Equal(music, LevelMusic.MusicFor(storedLevel));

    /// <summary>
    /// Both edges are tested from either side: 17 is still day and 18 is night, 5 is still night
    /// and 6 is day. Hour 0 shows that the night runs on across midnight.
    /// </summary>
    [Theory]
    [InlineData(18, MenuLook.Night)]
    [InlineData(23, MenuLook.Night)]
    [InlineData(0, MenuLook.Night)]
    [InlineData(5, MenuLook.Night)]
    [InlineData(6, MenuLook.Day)]
    [InlineData(17, MenuLook.Day)]
    public void The_sky_is_night_from_six_in_the_evening_to_six_in_the_morning(int hour, int background) =>
        Assert.Equal(background, MenuLook.BackgroundFor(hour));

    /// <summary>
    /// The index is the stored level divided by ten, wrapped by the number of backgrounds: 23 gives
    /// 2, 30 gives 3, which wraps to 0 of 3, and 45 gives 4, which wraps to 0 of 4. Stored 9 still
    /// gives 0, so the division uses the stored number and not the displayed 10.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(9, 3, 0)]
    [InlineData(23, 3, 2)]
    [InlineData(30, 3, 0)]
    [InlineData(45, 4, 0)]
    public void The_board_background_changes_every_ten_levels_in_turn(int storedLevel, int count, int index) =>
        Assert.Equal(index, MenuLook.BoardBackgroundFor(storedLevel, count));

    [Fact]
    public void Entering_at_level_24_plays_the_second_tune_and_picks_the_third_board_background()
    {
        var sprites = CUIMainMenu.gameBgs.Select(path => new Sprite(path, new HeadlessTexture(720, 1280, path))).ToList();
        Launch(before: () =>
        {
            // Launch resets the world before it runs this callback, so the sprites have to be
            // registered here to reach the world that the menu is built in.
            StoredKeys.Level.Write(23);
            for (var i = 0; i < sprites.Count; i++) World.Assets.RegisterSprite(CUIMainMenu.gameBgs[i], sprites[i]);
        });

        var menu = Menu;
        Assert.Equal(LevelMusic.OddLevelMusic, menu.CurrentMusic);
        Assert.Same(sprites[2], CGameManager.instance.spBg);
        // The expected name follows whichever background the menu chose. Only the last path
        // segment is compared, since the sprite's name carries no folder.
        Assert.Equal(CUIMainMenu.bgs[menu.CurrentBackground].Split('/')[^1], menu.imgBg.Sprite?.Name);
        Assert.EndsWith(" 24", menu.txtLevel.Text);
    }

    [Fact]
    public void Past_the_last_level_the_play_button_cycles_back_150_levels()
    {
        using var assets = new TempAssetFolder();
        var level1 = File.ReadAllText(Path.Combine(ShippedAssets.Root, "Level", "Level1.json"));
        // Every copy is level 1 with another levelId, so the id handed to the play screen tells
        // which file was loaded.
        for (var n = 1; n <= 200; n++)
            assets.Write($"Level/Level{n}.json", Regex.Replace(level1, "\"levelId\":\\s*1,", $"\"levelId\": {n},"));
        Launch(before: () => StoredKeys.Level.Write(250), assets: assets.Root);

        Menu.btnPlay.OnClick.Invoke();

        var play = Assert.IsType<RecordingScreen>(Visible(EUITYPE.UIPlay));
        // Stored 250 is level 251, which is beyond the 200 files, and 251 - 150 = 101.
        Assert.Equal(101, Assert.IsType<LevelData>(Assert.Single(play.Params!)).levelId);
    }

    [Fact]
    public void Without_the_dev_flag_the_cheat_keys_and_the_test_console_are_dead()
    {
        Launch(before: () => StoredKeys.Level.Write(4));
        var menu = Menu;
        Assert.False(menu.btnOpenTestApi.Node.ActiveSelf);

        Press(Key.W);
        // The button is inactive, so the method is called directly: it has to refuse by itself as
        // well.
        menu.OpenTestApi();
        Press(Key.Q);

        Assert.Equal(4, StoredKeys.Level.Read());
        Assert.Null(Visible(EUITYPE.UITestApi));
        Assert.Null(Visible(EUITYPE.UIOpenBox));
    }

    [Fact]
    public void With_the_dev_flag_W_moves_a_level_on_and_the_test_console_opens()
    {
        Launch(before: () => StoredKeys.Level.Write(4), dev: true);
        var menu = Menu;
        Assert.True(menu.btnOpenTestApi.Node.ActiveSelf);

        Press(Key.W);
        Assert.Equal(5, StoredKeys.Level.Read());
        // Stored 5 is shown as level 6, so the label must be refreshed along with the key.
        Assert.EndsWith(" 6", menu.txtLevel.Text);

        menu.OpenTestApi();
        var console = Assert.IsType<Blocktide.Game.Rewards.CUITestApi>(Visible(EUITYPE.UITestApi));
        console.Close();
        Assert.Null(Visible(EUITYPE.UITestApi));
    }

    [Theory]
    [InlineData("none", null)]
    [InlineData("screen", "Screen shake")]
    [InlineData("buzzer", "Vibration")]
    public void The_vibration_setting_is_named_for_what_it_does_and_left_out_where_nothing_would(string vibrator, string? caption)
    {
        // The vibrator is replaced before the menu is built, because the menu's caption and
        // visibility are read right after the launch.
        Launch(before: () => PUtil.Instance.vibrator = vibrator switch
        {
            "none" => Engine.Platform.NullVibrator.Instance,
            "screen" => new ScreenShakeVibrator(),
            _ => new Buzzer(),
        });
        var row = Menu.Node.Part<Label>("label" + CUIMainMenu.VibrationIndex);

        Assert.Equal(caption != null, Menu.btnVibration.Node.ActiveInHierarchy && row.Node.ActiveInHierarchy);
        if (caption != null) Assert.Equal(caption, row.Text);
    }

    /// <summary>
    /// Stands for a vibrator that is neither the null one nor the screen shake. Its methods are
    /// empty because only its type matters to the caption.
    /// </summary>
    private sealed class Buzzer : Engine.Platform.IVibrator
    {
        public void Vibrate(long milliseconds) { }
        public void Vibrate(long[] pattern, int repeat) { }
        public void Cancel() { }
    }

    [Fact]
    public void A_tab_slides_the_panels_and_blocks_input_while_they_move()
    {
        Launch();
        var menu = Menu;

        menu.tlgShop.IsOn = true;
        Assert.False(menu._handleAble);
        // This second tab change comes while the panels still move, so it must be refused and the
        // shop tab must stay on.
        menu.tlgSetting.IsOn = true;
        Assert.True(menu.tlgShop.IsOn);

        // The extra 0.05 s carries the run past the end of the slide, so the panel can be compared
        // with its exact resting place.
        World.Run(CUIMainMenu.TabSlideSeconds + 0.05f);
        Assert.Equal(CUIMainMenu.ShopPanelX, menu.transPanel.LocalPosition.X);
        Assert.True(menu._handleAble);
    }

    /// <summary>
    /// Gives key down and key up a frame each, so the press is seen before the release and the next
    /// press of the same key counts as a new one.
    /// </summary>
    private static void Press(Key key)
    {
        World.Input.Keyboard.SendKeyDown(key);
        World.Step(Frame);
        World.Input.Keyboard.SendKeyUp(key);
        World.Step(Frame);
    }

    [Fact]
    public void Shop_prices_and_balances_follow_a_language_switch()
    {
        Launch(host: h => h.Block.Collected[(int)Game.Bridge.Quarvix.SlotType.Coin] = 1234567);
        // The label is fetched once and kept, so the test also requires the language switch to
        // rewrite this label and not put another in its place.
        var price = Menu.btnBuyBoom.Node.GetComponentInChildren<Blocktide.Engine.Rendering.Label>()!;
        CLocalization.SetLanguage(SystemLanguage.Russian);
        var russian = price.Text;
        Assert.Equal("1\u00A0234\u00A0567", Menu.txtCoin.Text);

        CLocalization.SetLanguage(SystemLanguage.English);

        Assert.Equal(PropOffers.Boom.PriceText, price.Text);
        // Guards against a price that reads the same in both languages, which would let the check
        // above pass without any refresh.
        Assert.NotEqual(russian, price.Text);
        Assert.Equal("1,234,567", Menu.txtCoin.Text);
    }
}
