/*
 * Checks the audio service: the spacing of the sword effects, the sound, music and vibration
 * switches, the choice of tracks, and what happens with a second service, no service or missing
 * clips. Most tests build an AudioRig, act through its Manager and count the voices still
 * sounding. That count works as a count of starts because the rig's clips last 60 seconds, longer
 * than any test steps; music is included in it. Settings are changed either before the rig is
 * built or later, followed by CheckSound or CheckMusic.
 */
using Quiverline.Engine;
using Quiverline.Engine.Audio;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Tests.Services.Audio;

public sealed class AudioManagerTests
{
    public static TheoryData<SoundFX> SwordEffects() => new() { SoundFX.SwordMoveToEnemy, SoundFX.SwordHit };

    private static void PlaySword(AudioManager manager, SoundFX effect)
    {
        if (effect == SoundFX.SwordHit) manager.PlaySwordHitSFX();
        else manager.PlaySwordMoveToEnemySFX();
    }

    [Theory]
    [MemberData(nameof(SwordEffects))]
    public void A_sword_effect_plays_at_once_then_stays_silent_for_two_seconds_of_game_time(SoundFX effect)
    {
        using var rig = new AudioRig();

        PlaySword(rig.Manager, effect);
        Assert.Equal(1, rig.Voices);

        rig.Harness.Step(1.9f);
        // This call at 1.9 seconds is refused and must not restart the spacing: otherwise the next
        // one, 0.2 seconds later at 2.1, would be refused as well.
        PlaySword(rig.Manager, effect);
        Assert.Equal(1, rig.Voices);

        rig.Harness.Step(0.2f);
        PlaySword(rig.Manager, effect);
        Assert.Equal(2, rig.Voices);
    }

    [Theory]
    [MemberData(nameof(SwordEffects))]
    public void At_time_scale_0_no_amount_of_real_time_re_arms_a_sword_effect(SoundFX effect)
    {
        using var rig = new AudioRig();
        PlaySword(rig.Manager, effect);
        Time.TimeScale = 0f;

        // Thirty real seconds add no game time, so the spacing of two seconds has not moved; only
        // the 2.1 seconds at scale 1 below complete it.
        rig.Harness.Step(30f);
        PlaySword(rig.Manager, effect);
        Assert.Equal(1, rig.Voices);

        Time.TimeScale = 1f;
        rig.Harness.Step(2.1f);
        PlaySword(rig.Manager, effect);
        Assert.Equal(2, rig.Voices);
    }

    [Fact]
    public void With_effects_off_a_sword_effect_is_silent_yet_restarts_its_spacing()
    {
        using var rig = new AudioRig(s => s.SoundOn = false);

        rig.Manager.PlaySwordHitSFX();

        Assert.Equal(0, rig.Voices);
        // Read in the same frame as the call: 0 shows that the silent effect started the spacing
        // anew, just as an audible one would.
        Assert.Equal(0f, rig.Manager.timeCooldownShowHitSFX);
    }

    [Fact]
    public void Switching_effects_back_on_in_the_settings_is_heard_at_once()
    {
        using var rig = new AudioRig(s => s.SoundOn = false);
        rig.Manager.PlayOneHit(SoundFX.Award);
        Assert.Equal(0, rig.Voices);

        rig.Setting.SoundOn = true;
        // No frame passes between the switch and the next effect, so CheckSound alone has to carry
        // the new setting to the source.
        rig.Manager.CheckSound();
        rig.Manager.PlayOneHit(SoundFX.Award);

        Assert.Equal(1, rig.Voices);
        Assert.Equal(1f, rig.Manager.sfxSource.Volume);
    }

    [Fact]
    public void With_music_off_a_new_track_plays_silently_until_music_is_switched_on()
    {
        using var rig = new AudioRig(s => s.MusicOn = false);

        rig.Manager.PlayMusicBackGroundLobby();
        // Music that is off is muted by volume, not stopped, so switching it on only raises the
        // volume of a track that is already running.
        Assert.True(rig.Manager.musicSource.IsPlaying);
        Assert.Equal(0f, rig.Manager.musicSource.Volume);

        rig.Setting.MusicOn = true;
        rig.Manager.CheckMusic();
        Assert.Equal(1f, rig.Manager.musicSource.Volume);
        Assert.True(rig.Manager.musicSource.IsPlaying);
    }

