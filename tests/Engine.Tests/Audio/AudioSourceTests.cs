/*
 * Checks how AudioSource starts, times, pauses and stops playback. Each test boots an empty scene,
 * gets a source from NewSource and moves time forward through the host, so nothing waits in real
 * time. The checked times have a little slack around the exact value.
 */
using Engine.Audio;
using Engine.Tests.Tweens;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Makes a source on a new object in the booted scene, with a sine tone of the given length as
    /// its clip. It does not start playback, so each test chooses how that happens.
    /// </summary>
    static AudioSource NewSource(float clipSeconds, bool loop = false)
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = Synth.Tone("beep", Waveform.Sine, 660f, clipSeconds);
        source.Loop = loop;
        return source;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Playing_starts_at_once_and_ends_with_the_clip_unless_looping(bool loop, bool playingAfterEnd)
    {
        using var host = EmptyScene.Boot();
        var source = NewSource(0.5f, loop);
        source.Play();
        Assert.True(source.IsPlaying);
        host.Advance(0.45f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.43f, 0.47f);
        // Brings the total to 0.55 s, just past the 0.5 s clip; only the looping source still
        // plays.
        host.Advance(0.1f);
        Assert.Equal(playingAfterEnd, source.IsPlaying);
    }

    [Fact]
    public void Playback_follows_real_time_and_pitch_not_the_time_scale()
    {
        using var host = EmptyScene.Boot();
        Time.TimeScale = 0f;
        var source = NewSource(1f);
        source.Pitch = 2f;
        source.Play();
        // At pitch 2 the 1 s clip lasts 0.5 s, so it is over after 0.55 s. With the time scale at
        // 0, playback tied to scaled time would never end.
        host.Advance(0.55f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_time_and_play_resumes_from_there()
    {
        using var host = EmptyScene.Boot();
        var source = NewSource(1f);
        source.Play();
        host.Advance(0.3f);
        source.Pause();
        // Twice the clip's length passes while paused; if the pause did not hold the position, the
        // check near 0.3 s below would fail.
        host.Advance(2f);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.28f, 0.32f);
        // 0.3 s were played before the pause, so 0.75 s more reaches 1.05 s and the clip ends.
        host.Advance(0.75f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_play_over_the_clip_and_stop_with_the_source()
    {
        using var host = EmptyScene.Boot();
        var source = NewSource(2f);
        var chime = Synth.Tone("chime", Waveform.Sine, 880f, 0.2f);
        source.PlayOneShot(chime, 0.5f);
        Assert.True(source.IsPlaying);
        // The chime lasts 0.2 s and the 2 s clip was never started, so the source counts as
        // playing only while the chime sounds.
        host.Advance(0.25f);
        Assert.False(source.IsPlaying);

        source.Play();
        source.PlayOneShot(chime);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Disabling_or_destroying_a_playing_source_stops_it_cleanly()
    {
        using var host = EmptyScene.Boot();
        var a = NewSource(1f);
        var b = NewSource(1f);
        a.Play();
        b.Play();
        // Gives b both a clip and a one-shot to end. Nothing is asserted on b itself; its part
        // passes if destroying it and stepping throw nothing.
        b.PlayOneShot(b.Clip!);
        a.GameObject.SetActive(false);
        EngineObject.Destroy(b.GameObject);
        host.Step();
        Assert.False(a.IsPlaying);
        a.GameObject.SetActive(true);
        Assert.False(a.IsPlaying);   // play-on-awake is off: nothing restarts by itself
    }

    [Fact]
    public void Play_on_awake_starts_on_the_first_frame_and_on_each_enable()
    {
        using var host = EmptyScene.Boot();
        var source = NewSource(5f);
        // Set after the component was added but before the first step, so that step starts the
        // clip. The later enable has to start it at once, without a step.
        source.PlayOnAwake = true;
        host.Step();
        Assert.True(source.IsPlaying);
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        source.GameObject.SetActive(true);
        Assert.True(source.IsPlaying);
    }
}
