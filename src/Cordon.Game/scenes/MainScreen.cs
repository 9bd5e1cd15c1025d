using Cordon.Game.Content;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// The main screen of the main scene: its layout (the world map, the top bar, the layers of panels and dialogs),
/// the sector panel, and every sector's map signalling, risk gauge and map button, wired to the sectors.
/// </summary>
public sealed class MainScreen
{
    private readonly MainSceneLanguageSystem _languageSystem;

    /// <param name="sectorPanel">Made in the layout's panels layer right after the layout, so it is drawn under every other panel.</param>
    public MainScreen(MainScreenLayout layout, SectorPanel sectorPanel, MainSceneLanguageSystem languageSystem, MapColourChoice colours)
    {
        Colours = colours ?? throw new ArgumentNullException(nameof(colours));
        Layout = layout ?? throw new ArgumentNullException(nameof(layout));
        SectorPanel = sectorPanel ?? throw new ArgumentNullException(nameof(sectorPanel));
        _languageSystem = languageSystem;
    }

    public MainScreenLayout Layout { get; }

    /// <summary>The map's damage ramp, usual or colour-blind.</summary>
    public MapColourChoice Colours { get; }

    public SectorPanel SectorPanel { get; }

    public MainScreenMap Map => Layout.Map;

    private readonly List<SectorMapSignalling> _signalling = [];

    /// <summary>Sector i's map signalling, in the order the sectors were made.</summary>
    public IReadOnlyList<SectorMapSignalling> Signalling => _signalling;

    /// <summary>Lays the screen out over the content's world map; the panels and dialogs go into its layers.</summary>
    public static MainScreenLayout Lay(UiRoot ui, Scheduler scheduler, GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        WorldMap map = content.WorldMap.For(content.Sectors.Count);
        return new MainScreenLayout(ui, scheduler, map, content.Simulation.Signalling.SectorRedColor);
    }

    /// <summary>
    /// Gives every sector its red overlay (pinging with <paramref name="sound"/>'s sonar), its risk gauge and its map
    /// button, and the top bar's coins label its treasury; each follows what its model announces.
    /// </summary>
    /// <param name="openSector">What pressing a sector's land does: the panels manager opens the sector's panel.</param>
    public void Connect(SectorsManager sectorsManager, Scheduler scheduler, SignallingTuning tuning, ISoundManager sound, Action<Sector> openSector)
    {
        ArgumentNullException.ThrowIfNull(sectorsManager);
        ArgumentNullException.ThrowIfNull(sound);
        ArgumentNullException.ThrowIfNull(openSector);
        foreach (Sector sector in sectorsManager.SectorsObject)
        {
            MainScreenMapRegion region = Map.SectorRegions[sector.SectorIndex];
            var sinalization = new SectorMapSignalling(scheduler, tuning, region.RedImages,
                () => sector.InfectedAndVictimPopoulationIndicator, sound.PlaySonarEffectSound);
            sinalization.Follow(sector);
            _signalling.Add(sinalization);
            _ = new MainScreenMapShade(sinalization, Colours);
            _ = new SectorRiskGauge(Map.RiskIndicators[sector.SectorIndex], sector);
            region.OnClick.Clear();
            region.OnClick.Add(() => openSector(sector));
        }
        _ = new CoinsLabel(Layout.CashProfitText, sectorsManager.CommonWorldRef);
    }

    /// <summary>When the scene starts, before the game manager's start order: names on the map, the sector panel set up.</summary>
    public void Start()
    {
        Map.SetNames(_languageSystem.MainSceneText.sectorsName);
        SectorPanel.StartSectorPanel();
    }
}
