using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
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

    private MainScreen(MainScreenLayout layout, SectorPanel sectorPanel, MainSceneLanguageSystem languageSystem)
    {
        Layout = layout;
        SectorPanel = sectorPanel;
        _languageSystem = languageSystem;
    }

    public MainScreenLayout Layout { get; }

    public SectorPanel SectorPanel { get; }

    public MainScreenMap Map => Layout.Map;

    /// <summary>Sector i's map signalling, once connected.</summary>
    public IReadOnlyList<SectorMapSignalling> Signalling { get; private set; } = [];

    /// <summary>Lays the screen out over the shipped world map.</summary>
    public static MainScreen Create(UiRoot ui, Scheduler scheduler, GameContent content, MainSceneLanguageSystem languageSystem, ILog log)
    {
        ArgumentNullException.ThrowIfNull(content);
        MainScreenMapData map = MainScreenMapReader.ReadShipped().For(content.Sectors.Count);
        var layout = new MainScreenLayout(ui, scheduler, map, content.Simulation.Signalling.SectorRedColor);
        var sectorPanel = new SectorPanel(layout.Panels, languageSystem, log);
        return new MainScreen(layout, sectorPanel, languageSystem);
    }

    /// <summary>
    /// Gives every sector its red overlay (with the sonar of the scene's sound manager, whichever it is when a
    /// pulse starts), its risk gauge and its map button.
    /// </summary>
    public void Connect(SectorsManager sectorsManager, Scheduler scheduler, SignallingTuning tuning)
    {
        ArgumentNullException.ThrowIfNull(sectorsManager);
        var signalling = new List<SectorMapSignalling>();
        foreach (Sector sector in sectorsManager.SectorsObject)
        {
            MainScreenMapRegion region = Map.SectorRegions[sector.SectorIndex];
            var sinalization = new SectorMapSignalling(scheduler, tuning, region.RedImages,
                () => sector.InfectedAndVictimPopoulationIndicator,
                () => sectorsManager.SoundManagerProporties.PlaySonarEffectSound());
            sector.mapSinalization = sinalization;
            signalling.Add(sinalization);
            sector.InfectionRiskIndicatorImg = Map.RiskIndicators[sector.SectorIndex];
            region.OnClick.Clear();
            region.OnClick.Add(sector.OpenSector);
        }
        Signalling = signalling;
    }

    /// <summary>What the Escape key does on the main screen: it closes the sector panel when the player sees it.</summary>
    public void OnEscape()
    {
        if (SectorPanel.IsShown && SectorPanel.CanvasGroup.Interactable)
            SectorPanel.ClosePanel();
    }

    /// <summary>When the scene starts, before the game manager's start order: names on the map, the sector panel set up.</summary>
    public void Start()
    {
        Map.SetNames(_languageSystem.MainSceneText.sectorsName);
        SectorPanel.StartSectorPanel();
    }
}
