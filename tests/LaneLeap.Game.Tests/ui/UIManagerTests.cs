/*
 * Drives UIManager inside a game stage and checks what reaches the labels, gauges, panels, saved
 * record and other game objects. The tests set properties or call handlers inside World.Do, step
 * frames where something needs time, and then read the visible result. Many properties do more
 * than store a value: assigning fuel, coins or a goal also updates the display, and fuel can end
 * the run. Later tests cover popups, steering sensitivity, lane indicators, the store link, typed
 * text and a diagnostic calculation.
 */
using LaneLeap.Engine.App;
using LaneLeap.Engine.Audio;
using LaneLeap.Game.Core;
using LaneLeap.Game.UI;
using LaneLeap.Game.Vehicle;
using LaneLeap.Game.World;

namespace LaneLeap.Game.Tests.UI;

public class UIManagerTests
{
    /// <summary>
    /// The gauge shows 0.5 + fuel / 200, capped at 1, so 60 gives 0.8.
    /// </summary>
    private const float FillAtSixty = 0.8f;

    /// <summary>
    /// The limit for an empty tank lies between 0.51 and 0.52, not at zero. 0.52 still draws 0.5 +
    /// 0.0026 = 0.5026, and 150 would give 1.25 but is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(0.51f, true, true, FillAtSixty)]   // empty during a run: the run ends, the gauge stays
    [InlineData(0.52f, true, false, 0.5026f)]
    [InlineData(150f, true, false, 1f)]
    [InlineData(0f, false, false, FillAtSixty)]    // no run: only the value is kept
    public void The_fuel_gauge_shows_half_to_full_and_an_empty_tank_ends_only_a_running_game(float fuel, bool running, bool gameOver, float fill)
    {
        using var stage = new HudStage();
        int gameOvers = 0;
        var ui = stage.Ui;
        stage.World.Do(() =>
        {
            GameEventHendler.OnGameOverEvent += () => gameOvers++;
            // Gives the gauge a known fill before the tested value arrives. Rows that expect
            // FillAtSixty thereby show that the second assignment left the image alone.
            ui.Fualprogress = 60f;
            Gamemanager.Instance.Gamestart = running;
            ui.Fualprogress = fuel;
        });
        Assert.Equal(fuel, ui.Fualprogress);
        Assert.Equal(fill, ui.fualamount!.FillAmount, 4);
        Assert.Equal(gameOver ? 1 : 0, gameOvers);
    }

    /// <summary>
    /// Mission 2 puts its text in front and adds " Cars"; the other rows put the amount first. The
    /// spaces come from the mission text itself.
    /// </summary>
    [Theory]
    [InlineData(2, " Damage ", 3, " Damage 3 Cars")]
    [InlineData(5, " M", 250, "250 M")]
    [InlineData(0, "", 7, "7")]
    public void The_remaining_label_puts_the_unit_after_the_amount_except_for_the_destroy_cars_mission(int mission, string arg, int target, string expected)
    {
        using var stage = new HudStage();
        var ui = stage.Ui;
        stage.World.Do(() =>
        {
            // The mission number and the unit are set first, because the label is put together
            // from them when the goal is assigned.
            DataManager.Instance.data!.Currentmissionnumber = mission;
            ui.missionarg = arg;
            ui.Targeteddistance = target;
        });
        Assert.Equal(expected, ui.Remainingdistance!.Text);
    }

    [Fact]
    public void An_unchanged_goal_keeps_its_label_and_a_changed_one_rewrites_it()
    {
        using var stage = new HudStage();
        var ui = stage.Ui;
        stage.World.Do(() => { ui.missionarg = " M"; ui.Targeteddistance = 250; });
        string first = ui.Remainingdistance!.Text;
        stage.World.Do(() => ui.Targeteddistance = 250);
        // Same compares references, so it also fails if an equal text was built again. Assigning
        // an unchanged goal must leave the label untouched.
        Assert.Same(first, ui.Remainingdistance.Text);
        stage.World.Do(() => ui.Targeteddistance = 249);
        Assert.Equal("249 M", ui.Remainingdistance.Text);
    }

    [Theory]
    [InlineData(4, "4", "5", "12 M")]
    [InlineData(9, "9", "10", "written by the mission")] // the combined mission writes its own label
    public void Levelset_shows_the_level_and_the_next_and_leaves_the_combined_missions_label_alone(int mission, string current, string next, string remaining)
    {
        using var stage = new HudStage();
        var ui = stage.Ui;
        stage.World.Do(() =>
        {
            DataManager.Instance.data!.Currentmissionnumber = mission;
            Gamemanager.Instance.Currentlevel = mission;
            ui.missionarg = " M";
            ui.Targeteddistance = 12;
            // A marker text that neither case would produce. Afterwards it shows whether levelset
            // wrote the label or, as for mission 9, left it alone.
            ui.Remainingdistance!.Text = "written by the mission";
            ui.levelset();
        });
        Assert.Equal((current, next, remaining), (ui.Currentlevel!.Text, ui.Nextlevel!.Text, ui.Remainingdistance!.Text));
    }

