/*
 * Drives the Audio class against the game's own sounds and checks effects, pooled placed sounds
 * and music. Audio.Init comes first in each test, after any settings or audio entries the test
 * writes. Results are read from outside: SoundOutput.TimesPlayed counts what was played, Misses
 * holds unknown names, FirstUse.Bytes shows whether something was read or copied for the first
 * time, and Tracks lists the music in the scenes.
 */
using ZirkPackage;

namespace Tests;

public sealed class AudioTests : WorldTest
{
    public AudioTests() => UseGameContent();

    /// <summary>
    /// Music is told from effects by its looping, so a looping effect would show up here as a
    /// track.
    /// </summary>
    static string[] Tracks =>
        [.. Scenes.FindAll<SoundSource>().Where(each => each.Loop).Select(each => each.Clip!.Name)];

    [Fact]
    public void An_effect_is_refused_when_it_repeats_too_soon_or_is_muted_and_missed_when_unknown()
    {
        Audio.Init();
        Assert.NotNull(Audio.PlayOneShot("click"));
        // One step after the first click a repeat is refused; two steps later it is accepted. The
        // refused call does not count as played, which leaves click at 2 below.
        Step();
        Assert.Null(Audio.PlayOneShot("click"));
        Step(2);
        Assert.NotNull(Audio.PlayOneShot("click"));

        Audio.VolumeEff = 0;
        Assert.Null(Audio.PlayOneShot("warn"));
        // An unknown name is noted as a miss even while muted, whereas the known but muted "warn"
        // leaves no trace.
        Assert.Null(Audio.PlayOneShot("clack"));

        Assert.Equal(new Dictionary<string, int> { ["click"] = 2 }, SoundOutput.TimesPlayed);
        Assert.Equal(["sound 'clack'"], Misses.Take());
    }

    [Fact]
    public void An_effect_is_read_when_first_played_unless_the_effects_were_prepared()
    {
        Audio.Init();
        long before = FirstUse.Bytes;
        Assert.NotNull(Audio.PlayOneShot("click"));
        Assert.True(FirstUse.Bytes > before);

        Audio.PrepareEffects();
        // The baseline is taken again after preparing, so the two effects below must add nothing
        // to it, although neither has been played before.
        before = FirstUse.Bytes;
        Assert.NotNull(Audio.PlayOneShot("shotShotgun"));
        Assert.NotNull(Audio.PlayOneShot("zombieDeath"));
        Assert.Equal(before, FirstUse.Bytes);
    }

    [Fact]
    public void A_placed_sound_returns_to_its_pool_when_it_ends()
    {
        Audio.Init();
        SoundSource source = Audio.PlayOneShotSpawning("explosion01", Vector3.One)!;

        // The two steps stop 0.1 s before the clip's end and 0.1 s after it.
        StepSeconds(source.Clip!.Seconds - 0.1f);
        Assert.True(source.Owner.IsActive);
        StepSeconds(0.2f);

        Assert.False(source.Owner.IsActive);
        Pool pool = Pools.Find("audio")!;
        Assert.False(pool.HasSpawned(source.Owner));
        // A returned object goes back under the pool's root, besides being inactive and no longer
        // counted as spawned.
        Assert.Same(pool.Root, source.Owner.Parent);
    }

    [Fact]
    public void Placed_sounds_are_ready_made_so_a_burst_of_them_copies_nothing()
    {
        Audio.Init();
        Audio.PrepareEffects();
        // Taken before the clip is looked up, so the lookup has to be free of first-time reads as
        // well.
        long before = FirstUse.Bytes;
        SoundClip hit = Audio.GetAudioData("hit").clip!;
        SoundSource[] burst = [.. Enumerable.Range(0, 30).Select(i => Audio.PlayOneShotSpawning(hit, 1, new Vector3(i))!)];

        Assert.Equal(30, burst.Distinct().Count());
        Assert.Equal(before, FirstUse.Bytes);
    }

    [Fact]
    public void Music_cross_fades_and_a_fade_that_is_cut_short_drops_its_oldest_track()
    {
        Audio.Init();
        SoundSource? title = Audio.PlayBgm("title", 0);
        // Asking for the track that already plays gives back the same source instead of starting
        // it again.
        Assert.Same(title, Audio.PlayBgm("title", 1));
        Audio.PlayBgm("map", 1);
        StepSeconds(0.5f);
        // The fade from title to map is only half done here. Starting a third track drops title at
        // once, so no more than two sound together.
        SoundSource battle = Audio.PlayBgm("battle01", 1)!;
        Step();
        Assert.Equal(["map", "battle01"], Tracks);

        // Longer than the one-second fade, so map is gone and battle01 has reached full volume.
        StepSeconds(1.1f);
        Assert.Equal(["battle01"], Tracks);
        Assert.Equal(1, battle.Volume);

        Audio.PlayBgm("", 0);
        Step(2);
        Assert.Empty(Tracks);
    }

    [Fact]
    public void Music_asked_for_while_muted_starts_when_the_volume_rises()
    {
        // Stored before Init, so the music begins muted. PlayBgm then returns null but the wish is
        // remembered, and raising the volume starts it.
        Settings.Set("volumeBGM", 0);
        Audio.Init();
        Assert.Null(Audio.PlayBgm("map", 0));

        Audio.VolumeBgm = 0.5f;

        Assert.Equal(["map"], Tracks);
        Assert.Equal(-40, Audio.CurrentTrack!.Mixer!.Get("volumeBgm"));
    }

    [Fact]
    public void A_bundle_stays_loaded_while_either_track_comes_from_it()
    {
        Author("bundles/songs/song.yaml", "{ type: SoundEffect, tones: [{ hz: 220 }] }");
        // The entry with each: 2 yields song0 and song1, two tracks over the same asset of one
        // bundle. When song0 gives way to song1 the bundle must stay; when map follows, nothing
        // uses it any longer.
        Author("Audio/test.yaml", """
            entries:
              - { name: unloading, use: /Audio/audioSetting, priority: 1, unloadUnuseBGM: true }
              - name: songs
                type: AudioProvider
                audioList:
                  - { each: 2, name: song$(i), pitch: 1, volume: 1,
                      useAssetBundle: true, bundleName: songs, assetName: song }
            """);
        Audio.Init();

        Assert.True(IsLoadedAfter("song0"));
        Assert.True(IsLoadedAfter("song1"));
        Assert.False(IsLoadedAfter("map"));

        static bool IsLoadedAfter(string track)
        {
            Audio.PlayBgm(track, 0.1f);
            // Twice the fade time, so the outgoing track has been dropped before the cache is
            // read.
            StepSeconds(0.2f);
            return AssetBundleManager.GetAssetBundleFromCache("songs") is not null;
        }
    }
}