    [Fact]
    public void The_lobby_plays_track_0_and_a_run_picks_tracks_1_to_3_evenly()
    {
        using var rig = new AudioRig();
        rig.Manager.PlayMusicBackGroundLobby();
        Assert.Same(rig.Manager.musicClips[0], rig.Manager.musicSource.Clip);

        var picks = new int[4];
        const int runs = 3000;
        for (int i = 0; i < runs; i++)
        {
            rig.Manager.PlayMusicBackgroundGamePlay();
            // The index is the track number; a clip from outside musicClips would give -1 and fail
            // the test here with an exception.
            picks[Array.IndexOf(rig.Manager.musicClips, rig.Manager.musicSource.Clip)]++;
        }

        Assert.Equal(0, picks[0]);
        // Expects 1000 picks for each track, give or take 150. The standard deviation of a fair
        // pick is about 26, so chance alone practically never leaves this range.
        for (int track = 1; track <= 3; track++) Assert.InRange(picks[track], runs / 3 - 150, runs / 3 + 150);
    }

    [Fact]
    public void A_scene_with_its_own_copy_keeps_the_first_service_and_silences_and_rewinds_it()
    {
        using var rig = new AudioRig();
        AudioManager first = rig.Manager;
        first.PlayMusicBackground(2);
        first.PlayOneHit(SoundFX.Award);

        AudioManager copy = null!;
        // Builds a second service while a track and an effect of the first are sounding. The
        // newcomer's object must be gone afterwards, and 0 voices means that both sounds were
        // stopped.
        rig.Harness.Build(() => copy = AudioManagerRecipe.Create(rig.Harness.Runtime, AudioRig.Clips("sfx", 18), AudioRig.Clips("music", 4)));

        Assert.Same(first, AudioManager.Instance);
        Assert.False(EngineObject.IsAlive(copy.GameObject));
        Assert.Equal(0, rig.Voices);
        Assert.False(first.musicSource.IsPlaying);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Vibration_is_asked_of_the_device_only_while_switched_on(bool vibrateOn, int expectedRequests)
    {
        using var rig = new AudioRig(s => s.VibrateOn = vibrateOn);
        int requests = 0;
        rig.Harness.Runtime.Application.VibrationRequested += _ => requests++;

        rig.Manager.Vibrate();

        Assert.Equal(expectedRequests, requests);
    }

    [Fact]
    public void Without_a_service_the_settings_read_and_write_the_stored_preferences()
    {
        // A bare harness instead of an AudioRig, so that no service exists and the static settings
        // have only the stored preferences to work with.
        var harness = new Quiverline.Engine.Testing.Harness();
        harness.Runtime.MakeCurrent();
        Assert.False(AudioManager.HasInstance);
        Assert.True(AudioManager.IsSettingMusicOn);

        AudioManager.IsSettingMusicOn = false;

        Assert.False(AudioManager.IsSettingMusicOn);
        // The fallback of -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, harness.Runtime.Preferences.GetInt(AudioManager.SETTING_MUSIC_KEY, -1));
    }

    [Fact]
    public void A_missing_clip_or_track_is_reported_and_changes_nothing()
    {
        using var rig = new AudioRig();
        // Three empty slots: whatever index SwordHit has, it finds either null or no slot at all.
        rig.Manager.sfxClips = new AudioClip[3];
        rig.Manager.PlayMusicBackground(1);
        AudioClip playing = rig.Manager.musicSource.Clip!;

        rig.Manager.PlayOneHit(SoundFX.SwordHit);
        rig.Manager.PlayOneHit(SoundFX.SwordHit);
        // The rig has four tracks, 0 to 3, so 4 is the first index past the end.
        rig.Manager.PlayMusicBackground(4);

        Assert.Same(playing, rig.Manager.musicSource.Clip);
        // The one voice is the music from before. The effect was asked for twice, but the log may
        // name it only once.
        Assert.Equal(1, rig.Voices);
        Assert.Single(rig.LogLines, l => l.Line.Contains("SwordHit"));
        Assert.Single(rig.LogLines, l => l.Line.Contains("music track 4"));
    }
}
