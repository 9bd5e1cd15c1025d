namespace Cordon.Shots.Scenarios;

/// <summary>The sector panel on a switched-off sector: its measures covered, the off caption shown, delivery blocked.</summary>
public sealed class MainScreenSectorOffScenario : IScenario
{
    public string Name => "main-screen-sector-off";

    public void Setup(ScenarioContext context)
    {
        var scene = MainScreenSteps.NewGame(context, 10);
        // A sector is switched off when its infection ends with nobody healthy left; a picture need not wait for that.
        var sector = scene.SectorsManager.SectorsList[2];
        sector.DiactivateSector();
        MainScreenSteps.PressSector(context, scene, sector.SectorIndex);
    }
}
