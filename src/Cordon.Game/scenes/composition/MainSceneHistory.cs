using Cordon.Game.Economy;
using Cordon.Game.History;
using Cordon.Game.Research;
using Cordon.Game.Simulation;
using Cordon.Platform.Services;

namespace Cordon.Game.Scenes;

/// <summary>
/// The game's history in the main scene: the recorder over the sectors, the treasury, the research and the boosts,
/// told of every delivery and every purchase of units.
/// </summary>
internal static class MainSceneHistory
{
    public static GameHistoryRecorder Connect(ILog log, SectorsManager sectorsManager, CommonWorld commonWorld,
        ResearchManager researchManager, BoostsManager boosts, MainSceneDialogs dialogs, ShopPanel shop)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        ArgumentNullException.ThrowIfNull(shop);
        ArgumentNullException.ThrowIfNull(boosts);
        var recorder = new GameHistoryRecorder(new GameHistory(), sectorsManager, commonWorld, researchManager, boosts.BoostsList, log);
        dialogs.AmountPicker.UnitsDelivered += recorder.Delivered;
        shop.ConfirmationPanelWithCalculator.Bought += kind => recorder.Bought(kind.unitIndex, kind.ChangedTotalAmount);
        return recorder;
    }
}
