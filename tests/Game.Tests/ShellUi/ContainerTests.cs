/*
 * Checks the shared UI container, CommonUI: its panels, toasts, sound sources, settings and its
 * life across scene loads. UiBed boots a host and installs the container; a test then acts through
 * panel methods or simulated clicks and steps frames so that the result takes effect. Open panels
 * share the counter CommonUI.pauseGameUI, which has to match the number of visible panels at all
 * times, or the game would stay paused or run on behind a panel. Toast lines and sound sources are
 * pooled, so tests also check which object is reused.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace Game.Tests.ShellUi;

public class ContainerTests
{
    /// <summary>
    /// Each row is one order of opening and closing. A name must match a case of the switch in the
    /// test, which has no default branch and does nothing for other names. A row has to end with
    /// every panel closed, because the test expects a final count of zero.
    /// </summary>
    public static TheoryData<string[]> Orders => new()
    {
        new[] { "settings", "store", "fail", "close fail", "close store", "close settings" },
        new[] { "store", "settings", "win", "next" },               // the win panel hides the other two
        new[] { "settings", "fail", "chest", "close chest", "next", "close fail" }, // the room opens the win panel
        new[] { "online", "fail", "replay" },                        // the fail panel closes the online chest
        new[] { "store", "fail", "settings", "win", "hideall" },
        new[] { "chest", "online close", "hideall", "close chest", "next" },   // the room outlives the menu's hiding
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_popup_counter_is_back_at_zero_after_every_panel_has_opened_and_closed(string[] steps)
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host, UiBed.Skins());
        AdSdkController.Instance.isRelease = false;
        ui.skinStore.Init(null);
        ui.gameButtons.Show(() => { }, () => { }, ui.skinStore.Show);
        host.Step();
        foreach (var step in steps)
        {
            switch (step)
            {
                case "settings": ui.gameSetting.GameObject.SetActive(true); break;
                case "close settings": ui.gameSetting.closeBtn.OnClick.Invoke(); break;
                case "store": ui.skinStore.Show(); break;
                case "close store": ui.skinStore.closeBtn.OnClick.Invoke(); break;
                case "fail": ui.gameFail.Show(() => { }, () => { }); break;
                case "close fail": ui.gameFail.nextBtn.OnClick.Invoke(); break;
                case "replay": ui.gameFail.replayBtn.OnClick.Invoke(); break;
                case "win": ui.gameWin.Show(() => { }, () => { }, 10); break;
                case "next": ui.gameWin.nextBtn.OnClick.Invoke(); break;
                case "chest": ui.chestSystem.Show(() => { }, () => { }); break;
                case "close chest": ui.chestSystem.closeBtn.OnClick.Invoke(); break;
                case "online": ui.onlineChest.Open(new OnlineChestData { rewardNum = 10 }); break;
                case "online close": ui.onlineChest.Close(); break;
                case "hideall": ui.HideAll(); break;
            }
            host.Step();
            // Compared after every step and not only at the end, so two errors cannot cancel out.
            // The first row gives 1, 2, 3, 2, 1, 0.
            int shown = new Behaviour[] { ui.gameSetting, ui.skinStore, ui.gameFail, ui.gameWin, ui.chestSystem, ui.onlineChest }
                .Count(p => p.GameObject.ActiveSelf);
            Assert.Equal(shown, CommonUI.pauseGameUI);
        }
        Assert.Equal(0, CommonUI.pauseGameUI);
    }

    [Fact]
    public void A_toast_rises_250_a_second_fades_from_2_s_and_is_reused_once_it_is_gone()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        // With a tenth of a second per frame, 250 a second is 25 per step, and the frame counts
        // below convert directly into seconds.
        host.FrameTime = 0.1f;
        ui.AddMessage("first");
        var line = ui.msgs.Single();
        var heights = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            host.Step();
            heights.Add(line.Transform.LocalPosition.Y);
        }
        // The first step leaves the line at its start, so four steps make three moves. Rounding
        // hides the small errors of adding floats.
        Assert.Equal(new[] { 0f, 25f, 50f, 75f }, heights.Select(h => MathF.Round(h, 2)));

        ui.AddMessage("second");   // the first still rises: a second line, drawn over it
        var other = ui.msgs[1];
        Assert.True(other.Transform.GetSiblingIndex() > line.Transform.GetSiblingIndex());

        host.Step(18);             // the first line at 2.2 s, where it stopped rising at 1.9 s
        // 1.9 s * 250 = 475.
        Assert.Equal(475f, line.Transform.LocalPosition.Y, 1);
        // The fade runs from 2 s to 2.5 s, so at 2.1 s there is (2.5 - 2.1) / 0.5 = 0.8 left. The
        // outline has to fade with the text.
        Assert.Equal(0.8f, line.msg.Color.A, 2);   // the alpha set at 2.1 s
        Assert.Equal(0.8f, line.outline.EffectColor.A, 2);
        host.Step(5);              // past 2.5 s (a tenth added 25 times falls just short of 2.5)
        Assert.False(line.GameObject.ActiveSelf);
        // The second line was added four frames later and is still fading.
        Assert.True(other.GameObject.ActiveSelf);

        ui.AddMessage("third");
        Assert.Equal(2, ui.msgs.Count);
        Assert.Same(line, ui.msgs[0]);
        // A reused line must lose all traces of its last use: text, alpha and height.
        Assert.Equal(("third", 1f, 0f), (line.msg.Content, line.msg.Color.A, line.Transform.LocalPosition.Y));
        // It is also moved to the last place among its siblings, so the newest message is drawn
        // over the older one.
        Assert.Equal(line.Transform.Parent!.ChildCount - 1, line.Transform.GetSiblingIndex());
    }

    [Fact]
    public void The_shells_own_toasts_reach_the_container()
    {
        using var host = UiBed.Boot("Chinese");
        var (group, ui) = UiBed.Install(host);
        // The price is more than the wallet holds, so the unlock is refused and the shell raises
        // its own message, here in Chinese.
        group.unlockCoin = 50;
        group.UnlockByCoin();
        Assert.Equal("余额不足", ui.msgs.Single().msg.Content);
    }

    [Fact]
    public void Sounds_take_the_first_idle_source_at_the_volume_of_the_moment_and_the_music_is_never_taken()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        // The music source is the first entry of the same list that sounds are served from. It
        // loops and so does not fall idle, which keeps it from being picked for a sound.
        Assert.Single(ui.sounds);
        Assert.Same(CommonUI.backgroundMusic, ui.sounds[0]);
        Assert.True(CommonUI.backgroundMusic!.Loop && CommonUI.backgroundMusic.IsPlaying);

        GameDatas.soundVolume = 0.4f;
        var first = ui.PlaySound(GameAudioType.Win, false);
        var second = ui.PlaySound(GameAudioType.Click, false);
        // The second sound starts while the first still plays, so it needs a source of its own:
        // music plus two.
        Assert.Equal(3, ui.sounds.Count);
        Assert.NotSame(first, second);
        GameDatas.soundVolume = 0.9f;
        // The volume is taken when a sound starts; changing the setting later leaves a playing
        // sound as it is.
        Assert.Equal(0.4f, first.Volume);
        Assert.Same(ui.audioClips[(int)GameAudioType.Win], first.Clip);

        // Longer than the longest clip allowed by the range check at the end, 2 s, so both sources
        // are idle by now.
        host.Advance(3f);   // both have finished: the first idle one is taken again
        var third = ui.PlaySound(GameAudioType.Coin, false);
        Assert.Same(first, third);
        Assert.Equal(0.9f, third.Volume);
        Assert.Equal(8, ui.audioClips.Length);
        Assert.All(ui.audioClips, c => Assert.InRange(c.Length, 0.05f, 2f));
    }

    /// <summary>
    /// Counts only the callbacks without a value. The overloads that take a volume are ignored, so
    /// the expected counts speak for the first kind alone.
    /// </summary>
    sealed class Listener : Behaviour, SettingUpdateInterface
    {
        public int music, sound;
        public void UpdateSoundVolume() => sound++;
        public void UpdateMusicVolume() => music++;
        public void UpdateSoundVolume(float volume) { }
        public void UpdateMusicVolume(float volume) { }
    }

    [Fact]
    public void The_settings_sliders_save_and_tell_the_listeners_and_opening_the_panel_saves_nothing()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        var listener = new GameObject("Listener").AddComponent<Listener>();
        InterfaceController.AddSettingUpdate(listener);
        // Sets the field without saving, so the slider has a value to show and any saved key found
        // afterwards must come from opening the panel.
        GameDatas.musicVolume = 0.3f;
        ui.gameSetting.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(0.3f, ui.gameSetting.musicVolume.Value);
        Assert.False(Prefs.HasKey("MusicVolume") || Prefs.HasKey("SoundVolume") || Prefs.HasKey("Vibration"));

        // Press the music slider at the start of its track and the sound slider in the middle.
        var music = ui.gameSetting.musicVolume.RectTransform;
        // Moving 0.45 of the width left from the middle lands 5% inside the track's start, hence
        // the accepted range of 0 to 0.05.
        host.Tap(host.ScreenPointOf(music.GameObject) - new Vector2(music.ScreenRect.Width * 0.45f, 0f));
        host.Click("CommonUI/GameSetting/Card/Sound/Slider");
        host.Step();
        Assert.InRange(Prefs.GetFloat("MusicVolume", -1f), 0f, 0.05f);
        Assert.Equal(0.5f, Prefs.GetFloat("SoundVolume", -1f), 2);
        // One press must tell the listeners once for its own volume and not at all for the other.
        Assert.Equal((1, 1), (listener.music, listener.sound));
        Assert.Equal(GameDatas.musicVolume, CommonUI.backgroundMusic!.Volume);

        host.Click("CommonUI/GameSetting/Card/Vibration/VibrationOff");
        host.Step();
        // The default of -1 tells a saved 0 from a key that was never written.
        Assert.Equal((0, false), (Prefs.GetInt("Vibration", -1), GameDatas.vibrationEnable));
        Assert.True(host.Find("CommonUI/GameSetting/Card/Vibration/VibrationOn").ActiveSelf);
        Assert.Equal("shell/vibration_off", ui.gameSetting.vibration.Sprite!.Name);
        host.Click("CommonUI/GameSetting/Card/Vibration/VibrationOn");
        Assert.Equal(1, Prefs.GetInt("Vibration", -1));
    }

    /// <summary>
    /// Both buttons lead to the menu, but only HomeBtn ends the game in progress; ReturnBtn leaves
    /// isGamePlaying set.
    /// </summary>
    [Theory]
    [InlineData("HomeBtn", false)]
    [InlineData("ReturnBtn", true)]
    public void The_settings_ways_back_hide_the_strip_and_load_the_menu(string button, bool stillPlaying)
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        GameDatas.isGamePlaying = true;
        ui.gameButtons.Show(() => { }, null, null);
        ui.gameSetting.GameObject.SetActive(true);
        host.Step();
        host.Click($"CommonUI/GameSetting/Card/{button}");
        host.Step();
        // The settings panel was open when the button was clicked, so the zero shows that leaving
        // this way also closes it in the counter.
        Assert.Equal(("Menu", stillPlaying, 0), (SceneManager.ActiveScene.Name, GameDatas.isGamePlaying, CommonUI.pauseGameUI));
        Assert.False(ui.gameButtons.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_container_is_made_once_and_kept_across_scene_loads()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        SceneManager.LoadScene("Menu");
        host.Step(2);
        // A second call has to hand back the existing container instead of building another.
        Assert.Same(ui, CommonUI.CreateOnce());
        // Same only compares references, and a reference can outlive its engine object, so that
        // the container survived the load is checked separately.
        Assert.True(EngineObject.Alive(ui));
        // Inactive objects are searched too, so a hidden duplicate would also be found.
        Assert.Single(GameObject.FindObjectsOfType<CommonUI>(includeInactive: true));
    }
}
