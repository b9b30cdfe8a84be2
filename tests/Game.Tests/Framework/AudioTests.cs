/*
 * Tests the audio controller that the framework copies share as one generic base, closed on each
 * copy's own type. Tests that vary by copy pass its name and the name of a generic method to
 * Copies.Run, which runs that method for the copy. Each test boots its own host, plays through the
 * static calls, and then inspects the controller's sources and lists. Volumes come from GameDatas,
 * shared by the copies, while the controller instance belongs to one copy.
 */
using Engine;
using Engine.Audio;
using Framework;

namespace Game.Tests.Framework;

public class AudioTests
{
    [Theory, MemberData(nameof(Copies.All), MemberType = typeof(Copies))]
    public void Five_sounds_in_one_frame_use_the_four_sources_and_keep_a_fifth_and_a_later_sound_reuses_the_first_free_one(string copy) =>
        Copies.Run(this, nameof(SourceReuse), copy);

    /// <summary>
    /// Four sources exist from the start. The fifth sound finds none of them free, so a source is
    /// added and kept, and lastSourceID rises with the count to 5.
    /// </summary>
    void SourceReuse<TCopy>() where TCopy : IFrameworkCopy
    {
        using var host = FrameworkBed.Boot();
        var audio = FrameworkBed.Audio<TCopy>();
        Assert.Equal(4, audio.audioSources.Count);
        // The host is not stepped between the plays, so the five sounds overlap within one frame.
        for (int i = 0; i < 5; i++) AudioControllerBase<TCopy>.PlaySound(FrameworkBed.LongClip);
        Assert.Equal(5, audio.audioSources.Count);
        Assert.Equal(5, audio.lastSourceID);
        Assert.All(audio.audioSources, s => Assert.True(s.IsPlaying));

        // The second sound has ended: the next one takes its source, the first free in creation order.
        audio.audioSources[1].Stop();
        AudioControllerBase<TCopy>.PlaySound(FrameworkBed.LongClip);
        Assert.True(audio.audioSources[1].IsPlaying);
        Assert.Equal(5, audio.audioSources.Count);
        // Six sounds were asked for, yet five are listed: the reused source must not appear twice.
        Assert.Equal(5, audio.activeSounds.Count);
    }

    [Theory]
    [InlineData("Tarnvik", 0.25f)]
    [InlineData("Quibrel", 0.25f)]
    [InlineData("Mossfen", 0.25f)]
    [InlineData("Drellup", 0.5f)]
    [InlineData("Vornask", 0.5f)]
    public void A_sound_plays_at_the_shell_volume_times_the_asked_volume_where_the_copy_uses_it(string copy, float expected) =>
        Copies.Run(this, nameof(SoundVolume), copy, expected);

    /// <summary>
    /// Shell volume and asked volume are both 0.5, so a copy that multiplies them gives 0.5 × 0.5 =
    /// 0.25, and a copy that applies only one gives 0.5.
    /// </summary>
    void SoundVolume<TCopy>(float expected) where TCopy : IFrameworkCopy
    {
        using var host = FrameworkBed.Boot();
        GameDatas.soundVolume = 0.5f;
        var audio = FrameworkBed.Audio<TCopy>();
        AudioControllerBase<TCopy>.PlaySound(FrameworkBed.LongClip, 0.5f, 1.25f);
        var source = Assert.Single(audio.activeSounds);
        Assert.Equal(expected, source.Volume, 4);
        Assert.Equal(1.25f, source.Pitch, 4);
        Assert.False(source.Loop);
    }

    [Theory]
    [InlineData("Tarnvik", false)]
    [InlineData("Quibrel", true)]
    [InlineData("Mossfen", true)]
    [InlineData("Drellup", false)]
    [InlineData("Vornask", true)]
    public void Music_starts_once_at_the_shells_music_volume_whoever_starts_it(string copy, bool moduleStarts) =>
        Copies.Run(this, nameof(MusicOnce), copy, moduleStarts);

    /// <summary>
    /// The moduleStarts flag tells whether the copy's start-up alone sets the music going. Either
    /// way, one track must be playing after the game's own request.
    /// </summary>
    void MusicOnce<TCopy>(bool moduleStarts) where TCopy : IFrameworkCopy
    {
        using var host = FrameworkBed.Boot();
        // The two volumes differ so that music played at the sound volume would show up as 0.9
        // instead of 0.3.
        GameDatas.soundVolume = 0.9f;
        GameDatas.musicVolume = 0.3f;
        var settings = new ProbeAudioSettings { musicAudioClips = new AudioClip?[] { FrameworkBed.LongClip } };
        var startup = new GameObject("Initialiser");
        using (Construction.Begin())
        {
            var initialiser = startup.AddComponent<ProbeInitialiser<TCopy>>();
            // The settings and their audio module are assigned before the construction scope
            // closes, and the controller is read only after it. This test makes no controller
            // itself, so it depends on the start-up having set the instance.
            initialiser.initSettings = new ProbeInitSettings<TCopy> { initModules = new InitModuleBase<TCopy>?[] { new ProbeAudioModule<TCopy> { audioSettings = settings } } };
        }
        var audio = AudioControllerBase<TCopy>.instance!;
        Assert.Equal(moduleStarts, audio.IsMusicPlaying);

        // The game's own start asks again.
        AudioControllerBase<TCopy>.PlayRandomMusic();
        var music = Assert.Single(audio.activeMusic);
        Assert.True(music.IsPlaying && music.Loop);
        Assert.Equal(0.3f, music.Volume, 4);
        // Counting the playing sources as well as activeMusic catches a second track that plays
        // without being listed.
        Assert.Single(audio.audioSources, s => s.IsPlaying);
    }

