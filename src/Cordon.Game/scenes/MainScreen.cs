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

    private MainScreen(MainScreenLayout layout, SectorPanel sectorPanel, MainSceneLanguageSystem languageSystem)
    {
        Layout = layout;
        SectorPanel = sectorPanel;
        _languageSystem = languageSystem;
    }

    public MainScreenLayout Layout { get; }

    public SectorPanel SectorPanel { get; }

    public MainScreenMap Map => Layout.Map;

    private readonly List<SectorMapSignalling> _signalling = [];

    /// <summary>Sector i's map signalling, in the order the sectors were made.</summary>
    public IReadOnlyList<SectorMapSignalling> Signalling => _signalling;

    /// <summary>Lays the screen out over the shipped world map.</summary>
    /// <param name="sound">The sound the sector panel plays when a sector opens and stops when it closes.</param>
    public static MainScreen Create(UiRoot ui, Scheduler scheduler, GameContent content, MainSceneLanguageSystem languageSystem,
        ISoundManager sound, ILog log)
    {
        ArgumentNullException.ThrowIfNull(content);
        MainScreenMapData map = MainScreenMapReader.ReadShipped().For(content.Sectors.Count);
        var layout = new MainScreenLayout(ui, scheduler, map, content.Simulation.Signalling.SectorRedColor);
        var sectorPanel = new SectorPanel(layout.Panels, languageSystem, sound, log);
        return new MainScreen(layout, sectorPanel, languageSystem);
    }

    /// <summary>A sector's red overlay over its region of the map, pinging with <paramref name="sound"/>'s sonar.</summary>
    public SectorMapSignalling CreateSignalling(Sector sector, Scheduler scheduler, SignallingTuning tuning, ISoundManager sound)
    {
        ArgumentNullException.ThrowIfNull(sector);
        ArgumentNullException.ThrowIfNull(sound);
        var sinalization = new SectorMapSignalling(scheduler, tuning, Map.SectorRegions[sector.SectorIndex].RedImages,
            () => sector.InfectedAndVictimPopoulationIndicator, sound.PlaySonarEffectSound);
        _signalling.Add(sinalization);
        return sinalization;
    }

    /// <summary>Gives every sector its risk gauge and its map button.</summary>
    public void Connect(SectorsManager sectorsManager)
    {
        ArgumentNullException.ThrowIfNull(sectorsManager);
        foreach (Sector sector in sectorsManager.SectorsObject)
        {
            MainScreenMapRegion region = Map.SectorRegions[sector.SectorIndex];
            sector.InfectionRiskIndicatorImg = Map.RiskIndicators[sector.SectorIndex];
            region.OnClick.Clear();
            region.OnClick.Add(sector.OpenSector);
        }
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
