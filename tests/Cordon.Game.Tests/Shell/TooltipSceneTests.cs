/*
 * Checks when tooltips appear in the main scene and what they say. Each test places the pointer
 * with HoverOver and then moves the host's scheduler forward by hand, so the hover time of about
 * half a second is measured without waiting. Both steps are needed in that order, because a
 * tooltip shows only after the pointer has rested on its control. The last test covers the map
 * with a panel and expects silence.
 */
using Cordon.Game.Scenes;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Shell;

/// <summary>Tooltips of the real main scene: the hover time, the texts of the top bar and the map, and a covered control.</summary>
public sealed class TooltipSceneTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for every case, so each one starts with its own
    /// game and no pointer history.
    /// </summary>
    private readonly TestGame _game = TestGame.NewGame();

    private MainScene Scene => _game.Host.MainScene;

    /// <summary>
    /// Reaches the point in two moves, the first 3 units to its left, so the control sees the
    /// pointer travel and come to rest at p.
    /// </summary>
    private void HoverOver(Vec2 p)
    {
        Scene.Ui.PointerMove(new Vec2(p.X - 3, p.Y));
        Scene.Ui.PointerMove(p);
    }

    private static Vec2 Centre(Node node) => new(node.Rect.X + node.Rect.Width / 2, node.Rect.Y + node.Rect.Height / 2);

    [Theory]
    [InlineData("ResearchButton", "Research: new supplies, stronger measures and the vaccine")]
    [InlineData("SaveButton", "Save the game now")]
    [InlineData("CoinsButton", "More coins: coin packages and videos")]
    [InlineData("LanguageButton", "Language: change the game's language")]
    public void A_top_bar_button_explains_itself_after_half_a_second_of_hover(string button, string text)
    {
        HoverOver(Centre(Scene.Ui.Find("TopBar/" + button)!));
        // The two steps bracket the limit: nothing at 0.45, the card at 0.55.
        _game.Host.Scheduler.Advance(0.45);
        Assert.False(Scene.Tooltips.IsShown);

        _game.Host.Scheduler.Advance(0.1);
        Assert.True(Scene.Tooltips.IsShown);
        Assert.Equal(text, Scene.Tooltips.Text);

        // Leaving it, or pressing, takes the card away.
        HoverOver(new Vec2(640, 700));
        Assert.False(Scene.Tooltips.IsShown);
    }

    [Fact]
    public void Moving_to_another_control_starts_the_hover_time_again()
    {
        HoverOver(Centre(Scene.Ui.Find("TopBar/ShopButton")!));
        _game.Host.Scheduler.Advance(0.3);
        HoverOver(Centre(Scene.Ui.Find("TopBar/WorldButton")!));
        _game.Host.Scheduler.Advance(0.3);
        // The pointer has hovered for 0.6 in total but just 0.3 over this button. Another 0.25
        // brings it to 0.55, and the card appears.
        Assert.False(Scene.Tooltips.IsShown);
        _game.Host.Scheduler.Advance(0.25);
        Assert.Equal("World: the day, world totals and victory conditions", Scene.Tooltips.Text);
    }

    [Fact]
    public void The_status_strip_shows_the_day_the_world_s_health_against_its_target_and_the_vaccine()
    {
        _game.AdvanceDays(2);
        MainScreenLayout layout = Scene.Screen.Layout;
        Assert.Equal("Day 2", layout.DayStatus.Value.Text);
        // Takes any count of minutes or hours before the colon but two digits after it: 3:07
        // passes and 3:7 does not.
        Assert.Matches(@"^\d+:\d\d$", layout.DayStatus.Caption.Text);
        Assert.EndsWith("%", layout.HealthStatus.Value.Text, StringComparison.Ordinal);
        Assert.StartsWith("min. ", layout.HealthStatus.Caption.Text, StringComparison.Ordinal);
        Assert.StartsWith("0 / ", layout.VaccineStatus.Value.Text, StringComparison.Ordinal);

        HoverOver(Centre(layout.HealthStatus.Cell));
        _game.Host.Scheduler.Advance(0.6);
        Assert.StartsWith("Healthy and recovered people: ", Scene.Tooltips.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_sector_of_the_map_tells_its_name_figures_risk_and_measures()
    {
        MainScreenMap map = Scene.Screen.Map;
        HoverOver(map.PointOn(3));
        _game.Host.Scheduler.Advance(0.6);

        string[] lines = Scene.Tooltips.Text.Split('\n');
        Assert.Equal(_game.Sectors[3].SectorName, lines[0]);
        Assert.Equal(["Infected: 0 (0%)", "Deaths: 0 (0%)"], lines[1..3]);
        Assert.StartsWith("Infection risk: ", lines[3], StringComparison.Ordinal);
        Assert.Equal("Measures in force: none", lines[4]);

        // Another sector is another tooltip, after its own hover time.
        HoverOver(map.PointOn(0));
        _game.Host.Scheduler.Advance(0.3);
        Assert.False(Scene.Tooltips.IsShown);
    }

    [Fact]
    public void A_control_under_an_open_panel_shows_no_tooltip()
    {
        Assert.True(Scene.Ui.Click("TopBar/LegendButton"));
        HoverOver(Scene.Screen.Map.PointOn(3));
        // Well beyond the hover time, so the missing tooltip is due to the panel and not to a
        // short wait.
        _game.Host.Scheduler.Advance(1);
        Assert.False(Scene.Tooltips.IsShown);
    }
}
