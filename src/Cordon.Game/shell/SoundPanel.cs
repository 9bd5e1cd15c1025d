using Cordon.Game.Scenes;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// The volume panel: a slider for the music and one for the effects, and OK. A moved slider takes effect a short
/// moment later (<c>_soundPlaydelayAftrChnageVolume</c>), reading the slider as it stands then; a new effect
/// volume is heard at once as a sample click. Closing the panel writes nothing: the volumes reach the settings
/// file with the next game save. Its widgets are laid out in <c>SoundPanel.Layout.cs</c>.
/// </summary>
public sealed partial class SoundPanel
{
    private const string ApplyBackgroundVolume = "DelayChangeBackgroundVolume";
    private const string ApplyEffectVolume = "DelayChangeEffectVolume";

    private readonly Scheduler _scheduler;
    private readonly float _soundPlaydelayAftrChnageVolume;
    private readonly SoundManager _soundManager;
    private readonly MainSceneLanguageSystem _languageSystem;
    private readonly MapColourChoice _mapColours;

    public SoundPanel(Node parent, Scheduler scheduler, float soundPlaydelayAftrChnageVolume, SoundManager soundManager,
        MainSceneLanguageSystem languageSystem, MapColourChoice mapColours)
    {
        _mapColours = mapColours ?? throw new ArgumentNullException(nameof(mapColours));
        ArgumentNullException.ThrowIfNull(parent);
        _scheduler = scheduler;
        _soundPlaydelayAftrChnageVolume = soundPlaydelayAftrChnageVolume;
        _soundManager = soundManager ?? throw new ArgumentNullException(nameof(soundManager));
        _languageSystem = languageSystem;
        soundManager.SoundModeLoadedAtMainScene += LoadSoundPanelAtStart;
        BuildWidgets(parent);
        _backgroundVolumeSlider.ValueChanged += _ => DelayChangeBackgroundVolume();
        _effectVolumeSlider.ValueChanged += _ => DelayChangeEffectVolume();
        _colourBlindToggle.ValueChanged += on => _mapColours.Set(on);
        _okButton.OnClick.Add(ConfirmedChangeVolume);
        CloseSoundPanel();
    }

    public bool IsOpen => _panel.Active;

    public Slider BackgroundVolumeSlider => _backgroundVolumeSlider;

    public Slider EffectVolumeSlider => _effectVolumeSlider;

    public Button OkButton => _okButton;

    /// <summary>Switches the map to its colour-blind colours; the choice is kept in the player's preferences.</summary>
    public Toggle ColourBlindToggle => _colourBlindToggle;

    /// <summary>At the scene's start: the captions from the text table, the sliders at the current volumes, hidden.</summary>
    public void LoadSoundPanelAtStart()
    {
        var text = _languageSystem.MainSceneText;
        _backgroundTable.Text = text.soundPanelText[0];
        _effectTable.Text = text.soundPanelText[1];
        _okButtonTable.Text = text.commonTables[3];
        _colourBlindTable.Text = text.mapLegend[6];
        ShowCurrentVolumes();
        CloseSoundPanel();
    }

    public void OpenSoundPanel()
    {
        _colourBlindToggle.SetIsOnWithoutNotify(_mapColours.ColourBlind);
        ShowCurrentVolumes();
        // Over any panel left open, the legend included, whose rows name the map colours this panel switches.
        _backgroundPanel.SetAsLastSibling();
        _panel.SetAsLastSibling();
        _backgroundPanel.Active = true;
        _panel.Active = true;
    }

    public void CloseSoundPanel()
    {
        _panel.Active = false;
        _backgroundPanel.Active = false;
    }

    /// <summary>OK: the volumes already apply, so the panel only closes.</summary>
    public void ConfirmedChangeVolume() => CloseSoundPanel();

    public void DelayChangeBackgroundVolume() =>
        _scheduler.Invoke(this, ApplyBackgroundVolume, () => _soundManager.SetBackgroundVolume(_backgroundVolumeSlider.Value),
            _soundPlaydelayAftrChnageVolume);

    public void DelayChangeEffectVolume() =>
        _scheduler.Invoke(this, ApplyEffectVolume, () =>
        {
            _soundManager.SetEffectVolume(_effectVolumeSlider.Value);
            _soundManager.ClickButtonSound();
        }, _soundPlaydelayAftrChnageVolume);

    // The sliders follow the volumes without raising their change events, which would schedule an apply; a
    // slider whose move is still waiting to apply keeps where the player put it.
    private void ShowCurrentVolumes()
    {
        if (!_scheduler.IsInvoking(this, ApplyBackgroundVolume))
            _backgroundVolumeSlider.SetValueWithoutNotify(_soundManager.BackgroundVolume);
        if (!_scheduler.IsInvoking(this, ApplyEffectVolume))
            _effectVolumeSlider.SetValueWithoutNotify(_soundManager.EffectVolume);
    }
}
