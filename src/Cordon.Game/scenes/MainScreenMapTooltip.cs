/*
 * Supplies the text that appears over a sector's land. The constructor registers the whole map
 * once with Tooltips; TipAt then turns a point into a region, the region's index into a game
 * sector, and that into text. Text reads the sector and the current language on each call and
 * stores nothing, so a tip shows the state at the moment it is built.
 */
using System.Text;
using Cordon.Game.Seams;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// The map's tooltip: over a sector's land, its name, infected, deaths, infection risk and the measures placed in
/// it (one still switching on or off is marked with an ellipsis); a switched-off sector says so.
/// </summary>
public sealed class MainScreenMapTooltip
{
    private readonly MainScreenMap _map;
    private readonly IReadOnlyList<Sector> _sectors;
    private readonly MainSceneLanguageSystem _languageSystem;

    public MainScreenMapTooltip(MainScreenMap map, IReadOnlyList<Sector> sectors, MainSceneLanguageSystem languageSystem, Tooltips tooltips)
    {
        _map = map ?? throw new ArgumentNullException(nameof(map));
        _sectors = sectors ?? throw new ArgumentNullException(nameof(sectors));
        _languageSystem = languageSystem ?? throw new ArgumentNullException(nameof(languageSystem));
        ArgumentNullException.ThrowIfNull(tooltips);
        tooltips.Add(map, TipAt);
    }

    private TooltipTip? TipAt(Vec2 p)
    {
        MainScreenMapRegion? region = _map.RegionAt(p);
        // Over the sea the region is null and the index becomes -1, which gives no tip. A map
        // sector beyond the game's list gives none either.
        int index = region?.Sector.Index ?? -1;
        return index >= 0 && index < _sectors.Count ? new TooltipTip(Text(_sectors[index]), region) : null;
    }

    /// <summary>The tooltip's text for <paramref name="sector"/>, one fact a line.</summary>
    public string Text(Sector sector)
    {
        ArgumentNullException.ThrowIfNull(sector);
        MainSceneLang text = _languageSystem.MainSceneText;
        // The entries are used by position: 0 to 3 open the infected, deaths, risk and measures
        // lines, 4 stands for no measures and 5 marks a switched-off sector.
        string[] t = text.mapTooltip;
        double start = sector.HealthyPopulationAmountAtStart;
        var b = new StringBuilder(sector.SectorName);
        if (sector.SectorIsOff)
            b.Append(" (").Append(t[5]).Append(')');
        b.Append('\n').Append(t[0]).Append(SectorPanelFormat.Infected(sector.InfectedPopulationAmount, start, _languageSystem.Numbers).Trim());
        b.Append('\n').Append(t[1]).Append(SectorPanelFormat.People(sector.DeadPopulationAmount, start, _languageSystem.Numbers).Trim());
        b.Append('\n').Append(t[2]).Append(SectorPanelFormat.Percent(sector.PopulationInfectionRisk, _languageSystem.Numbers));
        b.Append('\n').Append(t[3]);
        if (sector.modes.Count == 0)
            b.Append(t[4]);
        for (int i = 0; i < sector.modes.Count; i++)
        {
            IMode mode = sector.modes[i];
            // The name is looked up by the mode's own ModeIndex, not by its place in this list.
            // Two measures, the second still switching, read as "A, B…".
            b.Append(i == 0 ? "" : ", ").Append(text.modesName[mode.ModeIndex]);
            if (mode.IsAtProgressing)
                b.Append('…');
        }
        return b.ToString();
    }
}
