using Cordon.Game.Content;
using System.Globalization;
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Seams;
using Cordon.Platform.Services;
using Cordon.Platform.Ui;

namespace Cordon.Game.Simulation;

/// <summary>
/// The world treasury: the player's coins and the number of the current game day. Sectors pay into it at every
/// population step; research, units and boosts are paid from it. The coins live in their own files, written more
/// often than the world record; the day is part of the world record.
/// </summary>
public sealed class CommonWorld
{
    private const string GroupedCoinsPattern = "### ### ### ### ###";

    private readonly MainSceneSession _session;
    private readonly FileManager _fileManager;
    private readonly ILog _log;
    private readonly double _maxCashProfit;
    private readonly double _defaultCashProfit;
    private readonly Label _cashProfitText;
    private double _cashProfit;
    private bool _isMaxWorldCashProfit;
    private int _currentGameDay;

    public CommonWorld(MainSceneSession session, IDataFolder dataFolder, ILog log, TreasuryTuning treasury, Label cashProfitText,
        IPurchaser purchaser)
    {
        ArgumentNullException.ThrowIfNull(treasury);
        Purchaser = purchaser ?? throw new ArgumentNullException(nameof(purchaser));
        _session = session;
        _fileManager = new FileManager(dataFolder, log);
        _log = log;
        _maxCashProfit = treasury.MaxCashProfit;
        _defaultCashProfit = treasury.DefaultCashProfit;
        _cashProfitText = cashProfitText;
    }

    public double CashProfit => _cashProfit;

    public double MaxCashProfit => _maxCashProfit;

    public bool IsMaxWorldCashProfit => _isMaxWorldCashProfit;

    public int CurrentGameDay { get => _currentGameDay; set => _currentGameDay = value; }

    /// <summary>The coin-package adapter; while it processes a purchase the gatherings leave the coins file alone.</summary>
    public IPurchaser Purchaser { get; }

    public Label CashProfitText => _cashProfitText;

    /// <summary>
    /// A new game starts with the default balance, written to the coins file at once, and day 0. A restored game
    /// takes its day from the world record and its coins from the coins file (a missing file keeps the balance).
    /// </summary>
    public void StartCommonWorld()
    {
        if (_session.DefaultGame)
        {
            _cashProfit = _defaultCashProfit;
            _fileManager.SavePlayerCoins(_cashProfit);
        }
        else
        {
            _currentGameDay = _session.saveInformation._commonWorldSave._currentGameDay;
            _log.Info("LoadCommonWorld " + _currentGameDay.ToString(CultureInfo.InvariantCulture));
            _fileManager.LoadPlayerCoins(ref _cashProfit);
        }
        UpdateCashProfitTable();
    }

    /// <summary>Adds coins up to the treasury's maximum; what would pass it is lost. Writes no file.</summary>
    public void IncreaseCashProfit(double value, bool updateText)
    {
        if (_maxCashProfit >= _cashProfit + value)
        {
            _cashProfit += value;
        }
        else
        {
            _cashProfit = _maxCashProfit;
            _isMaxWorldCashProfit = true;
        }
        if (updateText)
            UpdateCashProfitTable();
    }

    /// <summary>Pays coins out, never below 0. Writes no file.</summary>
    public void DecreaseCashProfit(double value)
    {
        _isMaxWorldCashProfit = false;
        _cashProfit = Math.Max(_cashProfit - value, 0);
        UpdateCashProfitTable();
    }

    /// <summary>An exact balance is enough.</summary>
    public bool HaveEnoughCoinsForPay(double coinsToPay) => coinsToPay <= _cashProfit;

    /// <summary>
    /// Redraws the balance in whole coins grouped in threes; an empty treasury reads "0". The grouped pattern pads
    /// short numbers with the spaces of its unused groups; they are trimmed so the label holds only the number.
    /// </summary>
    public void UpdateCashProfitTable() =>
        _cashProfitText.Text = _cashProfit == 0
            ? _cashProfit.ToString("0", CultureInfo.InvariantCulture)
            : _cashProfit.ToString(GroupedCoinsPattern, CultureInfo.InvariantCulture).Trim();

    public void UpdateAllTables() => UpdateCashProfitTable();

    public void SavePlayerCoinsToFile() => _fileManager.SavePlayerCoins(_cashProfit);

    /// <summary>
    /// A save's gathering: the day into the world record. The coins follow once the world's file is written
    /// (<see cref="SaveCoinsAfterWorld"/>), so a save cut short in between never leaves new coins beside an older world.
    /// </summary>
    public void SaveCommonWorldThenPeriodicSaveGame() =>
        _session.saveInformation._commonWorldSave._currentGameDay = _currentGameDay;

    /// <summary>The last step of a save: the coins to their file, unless a purchase is being processed.</summary>
    public void SaveCoinsAfterWorld()
    {
        if (!Purchaser.PlayerBuycCoins)
            SavePlayerCoinsToFile();
    }

    /// <summary>The save button's gathering: the day into the record; the coins follow the world's files.</summary>
    public void PlayerSaveCommonWorld() => SaveCommonWorldThenPeriodicSaveGame();

    /// <summary>The last step of the save button and of a new game's first save: the coins' player copy, then the automatic file.</summary>
    public void PlayerSaveCoinsAfterWorld()
    {
        _fileManager.PlayerSavePlayerCoins(_cashProfit);
        _fileManager.SavePlayerCoins(_cashProfit);
    }
}