    [Fact]
    public void Moving_the_shells_sliders_reaches_the_sounds_and_music_of_every_copy()
    {
        using var host = FrameworkBed.Boot();
        // Two copies run side by side because the shell has one pair of sliders and a change must
        // reach both controllers.
        var tarnvik = FrameworkBed.Audio<Tarnvik.TarnvikCopy>();
        var mossfen = FrameworkBed.Audio<Mossfen.MossfenCopy>();
        ProbeAudio<Tarnvik.TarnvikCopy>.PlayMusic(FrameworkBed.LongClip);
        ProbeAudio<Tarnvik.TarnvikCopy>.PlaySound(FrameworkBed.LongClip);
        ProbeAudio<Mossfen.MossfenCopy>.PlayMusic(FrameworkBed.LongClip);

        GameDatas.musicVolume = 0.2f;
        // The call carries no value, so the new volume has to be stored in GameDatas first.
        InterfaceController.UpdateMusicVolume();
        GameDatas.soundVolume = 0.6f;
        InterfaceController.UpdateSoundVolume();
        Assert.Equal(0.2f, tarnvik.activeMusic[0].Volume, 4);
        Assert.Equal(0.2f, mossfen.activeMusic[0].Volume, 4);
        Assert.Equal(0.6f, tarnvik.activeSounds[0].Volume, 4);

        // A slider being dragged hands its value over without storing it.
        foreach (var listener in InterfaceController.settingUpdate) listener!.UpdateMusicVolume(0.7f);
        // The stored music volume was last set to 0.2 above, so 0.7 can only have come from the
        // argument.
        Assert.Equal(0.7f, mossfen.activeMusic[0].Volume, 4);
    }

    [Fact]
    public void The_two_copies_controllers_do_not_see_each_other()
    {
        using var host = FrameworkBed.Boot();
        var tarnvik = FrameworkBed.Audio<Tarnvik.TarnvikCopy>();
        var quibrel = FrameworkBed.Audio<Quibrel.QuibrelCopy>();
        // A static member of a generic class exists once for each closed type, so starting the
        // second copy leaves the first one's instance in place.
        Assert.Same(tarnvik, AudioControllerBase<Tarnvik.TarnvikCopy>.instance);
        Assert.Same(quibrel, AudioControllerBase<Quibrel.QuibrelCopy>.instance);

        Tarnvik.AudioController.PlaySound(FrameworkBed.LongClip);
        Assert.Single(tarnvik.activeSounds);
        Assert.Empty(quibrel.activeSounds);
        // No controller was started for this copy here, so its settings must be null even with two
        // other copies running.
        Assert.Null(Mossfen.AudioController.AudioSettings);
    }

    [Fact]
    public void A_missing_clip_is_logged_and_nothing_plays()
    {
        using var host = FrameworkBed.Boot();
        var audio = FrameworkBed.Audio<Quibrel.QuibrelCopy>();
        // A null clip must return normally after logging; an exception would fail the test at this
        // call.
        Quibrel.AudioController.PlaySound(null);
        Assert.True(FrameworkBed.Logged("[AudioController]: Audio clip is null"));
        Assert.Empty(audio.activeSounds);
        Assert.DoesNotContain(audio.audioSources, s => s.IsPlaying);
    }

    [Theory]
    [InlineData("Quibrel", true)]
    [InlineData("Drellup", false)]
    public void A_second_start_up_replaces_the_controller_except_where_the_copy_refuses_it(string copy, bool replaces) =>
        Copies.Run(this, nameof(SecondInit), copy, replaces);

    /// <summary>
    /// Starts the same copy twice. A replacing copy ends with the second controller and logs
    /// nothing, while a refusing copy keeps the first and logs the message.
    /// </summary>
    void SecondInit<TCopy>(bool replaces) where TCopy : IFrameworkCopy
    {
        using var host = FrameworkBed.Boot();
        var first = FrameworkBed.Audio<TCopy>();
        var second = FrameworkBed.Audio<TCopy>();
        Assert.Same(replaces ? second : first, AudioControllerBase<TCopy>.instance);
        Assert.Equal(!replaces, FrameworkBed.Logged("[Audio Controller]: Module already exists!"));

        // Once the game has cleared it on leaving, the next visit starts afresh.
        AudioControllerBase<TCopy>.ReleaseStreams();
        // A refusing copy accepts the third controller only because the instance is null by then.
        AudioControllerBase<TCopy>.instance = null;
        var third = FrameworkBed.Audio<TCopy>();
        Assert.Same(third, AudioControllerBase<TCopy>.instance);
    }