    [Fact]
    public void Every_coin_and_diamond_change_reaches_both_the_label_and_the_saved_record()
    {
        using var stage = new HudStage();
        var ui = stage.Ui;
        // A rise, an empty purse and a five-digit amount; the last shows that the label is written
        // in full and not shortened to thousands.
        foreach (int value in new[] { 35, 0, 12_000 })
        {
            var data = stage.World.Do(() =>
            {
                ui.increasecoin = value;
                // One more than the coins, so a mix-up of the two counters, labels or saved fields
                // cannot pass unnoticed.
                ui.increseDimond = value + 1;
                return DataManager.Instance.data!;
            });
            Assert.Equal((value, value.ToString(), data.Coin), (ui.increasecoin, ui.Coin!.Text, value));
            Assert.Equal((value + 1, (value + 1).ToString(), data.DimondValue), (ui.increseDimond, ui.Dimondvaluetext!.Text, value + 1));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_start_the_interface_shows_the_saved_counters_power_up_time_and_sensitivity(bool firstTime)
    {
        // Declared before the stage because using variables are disposed in reverse order: the
        // folder outlives the game that uses it.
        using var folder = new ScratchFolder();
        // The first game only writes the record. Its block closes it before the second game opens
        // the same folder, so the values checked below can have come only from the save.
        using (var first = TestGame.Game(folder))
        {
            first.Do(() =>
            {
                var data = DataManager.Instance.data!;
                (data.Coin, data.DimondValue, data.Powerupupgradetime, data._Sensor, data.FirstTime) = (4321, 77, 6.5f, 0.8f, firstTime);
                DataManager.Instance.SaveData();
            });
        }
        using var stage = new HudStage(folder);
        var ui = stage.Ui;
        Assert.Equal(("4321", "77"), (ui.Coin!.Text, ui.Dimondvaluetext!.Text));
        Assert.Equal((4321, 77), (ui.increasecoin, ui.increseDimond));
        Assert.Equal((6.5f, 6.5f, 6.5f), (ui.PowerUptime, ui.BoostPowerUptime, ui.Coin2xPowerUptime));
        Assert.Equal(0.8f, ui.sensitivitiy!.Value);
        Assert.Equal(firstTime, ui.TutorialScreen!.ActiveSelf);
        Assert.Equal((false, false, null, null), (ui.LeftCoin, ui.RightCoin, ui.IndiactorL!.Texture, ui.IndicatorR!.Texture));
    }

    /// <summary>
    /// A wrecked car turns the completed mission into a non-event: the popup stays hidden, its text
    /// stays empty and the engine sound is not muted.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_completed_mission_shows_its_popup_and_mutes_the_car_unless_the_car_is_wrecked(bool damaged)
    {
        using var stage = new HudStage();
        var ui = stage.Ui;
        var car = stage.World.Do(() =>
        {
            Gamemanager.Instance.Gamestartedfunc();
            // Set after the run has started, so nothing the start does to the flag can decide the
            // case.
            Carcuntroller.Instance.Damagecar = damaged;
            ui.MissionText = "Travel 500 M";
            GameEventHendler.Instance.MissionComfunc();
            return Gamemanager.Instance.CurrentCar!.GetComponent<AudioSource>()!;
        });
        Assert.Equal(!damaged, stage.Panel(PanelNames.MissionCompletedpopup).ActiveSelf);
        Assert.Equal(damaged ? "" : "Travel 500 M", ui.MissiondiscCompleted!.Text);
        Assert.Equal(!damaged, car.Mute);
    }

    [Fact]
    public void The_new_mission_popup_raises_the_new_mission_plays_its_sound_and_shows_the_next_mission()
    {
        using var stage = new HudStage();
        var ui = stage.Ui;
        int raised = 0;
        stage.World.Do(() =>
        {
            // The counter has to be subscribed before the popup is requested, or the event would
            // be missed.
            GameEventHendler.OnNewMissionCreate += () => raised++;
            ui.NewMissionPopUp();
        });
        stage.World.Step();
        var popup = stage.Panel(PanelNames.Misiionpopup);
        Assert.Equal((1, "New Mission", true), (raised, ui.Missionperamitor!.Text, popup.ActiveSelf));
        Assert.Contains(stage.World.Audio.Events, e => e.Kind == AudioEventKind.OneShot && e.ClipName == "NewMission");
        Assert.Equal("Change Track 3 Times", popup.FindChild("Card")!.FindChild("Description")!.GetComponent<Engine.UI.UiText>()!.Text);
    }

    /// <summary>
    /// A release must replace the previous adjustment, not add to it. The time changes by (0.5 -
    /// last) / 10, so a release at 1 takes off 0.05; twelve of them must still take off 0.05 and
    /// not 0.6. Returning to 0.5 restores the starting time.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f }, 1f)]
    [InlineData(new[] { 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f }, 1f)]
    [InlineData(new[] { 0f, 0.2f, 1f }, 1f)]
    [InlineData(new[] { 1f, 0.5f }, 0.5f)]
    [InlineData(new[] { 1f, 1f, 0f }, 0f)]
    public void Releases_of_the_slider_leave_the_manoeuvre_time_where_one_release_at_the_last_value_would(float[] releases, float last)
    {
        using var stage = new HudStage();
        var ui = stage.Ui;
        var (before, after) = stage.World.Do(() =>
        {
            var car = Carcuntroller.Instance;
            // Read before the first release, because the expected time is measured from here.
            float start = car.Dur;
            foreach (float value in releases)
            {
                ui.sensitivitiy!.SetValueWithoutNotify(value);
                ui.Sensitivitiy();
            }
            return (start, car.Dur);
        });
        Assert.Equal(before + (0.5f - last) / 10f, after, 5);
        Assert.True(after > 0f);
        // The field holds the offset from the middle, while the record keeps the slider value
        // itself: 1 gives 0.5 and 1.
        Assert.Equal((last - 0.5f, last), (ui.sensor, stage.World.Do(() => DataManager.Instance.data!._Sensor)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lit_indicator_paints_its_lane_and_sets_the_other_lanes_flag_and_putting_it_out_brings_the_themes_road_back(bool left)
    {
        using var stage = new HudStage();
        var ui = stage.Ui;
        var lane = left ? ui.IndiactorL! : ui.IndicatorR!;
        // The flags are crossed on purpose in this check: lighting the left lane sets RightCoin,
        // and lighting the right one sets LeftCoin.
        bool Flag() => left ? ui.RightCoin : ui.LeftCoin;
        stage.World.Do(() => { if (left) ui.LeftIndicator(); else ui.RightIndicator(); });
        Assert.Equal((true, ui.indicatorcolor, ui.RoadTexture), (Flag(), lane.Color, lane.Texture));
        Assert.NotNull(lane.Texture);

        var road = stage.World.Do(() =>
        {
            var themes = ColorEnviroment.Instance;
            // Selects the third theme before the indicator goes out, since the lane then takes its
            // colour from the list entry at this level.
            themes.level = 2;
            if (left) ui.Leftindicatorclose(); else ui.Rightindicatorclose();
            return themes.roadColor._roadcolor[2];
        });
        Assert.Equal((false, road, null), (Flag(), lane.Color, lane.Texture));
    }

    /// <summary>
    /// Stands in for the browser and keeps the addresses in order, so a test can see what would
    /// have been opened without opening anything.
    /// </summary>
    private sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> Opened = new();
        public void Open(string url) => Opened.Add(url);
    }

    /// <summary>
    /// Only the http and https rows may get through. A file path, a script and an empty address
    /// must be dropped silently, without an exception.
    /// </summary>
    [Theory]
    [InlineData("https://laneleap.example/store/linux", true)]
    [InlineData("http://laneleap.example/store", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Rate_us_hands_only_a_web_address_to_the_browser(string address, bool opened)
    {
        using var stage = new HudStage();
        var opener = new RecordingOpener();
        stage.World.Runtime.App.UrlOpener = opener;
        stage.World.Do(() => { stage.Ui.StorePage = address; stage.Ui.Rateus(); });
        // Comparing the whole list also catches an address that was changed on the way or opened
        // twice.
        Assert.Equal(opened ? new[] { address } : [], opener.Opened);
    }

    [Fact]
    public void The_typing_sequence_shows_one_more_character_each_frame_until_the_text_is_whole()
    {
        using var stage = new HudStage();
        var ui = stage.Ui;
        const string text = "Hi there";
        stage.World.Do(() => ui.StartCoroutine(ui.AnimateText(text)));
        Assert.Equal("H", ui.Tutorialtxt!.Text); // the first step runs at once
        // Starts at 2 because the first character appeared when the coroutine was started, before
        // any frame was stepped.
        for (int shown = 2; shown <= text.Length; shown++)
        {
            stage.World.Step(); // a 60 Hz frame outlasts the 0.01 s pause
            Assert.Equal(text[..shown], ui.Tutorialtxt.Text);
        }
        Assert.Equal(text, ui.str);
    }

    /// <summary>
    /// The stage is raised before it is used. Starting at 0, stages 1, 2 and 3 add 25, 30 and 36
    /// coins to 100, which gives 125, 155 and 191. Starting at -1, the first round has stage 0 and
    /// logs an unchanged 100.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 3, 191, new[] { "Coin125", "Coin155", "Coin191" })]
    [InlineData(-1, 100, 2, 125, new[] { "Coin100", "Coin125" })] // a stage of zero adds nothing instead of dividing by it
    public void The_diagnostic_calculator_logs_each_stages_coins(int stage0, int coins, int loops, int final, string[] logged)
    {
        using var stage = new HudStage();
        var ui = stage.Ui;
        stage.World.Do(() =>
        {
            (ui.Updatestage, ui.currentcoin, ui.loop) = (stage0, coins, loops);
            ui.Speedboostvalue();
        });
        Assert.Equal((final, stage0 + loops), (ui.currentcoin, ui.Updatestage));
        var lines = stage.World.Runtime.Log.Lines;
        // The filter keeps only the calculator's lines, so other messages in the shared log do not
        // affect the comparison.
        Assert.Equal(logged, lines.Where(l => l.StartsWith("Coin", StringComparison.Ordinal)).ToArray());
    }
}
