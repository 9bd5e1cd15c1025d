using Cordon.Game.Content;
using System.Globalization;
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Seams;
using Cordon.Platform.Services;

namespace Cordon.Game.Simulation;

/// <summary>
/// The world treasury: the player's coins and the number of the current game day. Sectors pay into it at every
/// population step; research, units and boosts are paid from it. The coins live in their own files, written more
/// often than the world record; the day is part of the world record.
/// </summary>
public sealed class CommonWorld
{
    private readonly MainSceneSession _session;
    private readonly FileManager _fileManager;
    private readonly ILog _log;
    private readonly double _maxCashProfit;
    private readonly double _defaultCashProfit;
    private double _cashProfit;
    private bool _isMaxWorldCashProfit;
    private int _currentGameDay;

    public CommonWorld(MainSceneSession session, IDataFolder dataFolder, ILog log, TreasuryTuning treasury, IPurchaser purchaser)
    {
        ArgumentNullException.ThrowIfNull(treasury);
        Purchaser = purchaser ?? throw new ArgumentNullException(nameof(purchaser));
        _session = session;
        _fileManager = new FileManager(dataFolder, log, session.SaveBounds);
        _log = log;
        _maxCashProfit = treasury.MaxCashProfit;
        _defaultCashProfit = treasury.DefaultCashProfit;
    }

    public double CashProfit => _cashProfit;

    public double MaxCashProfit => _maxCashProfit;

    public bool IsMaxWorldCashProfit => _isMaxWorldCashProfit;

    public int CurrentGameDay
    {
        get => _currentGameDay;
        set
        {
            _currentGameDay = value;
            Changed?.Invoke(this, WorldChange.Day);
        }
    }

    /// <summary>
    /// Raised after the coins or the day change, with what changed. The coins label redraws only when the
    /// announcement says the coins are to be shown (<see cref="WorldChange.CoinsShown"/>).
    /// </summary>
    public event Action<CommonWorld, WorldChange>? Changed;

    /// <summary>The coin-package adapter; while it processes a purchase the gatherings leave the coins file alone.</summary>
    public IPurchaser Purchaser { get; }

    /// <summary>
    /// A new game starts with the default balance, written to the coins file at once, and day 0. A restored game
    /// takes its day from the world record and its coins from the coins file (a missing file keeps the balance).
    /// Returns the data folder's refusal of the new game's coins, for the caller to show; the game starts all the same.
    /// </summary>
    public Exception? StartCommonWorld()
    {
        Exception? refusal = null;
        if (_session.DefaultGame)
        {
            _cashProfit = _defaultCashProfit;
            try
            {
                _fileManager.SavePlayerCoins(_cashProfit);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                refusal = error;
            }
        }
        else
        {
            CurrentGameDay = _session.saveInformation._commonWorldSave._currentGameDay;
            _log.Info("LoadCommonWorld " + _currentGameDay.ToString(CultureInfo.InvariantCulture));
            _fileManager.LoadPlayerCoins(ref _cashProfit);
        }
        UpdateCashProfitTable();
        return refusal;
    }

    /// <summary>
    /// Adds coins up to the treasury's maximum; what would pass it is lost. A balance that paid coins have taken
    /// past the maximum stays as it is. Writes no file.
    /// </summary>
    public void IncreaseCashProfit(double value, bool updateText)
    {
        if (_maxCashProfit >= _cashProfit + value)
        {
            _cashProfit += value;
        }
        else
        {
            _cashProfit = Math.Max(_cashProfit, _maxCashProfit);
            _isMaxWorldCashProfit = true;
        }
        Changed?.Invoke(this, updateText ? WorldChange.Coins | WorldChange.CoinsShown : WorldChange.Coins);
    }

    /// <summary>
    /// Coins bought with real money: credited in full, past the maximum too, for they were paid for; the maximum
    /// only stops the next purchase. Writes no file.
    /// </summary>
    public void IncreasePaidCashProfit(double value)
    {
        _cashProfit += value;
        if (_cashProfit >= _maxCashProfit)
            _isMaxWorldCashProfit = true;
        Changed?.Invoke(this, WorldChange.Coins | WorldChange.CoinsShown);
    }

    /// <summary>The balance can take no more coins: further earnings, rewards and packages are refused or lost.</summary>
    public bool IsAtMaxCashProfit => _isMaxWorldCashProfit || _cashProfit >= _maxCashProfit;

    /// <summary>Pays coins out, never below 0. Writes no file.</summary>
    public void DecreaseCashProfit(double value)
    {
        _isMaxWorldCashProfit = false;
        double before = _cashProfit;
        _cashProfit = Math.Max(_cashProfit - value, 0);
        CoinsSpent?.Invoke(before - _cashProfit);
        Changed?.Invoke(this, WorldChange.Coins | WorldChange.CoinsShown | WorldChange.Spent);
    }

    /// <summary>Coins were paid out (the amount that left the balance): a purchase, a research, a measure.</summary>
    public event Action<double>? CoinsSpent;

    /// <summary>An exact balance is enough.</summary>
    public bool HaveEnoughCoinsForPay(double coinsToPay) => coinsToPay <= _cashProfit;

    /// <summary>Has the balance shown: the coins label redraws it.</summary>
    public void UpdateCashProfitTable() => Changed?.Invoke(this, WorldChange.CoinsShown);

    public void UpdateAllTables() => UpdateCashProfitTable();

    public void SavePlayerCoinsToFile() => _fileManager.SavePlayerCoins(_cashProfit);

    /// <summary>
    /// Coins from outside the game (a package, an advert's reward) are on disk at once, in the automatic file and
    /// in its player copy, so going back to the player's copies after a failed start keeps them.
    /// </summary>
    public void SavePlayerCoinsToFileAndPlayerCopy()
    {
        _fileManager.SavePlayerCoins(_cashProfit);
        _fileManager.PlayerSavePlayerCoins(_cashProfit);
    }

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