    [Fact]
    public void Releasing_the_streams_stops_everything_and_empties_the_lists()
    {
        using var host = FrameworkBed.Boot();
        var audio = FrameworkBed.Audio<Drellup.DrellupCopy>();
        Drellup.AudioController.PlaySound(FrameworkBed.LongClip, 1.1f);
        Drellup.AudioController.PlayMusic(FrameworkBed.LongClip);
        // The custom source is tracked in customSources, apart from the two active lists, so
        // releasing has to deal with it separately.
        var custom = Drellup.AudioController.GetCustomSource(false, AudioControllerCore.AudioType.Sound)!;
        custom.Play(FrameworkBed.LongClip);

        Drellup.AudioController.ReleaseStreams();
        Assert.Empty(audio.activeSounds);
        Assert.Empty(audio.activeMusic);
        Assert.Empty(audio.customSources);
        // The clip must be cleared too, so a source that is merely stopped does not pass.
        Assert.DoesNotContain(audio.audioSources, s => s.IsPlaying || s.Clip != null);
        // The list is empty by now, but the test still holds the custom source and can see that it
        // was stopped and not just forgotten.
        Assert.False(custom.source.IsPlaying);
    }

    /// <summary>
    /// Both volumes start at 1, so the kind that is not named must still read 1 after the other is
    /// set to 0.4.
    /// </summary>
    [Theory]
    [InlineData(true, 0.4f, 1f)]
    [InlineData(false, 1f, 0.4f)]
    public void The_helix_copys_volume_setting_changes_only_the_kind_it_names(bool isSound, float sound, float music)
    {
        using var host = FrameworkBed.Boot();
        var audio = FrameworkBed.Audio<Drellup.DrellupCopy>();
        Drellup.AudioController.PlaySound(FrameworkBed.LongClip);
        Drellup.AudioController.PlayMusic(FrameworkBed.LongClip);
        Drellup.AudioController.SetVolume(0.4f, isSound);
        Assert.Equal((sound, music), (GameDatas.soundVolume, GameDatas.musicVolume));
        Assert.Equal(sound, audio.activeSounds[0].Volume, 4);
        Assert.Equal(music, audio.activeMusic[0].Volume, 4);
        // Only the named kind's stored preference is checked, so the expected value is 0.4 in both
        // cases.
        Assert.Equal(isSound ? sound : music, isSound ? Prefs.GetFloat("SoundVolume") : Prefs.GetFloat("MusicVolume"), 4);
    }

    /// <summary>
    /// Records which overload was called and in what order: null stands for the call without a
    /// value, a number for the call that passes one.
    /// </summary>
    sealed class BlockSounds : Behaviour, Vornask.IBlockSoundsController
    {
        public readonly List<float?> Calls = new();
        public void UpdateVolume() => Calls.Add(null);
        public void UpdateVolume(float volume) => Calls.Add(volume);
    }

    [Fact]
    public void The_block_fight_copy_keeps_the_games_block_sounds_at_the_sound_volume()
    {
        using var host = FrameworkBed.Boot();
        FrameworkBed.Audio<Vornask.VornaskCopy>();
        // The test does not register this component anywhere, and it is created after the
        // controller, so the controller has to find it by itself.
        var blocks = new GameObject("BlockSounds").AddComponent<BlockSounds>();
        Vornask.AudioController.SetVolume(0f);
        InterfaceController.UpdateSoundVolume();
        // SetVolume passes its value on, giving 0, while the shell's update calls the overload
        // without one, giving null. An extra or missing call would fail as well.
        Assert.Equal(new float?[] { 0f, null }, blocks.Calls);
    }

    [Theory]
    [InlineData("Tarnvik", true)]
    [InlineData("Quibrel", false)]
    public void Random_music_without_clips_plays_nothing_and_is_a_logged_error_where_the_copy_needs_clips(string copy, bool logged) =>
        Copies.Run(this, nameof(NoMusic), copy, logged);

    /// <summary>
    /// Playing nothing is the rule for both copies; only the log differs, and the copy that does
    /// not need clips must leave the message out.
    /// </summary>
    void NoMusic<TCopy>(bool logged) where TCopy : IFrameworkCopy
    {
        using var host = FrameworkBed.Boot();
        var audio = FrameworkBed.Audio<TCopy>();
        AudioControllerBase<TCopy>.PlayRandomMusic();
        Assert.Empty(audio.activeMusic);
        Assert.Equal(logged, FrameworkBed.Logged("There is no music clip"));
    }
}
