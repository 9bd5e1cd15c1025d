/*
 * Follows the damage colour from MapDamageRamp to the overlay images on the map, the colour-blind
 * switch in the sound panel and the samples in the legend. The first test checks the ramp alone;
 * the others start a game, act through the main scene and compare the colours found there with the
 * ramp or its end colours. The switch is one choice shared by map, legend and preferences, so a
 * press in the sound panel has to show in the others and outlast a restart.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Testing;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.MainScreen;

/// <summary>The map's damage colours: the ramp's ends, the overlay between pulses, and the colour-blind choice kept in the preferences.</summary>
public sealed class MapColourSceneTests
{
    [Theory]
    [InlineData(false, "#7F0A0AFF")]
    [InlineData(true, "#FFE14DFF")]
    public void The_ramp_runs_from_nothing_over_the_healthy_land_to_its_full_colour(bool colourBlind, string full)
    {
        Assert.Equal(0, MapDamageRamp.Of(0, colourBlind).A);
        Assert.Equal(Color.FromHex(full), MapDamageRamp.Of(1, colourBlind));
        // Damage above 1 is held at the full colour, so 3 gives the same as 1.
        Assert.Equal(Color.FromHex(full), MapDamageRamp.Of(3, colourBlind));
        // NaN counts as no damage and stays transparent.
        Assert.Equal(0, MapDamageRamp.Of(float.NaN, colourBlind).A);
        // A sector with a few percent hit already shows clearly.
        Assert.True(MapDamageRamp.Of(0.03f, colourBlind).A > 0.35f);
        Assert.True(MapDamageRamp.Of(0.2f, colourBlind).A < MapDamageRamp.Of(0.6f, colourBlind).A);
    }

    [Fact]
    public void A_hit_sector_s_whole_land_takes_the_ramp_s_colour_and_a_healthy_one_shows_its_land()
    {
        TestGame game = TestGame.NewGame();
        MainScene scene = game.Host.MainScene;
        // Plays on until some sector passes 0.001, since on an unhurt map the comparison below
        // would only meet the transparent end of the ramp.
        while (!game.Sectors.Any(s => s.InfectedAndVictimPopoulationIndicator > 0.001f))
            game.AdvanceDays(1);
        game.Advance(30);

        foreach (Sector sector in game.Sectors)
        {
            SectorMapSignalling signalling = scene.Screen.Signalling[sector.SectorIndex];
            // A sector whose overlay is not free to follow the damage is skipped, as its colour
            // need not match the ramp.
            if (!signalling.CanChangeRedCountriesImg)
                continue;
            Assert.All(signalling.RedCountriesImagesList, image =>
            {
                // Without a fill direction the colour covers the whole piece of land, so damage
                // shows in the colour and not in a partly filled image.
                Assert.Equal(FillDirection.None, image.FillDirection);
                Assert.Equal(MapDamageRamp.Of(sector.InfectedAndVictimPopoulationIndicator, false), image.Color);
            });
        }
        // A sector the infection has not reached (its marker of one infected aside) still shows its own land.
        Sector least = game.Sectors.OrderBy(s => s.InfectedAndVictimPopoulationIndicator).First();
        Assert.All(scene.Screen.Signalling[least.SectorIndex].RedCountriesImagesList, i => Assert.True(i.Color.A < 0.05f, $"alpha {i.Color.A}"));
    }

    [Fact]
    public void The_colour_blind_switch_of_the_sound_panel_recolours_the_map_and_is_kept_for_the_next_start()
    {
        TestGame game = TestGame.NewGame();
        // The test host keeps preferences in memory, and the cast opens the stored flags to the
        // test.
        var preferences = (MemoryPreferences)game.Host.Services.Preferences;
        game.AdvanceDays(2);
        MainScene scene = game.Host.MainScene;
        Assert.True(scene.Ui.Click("TopBar/SoundButton"));
        Assert.False(scene.SoundPanel.ColourBlindToggle.IsOn);

        Assert.True(scene.Ui.Click("Panels/SoundPanel/ColourBlindToggle"));

        Assert.True(preferences.Flags[MapColourChoice.PreferenceName]);
        Assert.True(scene.Screen.Colours.ColourBlind);
        // At zero damage both ramps are transparent; the most damaged sector is the one best able
        // to tell them apart.
        Sector hit = game.Sectors.OrderByDescending(s => s.InfectedAndVictimPopoulationIndicator).First();
        SectorMapSignalling signalling = scene.Screen.Signalling[hit.SectorIndex];
        if (signalling.CanChangeRedCountriesImg)
            Assert.Equal(MapDamageRamp.Of(hit.InfectedAndVictimPopoulationIndicator, true), signalling.RedCountriesImagesList[0].Color);

        game.Restart();
        // The scene is fetched again because the variable above still refers to the one from
        // before the restart.
        MainScene again = game.Host.MainScene;
        Assert.True(again.Screen.Colours.ColourBlind);
        again.SoundPanel.OpenSoundPanel();
        Assert.True(again.SoundPanel.ColourBlindToggle.IsOn);
    }
    [Fact]
    public void The_legend_explains_every_map_colour_in_the_ramp_the_sound_panel_chose()
    {
        TestGame game = TestGame.NewGame();
        MainScene scene = game.Host.MainScene;
        const string Legend = "Panels/LegendPanel/MapColours/";
        Assert.True(scene.Ui.Click("TopBar/LegendButton"));
        Assert.Equal("Map colours", scene.Ui.Get<Label>(Legend + "MapTable").Text);
        Assert.Equal(
            [
                "Healthy sector",
                "Hit sector: the deeper the colour, the more infected and dead",
                "Red flashes: the infection has just broken out here",
                "Yellow flashes: the sector being shown to you",
                "Bar under a name: the sector's infection risk",
            ],
            Enumerable.Range(0, 5).Select(i => scene.Ui.Get<Label>($"{Legend}MapColour{i}/Meaning").Text));
        Assert.All(Enumerable.Range(0, 5), i => Assert.True(scene.Ui.Find($"{Legend}MapColour{i}/Swatch")!.ActiveInHierarchy));

        IReadOnlyList<Color> usual = scene.PanelsGameManager.LegendPanel.MapColours.DamageSamples;
        // The samples run from light to heavy damage, so the last is the ramp's full colour.
        Assert.Equal(Color.FromHex("#7F0A0AFF"), usual[^1]);
        // The first sample's red must lie strictly between the bare land's and the second
        // sample's, so even light damage differs from healthy land.
        Assert.True(usual[0].R > MainScreenTheme.Land(0).R && usual[0].R < usual[1].R, "the samples do not deepen from the land towards red");

        // The sound panel opens over the legend, whose samples follow its switch at once.
        Assert.True(scene.Ui.Click("TopBar/SoundButton"));
        Assert.True(scene.Ui.Click("Panels/SoundPanel/ColourBlindToggle"));
        // The legend was never closed, so the sample checked next changed while the panel was
        // open, not through a new opening.
        Assert.True(scene.PanelsGameManager.LegendPanel.IsShown);
        // Read from the legend again, because the list in the variable above was taken before the
        // switch.
        Assert.Equal(Color.FromHex("#FFE14DFF"), scene.PanelsGameManager.LegendPanel.MapColours.DamageSamples[^1]);
    }
}
