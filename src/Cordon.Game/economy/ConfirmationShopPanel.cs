using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Game.Economy;

/// <summary>
/// The question before a coin package is bought for real money: "Buy coin package A for real money?". OK starts
/// the package's purchase and closes the box; Cancel closes it. A package the store does not sell binds no purchase.
/// </summary>
public sealed class ConfirmationShopPanel
{
    private readonly ConfirmationPanel _box;
    private readonly Purchaser _purchaserManager;
    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly ILog _log;

    /// <summary>Builds the box, hidden, with its backdrop, in the dialogs layer <paramref name="dialogs"/>.</summary>
    public ConfirmationShopPanel(Node dialogs, CommonWorld commonWorld, Purchaser purchaserManager, InformationPanel informationPanel,
        MainSceneLanguageSystem mainSceneLanguageSystem, ILog log)
    {
        _box = ConfirmationPanel.CreateForMainScene(dialogs, "ConfirmationShopPanel", "ConfirmationShopBackground");
        CommonWorldRef = commonWorld;
        _purchaserManager = purchaserManager;
        InformationPanelRef = informationPanel;
        _mainSceneLanguageSystem = mainSceneLanguageSystem;
        _log = log;
    }

    public CommonWorld CommonWorldRef { get; }

    public InformationPanel InformationPanelRef { get; }

    public bool IsShown => _box.IsOpen;

    /// <summary>When the scene's text table is read: the buttons labelled, the box hidden.</summary>
    public void StartPanel()
    {
        string[] commonTables = _mainSceneLanguageSystem.MainSceneText.commonTables;
        _box.SetButtonLabels(commonTables[3], commonTables[4]);
        _box.ClosePanel();
    }

    public void ConfirmationToBuyCoinsPackage(CoinsPackage package)
    {
        ArgumentNullException.ThrowIfNull(package);
        string[] text = _mainSceneLanguageSystem.MainSceneText.confirmationShopPanel;
        Action buy;
        switch (package.PackageName)
        {
            case "A":
                buy = _purchaserManager.BuyAPackage;
                break;
            case "B":
                buy = _purchaserManager.BuyBPackage;
                break;
            case "C":
                buy = _purchaserManager.BuyCPackage;
                break;
            default:
                _log.Error("Call undefined package for buy");
                buy = static () => { };
                break;
        }
        _box.Ask(text[0] + " " + package.PackageName + " " + text[1], buy, null, this);
    }

    public void ClosePanel() => _box.ClosePanel();
}
