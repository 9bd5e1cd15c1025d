using Cordon.Desktop.TimeEndpoint;
using Cordon.Game.Recovery;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Shots.Scenarios;

/// <summary>A running game in a language, interrupted by a fault after its day was saved: the fault panel over it.</summary>
public sealed class FaultPanelScenario(string language) : IScenario
{
    private FaultPanel? _panel;

    public string Name => $"fault-panel-{LoadingSceneSteps.Lower(language)}";

    public UiRoot? Overlay => _panel?.Ui;

    public void Setup(ScenarioContext context)
    {
        MainScreenSteps.NewGame(context, 1, language);
        var services = context.Session.Context.Services;
        WebServices web = services.WebOrLocal;
        _panel = new FaultPanel(new TextTableReader(web.StreamingAssets, web.Requests, services.Log));
        _panel.Open(language, FaultSave.SavedOn(2), again: false, Path.Combine(context.DataFolder, "logs", "crash-2.txt"));
    }
}
