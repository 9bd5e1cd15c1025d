using Cordon.Game.Content;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Simulation;

/// <summary>
/// A sector's red overlay on the world map and its two attention signals. The overlay's images fill with the
/// sector's damage (infected plus dead against its starting population). The red alarm runs
/// when the sector becomes an epicentre; the place signal makes the region pulse on request. Both pulse every
/// red image with a fade-in and fade-out at a fixed period, each with a sonar ping, and while a signal is starting
/// or a pulse is fading the overlay does not follow the population. The pulses are in
/// <c>SectorMapSignalling.Pulse.cs</c>.
/// </summary>
public sealed partial class SectorMapSignalling
{
    private readonly Scheduler _scheduler;
    private readonly Node _redCountriesImagesObject;
    private readonly Func<float> _infectedAndVictimPopoulationIndicator;
    private readonly Action _playSonar;
    private readonly List<Image> _redCountriesImagesList = [];

    private readonly Color _alarmColorSector;
    private readonly Color _sectorPlaceColor;
    private readonly Color _sectorRedColor;
    private readonly float _delayBeetwenRedAlarmSeconds;
    private readonly int _alarmAmount;
    private readonly int _sinalizationSectorPlaceAmount;
    private readonly float _increasingSectorRedColorSpeed;
    private readonly byte _increasingSectorRedColorDegree;
    private readonly byte _maxIncreasedSectorRedColor;
    private readonly float _decreasingSectorRedColorSpeed;
    private readonly byte _decreasingSectorRedColorDegree;
    private readonly byte _minDecreaseSectorRedColor;

    private bool _canChangeRedCountriesImg = true;
    private int _currentPlaceSinalizationAmount;
    private bool _endPlaceSinalizationStatus;
    private int _currentAlarmAmount;
    private bool _endSinalizationStatus;

    /// <param name="redCountriesImagesObject">The parent of the sector's red images.</param>
    /// <param name="infectedAndVictimPopoulationIndicator">The sector's damage as last computed (1 = its whole starting population).</param>
    /// <param name="playSonar">Plays the sonar sound of a pulse.</param>
    public SectorMapSignalling(Scheduler scheduler, SignallingTuning tuning, Node redCountriesImagesObject,
        Func<float> infectedAndVictimPopoulationIndicator, Action playSonar)
    {
        ArgumentNullException.ThrowIfNull(scheduler);
        ArgumentNullException.ThrowIfNull(tuning);
        ArgumentNullException.ThrowIfNull(redCountriesImagesObject);
        _scheduler = scheduler;
        _redCountriesImagesObject = redCountriesImagesObject;
        _infectedAndVictimPopoulationIndicator = infectedAndVictimPopoulationIndicator;
        _playSonar = playSonar;
        _alarmColorSector = tuning.AlarmColorSector;
        _sectorPlaceColor = tuning.SectorPlaceColor;
        _sectorRedColor = tuning.SectorRedColor;
        _delayBeetwenRedAlarmSeconds = tuning.DelayBetweenRedAlarmSeconds;
        _alarmAmount = tuning.AlarmAmount;
        _sinalizationSectorPlaceAmount = tuning.PlaceSignalAmount;
        _increasingSectorRedColorSpeed = tuning.IncreasingSectorRedColorSpeed;
        _increasingSectorRedColorDegree = tuning.IncreasingSectorRedColorDegree;
        _maxIncreasedSectorRedColor = tuning.MaxIncreasedSectorRedColor;
        _decreasingSectorRedColorSpeed = tuning.DecreasingSectorRedColorSpeed;
        _decreasingSectorRedColorDegree = tuning.DecreasingSectorRedColorDegree;
        _minDecreaseSectorRedColor = tuning.MinDecreaseSectorRedColor;
    }

    /// <summary>The red images, image i being child i of the overlay's parent.</summary>
    public IReadOnlyList<Image> RedCountriesImagesList => _redCountriesImagesList;

    /// <summary>The overlay may follow the damage; false while a signal is starting or a pulse fades.</summary>
    public bool CanChangeRedCountriesImg => _canChangeRedCountriesImg;

