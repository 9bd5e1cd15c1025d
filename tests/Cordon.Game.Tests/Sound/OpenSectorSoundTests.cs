/*
 * Checks which clip SoundManager plays when a sector is opened, and how that clip is stopped. The
 * damage share is compared with the ascending bounds from the shipped settings, and the first
 * bound it does not exceed gives the index into both SoundClips.OpenSector and
 * Sound.OpenSectorSounds. Most tests call the manager directly and read the plays recorded by
 * SilentAudio; the last two go through the map and a sector's signal. xUnit builds a new instance
 * for each test, so each begins with a new game and no current sector sound.
 */
using Cordon.Game.Shell;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;

namespace Cordon.Game.Tests.Sound;

/// <summary>The sound of an opened sector, chosen by how hard the sector has been hit, and the sonar of its map signal.</summary>
public sealed class OpenSectorSoundTests
{
    private static readonly IReadOnlyList<double> Bounds = TestContent.Shipped.Interface.Sound.InfectedAndDiedPercent;

    private readonly TestGame _game = TestGame.NewGame();

    private SoundManager Sound => _game.Host.MainScene.SoundManager;

    private SilentAudio Audio => (SilentAudio)_game.Host.Services.Audio;

    /// <summary>Each bound, just below it, on it and just above it; a damage on a bound still takes that bound's sound.</summary>
    public static TheoryData<double, int?> Bands()
    {
        // Sound numbers here count from one, and null means silence. NaN compares false with any
        // bound, so it picks nothing.
        var rows = new TheoryData<double, int?> { { 0, 1 }, { double.NaN, null } };
        for (int k = 0; k < Bounds.Count; k++)
        {
            rows.Add(Math.BitDecrement(Bounds[k]), k + 1);
            rows.Add(Bounds[k], k + 1);
            // Just above a bound the next sound takes over: for k = 0 the three rows expect 1, 1
            // and 2. Above the last bound no sound is left, so the row expects null.
            rows.Add(Math.BitIncrement(Bounds[k]), k + 2 <= Bounds.Count ? k + 2 : null);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Bands))]
    public void A_sectors_damage_picks_the_first_sound_whose_bound_it_does_not_exceed(double damage, int? sound)
    {
        // Plays made while the game was starting are skipped by this count.
        int before = Audio.Plays.Count;
        Sound.PressOnOpenSectorButtonSound(damage);

        string[] played = [.. Audio.PlayedClips.Skip(before)];
        if (sound is int k)
        {
            Assert.Equal([SoundClips.OpenSector[k - 1]], played);
            Assert.Same(Sound.OpenSectorSounds[k - 1], Sound.CurrentPlayingOpenSectorSound);
        }
        else
        {
            Assert.Empty(played);
            Assert.Null(Sound.CurrentPlayingOpenSectorSound);
        }
    }

    [Fact]
    public void A_sector_hit_in_full_still_has_its_sound_though_its_infected_count_keeps_the_marker_of_one()
    {
        // When the whole population is lost but the infected count stays at 1, the share goes
        // slightly over 1, for example 1001 / 1000 = 1.001. The smallest sector gives the largest
        // excess, so if the last bound covers it, it covers the others too.
        double smallest = TestContent.Shipped.Sectors.Min(s => s.PopulationAtStart);
        Sound.PressOnOpenSectorButtonSound((smallest + 1) / smallest);

        Assert.Equal(SoundClips.End, Audio.PlayedClips.Last());
    }

    [Fact]
    public void A_sector_hit_beyond_every_bound_plays_nothing_and_closing_stops_the_sound_of_the_opening_before()
    {
        Sound.PressOnOpenSectorButtonSound(Bounds[1]);
        IAudioSource previous = Sound.OpenSectorSounds[1];

        // Twice the last bound matches no sound, and the call leaves the earlier one current and
        // playing, so the stop call below can still reach it.
        Sound.PressOnOpenSectorButtonSound(Bounds[^1] * 2);
        Assert.Same(previous, Sound.CurrentPlayingOpenSectorSound);
        Assert.True(previous.IsPlaying);

        Sound.StopPlayOpenSectorSound();
        Assert.False(previous.IsPlaying);
    }

    [Fact]
    public void Opening_another_sector_replaces_the_sound_of_the_first_so_closing_silences_both()
    {
        Sound.PressOnOpenSectorButtonSound(0);
        // A damage on the fifth bound selects index 4. Starting it must stop index 0, because
        // closing has just one current sound to go by.
        Sound.PressOnOpenSectorButtonSound(Bounds[4]);

        Assert.False(Sound.OpenSectorSounds[0].IsPlaying);
        Sound.StopPlayOpenSectorSound();
        Assert.DoesNotContain(Sound.OpenSectorSounds, s => s.IsPlaying);
    }

    [Fact]
    public void Pressing_a_sector_on_the_map_plays_its_sound_at_the_effect_volume_and_its_close_button_stops_it()
    {
        var ui = _game.Host.MainScene.Ui;
        ui.Click(_game.Host.MainScene.Screen.Map.PointOn(3));

        Assert.Equal((SoundClips.Healthy, 0.5f), Audio.Plays[^1]);
        Assert.True(ui.Click("Panels/SectorPanel/CloseButton"));
        Assert.False(Sound.OpenSectorSounds[0].IsPlaying);
    }

    [Fact]
    public void A_sectors_place_signal_pings_the_sonar_once_a_period()
    {
        _game.Host.MainScene.Screen.Signalling[5].StartSinalizationSectorPlace();
        // One and a half periods hold the ping at the start and the one a period later, and end
        // well away from the next.
        _game.Advance(_game.SectorsManager.Tuning.Signalling.DelayBetweenRedAlarmSeconds * 1.5);

        Assert.Equal(2, Audio.Plays.Count(p => p == (SoundClips.Sonar, 0.5f)));
    }
}
