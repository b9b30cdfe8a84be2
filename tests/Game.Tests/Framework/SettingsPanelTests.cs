/*
 * Exercises the settings panel: where its column places buttons, how it opens and closes with and
 * without an animation, and what the sound, vibration and link buttons do. Tests boot a host,
 * create the audio controller, make buttons and pass them to Panel, which wires them up before the
 * panel wakes. They then press the gear through SettingsButton and step the host or wait for
 * isAnimationActive to drop. The last test instead builds its panel with SettingsPanelBuilder and
 * clicks it by scene path.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Framework;

namespace Game.Tests.Framework;

public class SettingsPanelTests
{
    /// <summary>A panel over these buttons, woken as a scene builder would after the start-up object.</summary>
    static ProbePanel<TCopy> Panel<TCopy>(SettingsAnimationBase<TCopy>? animation, params SettingsButtonBase<TCopy>[] buttons) where TCopy : IFrameworkCopy
    {
        // Button positions are worked out from these fields by the time this method returns, since
        // tests read them straight away. Anything set after the scope ends would come too late for
        // the layout.
        using (Construction.Begin())
        {
            var go = GameObject.Create<RectTransform>("SettingsPanel");
            foreach (var b in buttons) b.Transform.SetParent(go.Transform, false);
            var panel = go.AddComponent<ProbePanel<TCopy>>();
            panel.settingsAnimation = animation;
            panel.xPanelPosition = 100f;
            panel.yPanelPosition = -300f;
            panel.elementSpace = 150f;
            panel.settingsButtonsInfo = Array.ConvertAll(buttons, b => new SettingsPanelBase<TCopy>.SettingsButtonInfo(b));
            return panel;
        }
    }

    /// <summary>
    /// The object is created with a RectTransform and sized before the component is added, because
    /// no Construction scope is open here and the component may read its transform as soon as it
    /// wakes.
    /// </summary>
    static T Button<T>(string name) where T : Component, new()
    {
        var go = GameObject.Create<RectTransform>(name);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(120f, 120f);
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Passing false for active makes a button that the panel leaves out of its column. The default
    /// address is one that a press is allowed to open.
    /// </summary>
    static ProbeLink<TCopy> Link<TCopy>(string name, bool active = true, string url = "https://example.com/privacy") where TCopy : IFrameworkCopy
    {
        var link = Button<ProbeLink<TCopy>>(name);
        link.isActive = active;
        link.url = url;
        return link;
    }

    [Fact]
    public void The_column_gives_places_only_to_active_buttons()
    {
        using var host = FrameworkBed.Boot();
        FrameworkBed.Audio<Mossfen.MossfenCopy>();
        var panel = Panel<Mossfen.MossfenCopy>(null, Link<Mossfen.MossfenCopy>("A"), Link<Mossfen.MossfenCopy>("B", active: false), Link<Mossfen.MossfenCopy>("C"));
        // The column starts at y -300 and steps down by 150. A takes -300 and C takes -450; B
        // keeps the zero vector and uses no step, or C would be at -600.
        Assert.Equal(new[] { new Vector2(100f, -300f), Vector2.Zero, new Vector2(100f, -450f) }, panel.buttonPositions);

        // There is no animation here, so the buttons are shown within the call and can be checked
        // without running a frame.
        panel.SettingsButton();
        Assert.Equal(new[] { true, false, true }, Array.ConvertAll(panel.settingsButtonsInfo, i => i.settingsButton!.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData("Tarnvik", false)]
    [InlineData("Quibrel", true)]
    [InlineData("Mossfen", true)]
    [InlineData("Drellup", true)]
    [InlineData("Vornask", true)]
    public void Gear_presses_while_the_column_animates_are_ignored_and_it_opens_fully(string copy, bool waitsForLastTween) =>
        Copies.Run(this, nameof(GearWhileAnimating), copy, waitsForLastTween);

    void GearWhileAnimating<TCopy>(bool waitsForLastTween) where TCopy : IFrameworkCopy
    {
        using var host = FrameworkBed.Boot();
        FrameworkBed.Audio<TCopy>();
        // Each button starts 0.05 seconds after the one before and grows for 0.3 seconds, so the
        // second press, two frames in, lands while the column is still opening.
        var animation = new ProbeScaleAnimation<TCopy> { elementDelay = 0.05f, elementMovementDuration = 0.3f };
        var panel = Panel(animation, Link<TCopy>("A"), Link<TCopy>("B"), Link<TCopy>("C"));
        // The last button starts growing last, so it is the one still short of full size when a
        // routine ends without waiting for its tweens.
        var last = panel.settingsButtonsInfo[2].settingsButton!.Transform;

        panel.SettingsButton();
        host.Step(2);
        panel.SettingsButton();
        // A press that was not ignored would have begun to close the panel and cleared isActive.
        Assert.True(panel.isActive && panel.isAnimationActive);

        host.RunUntil(() => !panel.isAnimationActive, 2f, "the show routine ends");
        Assert.True(panel.isActive);
        // Only the copies that wait for the last tween end with every button full size.
        Assert.Equal(waitsForLastTween, last.LocalScale.X >= 0.999f);
        // Half a second outlasts the 0.3 second tween, so the last button also reaches full size
        // in the copy whose routine ended early.
        host.Advance(0.5f);
        Assert.All(panel.settingsButtonsInfo, i => Assert.Equal(1f, i.settingsButton!.Transform.LocalScale.X, 3));
    }

    [Fact]
    public void Every_hide_leaves_the_panel_closed_so_the_next_gear_press_opens_it()
    {
        using var host = FrameworkBed.Boot();
        FrameworkBed.Audio<Quibrel.QuibrelCopy>();
        var animation = new ProbeScaleAnimation<Quibrel.QuibrelCopy> { elementDelay = 0.02f, elementMovementDuration = 0.1f };
        var panel = Panel(animation, Link<Quibrel.QuibrelCopy>("A"), Link<Quibrel.QuibrelCopy>("B"));
        panel.SettingsButton();
        host.RunUntil(() => !panel.isAnimationActive, 2f);

        // Passing false plays the hide animation. The panel must report itself closed at once,
        // before the buttons are gone, because the next gear press decides from that flag whether
        // to open or close.
        SettingsPanelBase<Quibrel.QuibrelCopy>.HidePanel(false);
        Assert.False(SettingsPanelBase<Quibrel.QuibrelCopy>.IsPanelActive());
        host.RunUntil(() => !panel.isAnimationActive, 2f);
        Assert.All(panel.settingsButtonsInfo, i => Assert.False(i.settingsButton!.GameObject.ActiveSelf));

        panel.SettingsButton();
        Assert.True(panel.isActive);
        host.RunUntil(() => !panel.isAnimationActive, 2f);
        Assert.All(panel.settingsButtonsInfo, i => Assert.True(i.settingsButton!.GameObject.ActiveSelf));

        // Passing true skips the animation, so the buttons must be off with no frame run in
        // between.
        SettingsPanelBase<Quibrel.QuibrelCopy>.HidePanel(true);
        Assert.False(panel.isActive);
        Assert.All(panel.settingsButtonsInfo, i => Assert.False(i.settingsButton!.GameObject.ActiveSelf));
    }

    [Theory, MemberData(nameof(Copies.All), MemberType = typeof(Copies))]
    public void With_vibration_off_the_vibration_toggle_keeps_its_place_and_turns_it_back_on(string copy) =>
        Copies.Run(this, nameof(VibrationBackOn), copy);

    void VibrationBackOn<TCopy>() where TCopy : IFrameworkCopy
    {
        using var host = FrameworkBed.Boot();
        // Boot leaves vibration on, so it is switched off here, before the toggle exists, to make
        // the toggle start from the off state.
        GameDatas.VibrationEnable = false;
        FrameworkBed.Audio<TCopy>();
        var toggle = Button<ProbeVibration<TCopy>>("Vibration");
        var panel = Panel<TCopy>(null, toggle);
        // The setting is off, yet the toggle still gets the first place. If it were laid out like
        // an inactive link, the player would have no button to turn vibration on again.
        Assert.Equal(new Vector2(100f, -300f), panel.buttonPositions[0]);

        panel.SettingsButton();
        host.Step();
        // On a toggle, isActive follows the setting it shows, so false here means vibration is off
        // and not that the button is hidden.
        Assert.False(toggle.isActive);
        toggle.OnClick();
        Assert.True(GameDatas.vibrationEnable);
        Assert.Equal(1, Prefs.GetInt("Vibration"));
    }

    [Theory]
    [InlineData("Tarnvik")]
    [InlineData("Quibrel")]
    [InlineData("Mossfen")]
    [InlineData("Vornask")]
    public void The_sound_toggle_really_switches_the_sound(string copy) => Copies.Run(this, nameof(SoundSwitch), copy);

    void SoundSwitch<TCopy>() where TCopy : IFrameworkCopy
    {
        using var host = FrameworkBed.Boot();
        var audio = FrameworkBed.Audio<TCopy>();
        var toggle = Button<ProbeSound<TCopy>>("Sound");
        var panel = Panel<TCopy>(null, toggle);
        panel.SettingsButton();
        host.Step();
        // The clip lasts 30 seconds, so it is still playing through both clicks. Its volume shows
        // that the toggle reaches sounds already started as well as the stored setting.
        AudioControllerBase<TCopy>.PlaySound(FrameworkBed.LongClip);
        var playing = audio.activeSounds[0];
        Assert.True(toggle.isActive);

        toggle.OnClick();
        // The fallback of -1 matches neither expected value, so a key that was never written fails
        // the check instead of passing as 0.
        Assert.Equal((0f, 0f, 0f), (GameDatas.soundVolume, Prefs.GetFloat("SoundVolume", -1f), playing.Volume));
        toggle.OnClick();
        Assert.Equal((1f, 1f, 1f), (GameDatas.soundVolume, Prefs.GetFloat("SoundVolume", -1f), playing.Volume));
    }

    [Theory]
    [InlineData("Tarnvik", false)]
    [InlineData("Quibrel", true)]
    [InlineData("Drellup", false)]
    public void A_link_opens_only_web_addresses_and_clicks_where_the_copy_does(string copy, bool clicks) =>
        Copies.Run(this, nameof(LinkPress), copy, clicks);

    void LinkPress<TCopy>(bool clicks) where TCopy : IFrameworkCopy
    {
        using var host = FrameworkBed.Boot();
        var audio = FrameworkBed.Audio<TCopy>();
        var web = Link<TCopy>("Web", url: "https://example.com/privacy");
        var file = Link<TCopy>("File", url: "file:///etc/passwd");
        Panel<TCopy>(null, web, file);
        web.OnClick();
        file.OnClick();
        Assert.Equal(new[] { "https://example.com/privacy" }, UrlOpener.Opened);
        // A copy that clicks does so on every press, even when the address is refused, hence 2 and
        // not 1. The long default clip keeps both sounds in the list.
        Assert.Equal(clicks ? 2 : 0, audio.activeSounds.Count);
    }

    [Fact]
    public void A_built_panel_opens_from_its_gear_and_its_toggles_show_the_shells_settings()
    {
        using var host = FrameworkBed.Boot();
        // Boot turned the sound on. Turning it off before anything is built means that the
        // toggle's off state has to come from the setting.
        GameDatas.soundVolume = 0f;
        using (Construction.Begin())
        {
            var canvas = GameObject.Create<RectTransform>("Canvas");
            canvas.AddComponent<CanvasScaler>();
            canvas.AddComponent<Canvas>();
            // The start-up object is created ahead of the panel, matching the other tests, where
            // the audio controller exists before the panel is built.
            var startup = new GameObject("Initialiser").AddComponent<Vornask.Initialiser>();
            startup.initSettings = new Vornask.ProjectInitSettings
            {
                initModules = new InitModuleBase<Vornask.VornaskCopy>?[] { new Vornask.AudioControllerInitModule { audioSettings = new Vornask.AudioSettings() } },
            };
            SettingsPanelBuilder.Build<Vornask.VornaskCopy, Vornask.SettingsPanel>(canvas.Transform, new Vornask.SettingsFadeAnimation(), null,
                SettingsPanelBuilder.SoundToggle<Vornask.VornaskCopy, Vornask.SettingsSoundToggleButton>(),
                SettingsPanelBuilder.VibrationToggle<Vornask.VornaskCopy, Vornask.SettingsVibrationToggleButton>());
        }
        host.Click("Canvas/SettingsPanel/Gear");
        // Gives the fade time to finish before the toggles are read and clicked.
        host.Advance(1f);
        var sound = host.Get<Vornask.SettingsSoundToggleButton>("Canvas/SettingsPanel/SoundToggle");
        Assert.False(sound.isActive);
        Assert.Equal(SettingsPanelBuilder.SoundOffSprite, sound.imageRef!.Sprite!.Name);
        Assert.True(host.Get<Vornask.SettingsVibrationToggleButton>("Canvas/SettingsPanel/VibrationToggle").isActive);
        Assert.True(Vornask.SettingsPanel.IsPanelActive());

        host.Click("Canvas/SettingsPanel/SoundToggle");
        Assert.Equal(1f, GameDatas.soundVolume);
        Assert.Equal(SettingsPanelBuilder.SoundOnSprite, sound.imageRef.Sprite!.Name);
    }
}