    /// <summary>Raised when the overlay has been filled from the damage, and when a pulse gives it back; not while a signal holds it.</summary>
    public event Action? OverlayFilled;

    public int CurrentAlarmAmount => _currentAlarmAmount;

    public bool EndSinalizationStatus => _endSinalizationStatus;

    public int CurrentPlaceSinalizationAmount => _currentPlaceSinalizationAmount;

    public bool EndPlaceSinalizationStatus => _endPlaceSinalizationStatus;

    /// <summary>
    /// Shows <paramref name="sector"/> for as long as the scene lives: the red images are collected, the overlay fills
    /// whenever the sector announces its damage, and the red alarm starts when it becomes an epicentre.
    /// </summary>
    public void Follow(Sector sector)
    {
        ArgumentNullException.ThrowIfNull(sector);
        LoadCountriesRedImages();
        sector.Changed += OnSectorChanged;
    }

    private void OnSectorChanged(Sector sector, SectorChange what)
    {
        if ((what & SectorChange.Damage) != 0)
            FillSectorsCountrieImageRedColor(sector.InfectedAndVictimPopoulationIndicator);
        if ((what & SectorChange.Outbreak) != 0)
            StartSinalizationOnsetInfection();
    }

    /// <summary>Collects the red images from the overlay's children, in child order.</summary>
    public void LoadCountriesRedImages()
    {
        _redCountriesImagesList.Clear();
        foreach (Node child in _redCountriesImagesObject.Children)
            if (child is Image image)
                _redCountriesImagesList.Add(image);
    }

    /// <summary>Fills every red image to <paramref name="value"/>, unless a signal holds the overlay.</summary>
    public void FillSectorsCountrieImageRedColor(float value)
    {
        if (!_canChangeRedCountriesImg)
            return;
        foreach (Image image in _redCountriesImagesList)
            image.FillAmount = value;
        OverlayFilled?.Invoke();
    }

    /// <summary>
    /// Starts the red alarm of a new epicentre: the overlay stops following the damage and the alarm pulses
    /// once at the start and once after each of its periods. A sector's alarm counter is never reset within a run,
    /// so a second alarm ends before its first pulse and the overlay stays as it is for the rest of the run.
    /// </summary>
    public void StartSinalizationOnsetInfection()
    {
        _canChangeRedCountriesImg = false;
        _scheduler.StartRoutine(this, RedAlarm());
    }

    /// <summary>
    /// Makes the region pulse, once per period; only while the overlay is free. The counter is never reset within a
    /// run, so a second place signal pulses once.
    /// </summary>
    public void StartSinalizationSectorPlace()
    {
        if (!_canChangeRedCountriesImg)
            return;
        _canChangeRedCountriesImg = false;
        _endPlaceSinalizationStatus = false;
        _scheduler.StartRoutine(this, SectorPlace());
    }

    private IEnumerator<Wait?> RedAlarm()
    {
        while (!_endSinalizationStatus)
        {
            StartPulses(alarm: true);
            yield return Wait.ForSeconds(_delayBeetwenRedAlarmSeconds);
            _currentAlarmAmount++;
            _endSinalizationStatus = _currentAlarmAmount >= _alarmAmount;
            // While the alarm goes on, the loop's first step starts a second, identical pulse at this same moment.
            StartPulses(alarm: true);
        }
    }

    private IEnumerator<Wait?> SectorPlace()
    {
        while (!_endPlaceSinalizationStatus)
        {
            StartPulses(alarm: false);
            yield return Wait.ForSeconds(_delayBeetwenRedAlarmSeconds);
            _currentPlaceSinalizationAmount++;
            _endPlaceSinalizationStatus = _currentPlaceSinalizationAmount >= _sinalizationSectorPlaceAmount;
        }
    }

    private void StartPulses(bool alarm)
    {
        Color colour = alarm ? _alarmColorSector : _sectorPlaceColor;
        foreach (Image image in _redCountriesImagesList)
            _scheduler.StartRoutine(this, FadeIn(image, colour, alarm));
        _playSonar();
    }
}
