/*
 * Runs a real game to its first outbreak and watches the overlay of the sector where it began: its
 * pulses, its fill afterwards and its risk gauge. The constructor puts in a RecordingSound that
 * stamps each sonar ping with the scheduler's time, and the pulses are timed by those stamps.
 * FirstOutbreak moves the clock in small steps and returns the epicentre; the outbreak tests call
 * it first and then advance to the state they need.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.MainScreen;

/// <summary>The red overlay of the real main scene: its alarm at an outbreak and its fill from the population.</summary>
public sealed class MapSignallingSceneTests
{
    private readonly TestGame _game;
    private readonly RecordingSound _sound;

    public MapSignallingSceneTests()
    {
        _game = TestGame.Create();
        var sound = new RecordingSound(() => _game.Host.Scheduler.Time);
        // Set before StartNewGame, so the scene is built with the recording sound. The clock
        // lambda reads the scheduler only when a sound is asked for.
        _game.Overrides = parts => parts with { ScreenSound = sound };
        _game.Host.StartNewGame(GAME_DIFFICULTY.LOW);
        _sound = sound;
    }

    private MainScene Scene => _game.Host.MainScene;

    private double Period => TestContent.Shipped.Simulation.Signalling.DelayBetweenRedAlarmSeconds;

    private IReadOnlyList<Image> RedImages(Sector sector) => Scene.Screen.Signalling[sector.SectorIndex].RedCountriesImagesList;

    /// <summary>Runs to the first outbreak (and just past it) and returns its epicentre.</summary>
    private Sector FirstOutbreak()
    {
        // Small steps stop the clock just after the risk appears, while the first pulse is still
        // running; a long step could jump over it.
        while (!_game.Sectors.Any(s => s.AbsoluteInfectionRisk > 0))
            _game.Host.Scheduler.Advance(0.05);
        // Single throws unless exactly one sector has a message with index 1, so this works only
        // while a single outbreak has been announced.
        return _game.Sectors.Single(s => _game.Notices.SectorMessages.Any(m => m.MessageIndex == 1 && ReferenceEquals(m.Sector, s)));
    }

    [Fact]
    public void Every_sector_overlays_one_red_image_per_piece_of_its_land()
    {
        MainScreenMap map = Scene.Screen.Map;
        for (int i = 0; i < _game.Sectors.Count; i++)
        {
            Assert.Equal(map.Data.Sectors[i].Polygons.Count, RedImages(_game.Sectors[i]).Count);
            Assert.All(RedImages(_game.Sectors[i]), image => Assert.Equal(FillDirection.None, image.FillDirection));
        }
    }

    [Fact]
    public void An_outbreak_pulses_its_epicentre_n_plus_one_times_one_period_apart_each_with_a_sonar_ping()
    {
        Sector epicentre = FirstOutbreak();
        // The first pulse has already pinged by now, and its time serves as zero for the later
        // ones.
        double start = _sound.Sonar[0];
        _game.Advance(10);

        int alarms = TestContent.Shipped.Simulation.Signalling.AlarmAmount;
        // Each ping becomes a number of periods since the first. Rounding absorbs the scheduler's
        // small time errors, and Distinct merges pings of the same moment. An AlarmAmount of 3,
        // for example, has to give 0, 1, 2, 3.
        double[] moments = [.. _sound.Sonar.Select(t => Math.Round((t - start) / Period, 3)).Distinct()];
        Assert.Equal(Enumerable.Range(0, alarms + 1).Select(k => (double)k), moments);
        Assert.True(Scene.Screen.Signalling[epicentre.SectorIndex].EndSinalizationStatus);
    }

    [Fact]
    public void Between_pulses_and_after_them_the_overlay_follows_the_damage()
    {
        Sector epicentre = FirstOutbreak();
        // During the first pulse the overlay is held full.
        for (int i = 0; i < 6; i++)
            _game.Host.Scheduler.Advance(0.05);
        // Six steps of 0.05 move the clock only 0.3 further, still inside the first pulse.
        Assert.All(RedImages(epicentre), i => Assert.Equal(1, i.FillAmount));

        _game.Advance(30);
        Assert.True(Scene.Screen.Signalling[epicentre.SectorIndex].CanChangeRedCountriesImg);
        Assert.All(RedImages(epicentre), i => Assert.Equal(epicentre.InfectedAndVictimPopoulationIndicator, i.FillAmount));
        // Kept to show that the fill moves within three days; matching the damage alone would also
        // hold if neither ever changed.
        float before = RedImages(epicentre)[0].FillAmount;
        _game.AdvanceDays(3);
        Assert.NotEqual(before, RedImages(epicentre)[0].FillAmount);
        Assert.All(RedImages(epicentre), i => Assert.Equal(epicentre.InfectedAndVictimPopoulationIndicator, i.FillAmount));
    }

    [Fact]
    public void A_second_alarm_on_the_same_sector_gives_no_pulse_and_freezes_its_overlay()
    {
        Sector epicentre = FirstOutbreak();
        _game.Advance(30);
        float frozen = RedImages(epicentre)[0].FillAmount;
        Color rest = RedImages(epicentre)[0].Color;

        Scene.Screen.Signalling[epicentre.SectorIndex].StartSinalizationOnsetInfection();
        // Other sectors' outbreaks may ping meanwhile; this sector's images never pulse again.
        for (int step = 0; step < 3 * 120; step++)
        {
            // 360 steps of 0.25 cover 90 in all, and the colour is checked after each, so a pulse
            // that ends before the loop does can still be seen.
            _game.Advance(0.25);
            Assert.All(RedImages(epicentre), i => Assert.Equal(rest, i.Color));
        }

        Assert.All(RedImages(epicentre), i => Assert.Equal(frozen, i.FillAmount));
        // The damage has moved on meanwhile, so the unchanged fill means a frozen overlay and not
        // a quiet sector.
        Assert.NotEqual(frozen, epicentre.InfectedAndVictimPopoulationIndicator);
    }

    [Fact]
    public void The_risk_gauge_of_a_sector_fills_with_its_applied_risk()
    {
        Sector epicentre = FirstOutbreak();
        Image gauge = Scene.Screen.Map.RiskIndicators[epicentre.SectorIndex];
        // The risk is in percent and the fill runs from 0 to 1, so a risk of 25 fills a quarter of
        // the gauge.
        Assert.Equal(epicentre.PopulationInfectionRisk / 100f, gauge.FillAmount, 4);
        Assert.True(gauge.FillAmount > 0);
    }
}
