using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Seams;
using Cordon.Platform.Services;

namespace Cordon.Game.Shell;

/// <summary>
/// Every sound of the main scene: the music, the button click, the sonar ping of a sector's map signal and the ten
/// open-sector sounds, one of which plays when the player opens a sector, chosen by how hard it has been hit. It
/// keeps two volumes, the music's and the effects' (click, sonar and the ten open-sector sounds), which the player
/// sets in the <see cref="Shell.SoundPanel"/> and which reach the settings record with every game save.
/// <para>
/// The mixer is either audible or muted (<see cref="SoundOff"/>, while the game is in the background or an
/// advert plays); muting keeps both volumes, so <see cref="SoundOn"/> restores exactly what was heard.
/// </para>
/// </summary>
public sealed class SoundManager : ISoundManager
{
    private readonly MainSceneSession _session;
    private readonly IAudioSource _backgroundSound;
    private readonly IAudioSource _clickButtonSound;
    private readonly IAudioSource _healthySound1;
    private readonly IAudioSource _cityAndCoughSound2;
    private readonly IAudioSource _callSound3;
    private readonly IAudioSource _polyclinicSound4;
    private readonly IAudioSource _ambulanceSound5;
    private readonly IAudioSource _ALVSound6;
    private readonly IAudioSource _messSound7;
    private readonly IAudioSource _defibrillatorSound8;
    private readonly IAudioSource _operationSound9;
    private readonly IAudioSource _endSound10;
    private readonly IAudioSource _sonarEffectSound;
    private readonly IAudioSource[] _openSectorSounds;
    private readonly IAudioSource[] _effectSounds;

    // _infectedAndDiedPercent1 .. 10: the upper bound of a sector's damage for each open-sector sound, ascending.
    private readonly double[] _infectedAndDiedPercent;

    private float _backgroundVolume;
    private float _effectVolume;
    private IAudioSource? _currentPlayingOpenSectorSound;
    private bool _unloaded;

    public SoundManager(IAudio audio, SoundSettings settings, MainSceneSession session)
    {
        ArgumentNullException.ThrowIfNull(audio);
        ArgumentNullException.ThrowIfNull(settings);
        _session = session;
        _infectedAndDiedPercent = [.. settings.InfectedAndDiedPercent];

        _backgroundSound = audio.CreateSource(SoundClips.Music);
        _backgroundSound.Loop = true;
        _clickButtonSound = audio.CreateSource(SoundClips.Click);
        _healthySound1 = audio.CreateSource(SoundClips.Healthy);
        _cityAndCoughSound2 = audio.CreateSource(SoundClips.CityAndCough);
        _callSound3 = audio.CreateSource(SoundClips.Call);
        _polyclinicSound4 = audio.CreateSource(SoundClips.Polyclinic);
        _ambulanceSound5 = audio.CreateSource(SoundClips.Ambulance);
        _ALVSound6 = audio.CreateSource(SoundClips.Ventilator);
        _messSound7 = audio.CreateSource(SoundClips.Mess);
        _defibrillatorSound8 = audio.CreateSource(SoundClips.Defibrillator);
        _operationSound9 = audio.CreateSource(SoundClips.Operation);
        _endSound10 = audio.CreateSource(SoundClips.End);
        _sonarEffectSound = audio.CreateSource(SoundClips.Sonar);

        _openSectorSounds =
        [
            _healthySound1, _cityAndCoughSound2, _callSound3, _polyclinicSound4, _ambulanceSound5,
            _ALVSound6, _messSound7, _defibrillatorSound8, _operationSound9, _endSound10,
        ];
        _effectSounds = [_clickButtonSound, .. _openSectorSounds, _sonarEffectSound];

        // Nothing sounds before the stored volumes are known.
        ApplyVolumes(0, 0);
    }

    /// <summary>The volumes are loaded at the main scene's start: the volume panel takes them onto its sliders.</summary>
    public event Action? SoundModeLoadedAtMainScene;

    public float BackgroundVolume => _backgroundVolume;

    public float EffectVolume => _effectVolume;

    /// <summary>Muted by <see cref="SoundOff"/> until <see cref="SoundOn"/>.</summary>
    public bool IsMuted { get; private set; }

    public IAudioSource BackgroundSound => _backgroundSound;

    public IAudioSource ClickButtonSoundSource => _clickButtonSound;

    /// <summary>The ping of a sector's red alarm and place signal.</summary>
    public IAudioSource SonarEffectSound => _sonarEffectSound;

    /// <summary>Open-sector sound k at position k - 1.</summary>
    public IReadOnlyList<IAudioSource> OpenSectorSounds => _openSectorSounds;

    /// <summary>The open-sector sound started last, if any.</summary>
    public IAudioSource? CurrentPlayingOpenSectorSound => _currentPlayingOpenSectorSound;

    /// <summary>The loading scene hands over the stored volumes; they only become the current values.</summary>
    public void LoadSoundModeAtLoadingScene(float background, float effect)
    {
        _backgroundVolume = Volume(background);
        _effectVolume = Volume(effect);
    }

    /// <summary>
    /// At the main scene's start: the stored volumes become the current ones and reach the sources and the panel's
    /// sliders, and the music starts unless its volume is 0.
    /// </summary>
    public void LoadSoundModeAtMainScene()
    {
        _backgroundVolume = Volume(_session.saveLng._backgroundSoundVolume);
        _effectVolume = Volume(_session.saveLng._effectSoundVolume);
        IsMuted = false;
        ApplyVolumes(_backgroundVolume, _effectVolume);
        if (_backgroundVolume > 0)
            PlayBackgroundSound();
        SoundModeLoadedAtMainScene?.Invoke();
    }

    public void SoundOff()
    {
        IsMuted = true;
        ApplyVolumes(0, 0);
    }

    public void SoundOn()
    {
        IsMuted = false;
        ApplyVolumes(_backgroundVolume, _effectVolume);
    }

    /// <summary>
    /// The music's volume: 0 stops the music, and a volume above 0 after silence starts it again from its start.
    /// </summary>
    public void SetBackgroundVolume(float value)
    {
        value = Volume(value);
        if (value == 0)
            StopBackgroundSound();
        else if (_backgroundVolume == 0)
            PlayBackgroundSound();
        _backgroundVolume = value;
        _backgroundSound.Volume = value;
    }

    /// <summary>The volume of every effect.</summary>
    public void SetEffectVolume(float value)
    {
        _effectVolume = Volume(value);
        foreach (IAudioSource source in _effectSounds)
            source.Volume = _effectVolume;
    }

    public void PlayBackgroundSound()
    {
        if (!_unloaded)
            _backgroundSound.Play();
    }

    public void StopBackgroundSound() => _backgroundSound.Stop();

    public void ClickButtonSound() => Play(_clickButtonSound);

    public void PlaySonarEffectSound() => Play(_sonarEffectSound);

    /// <summary>
    /// Plays the first open-sector sound whose bound the damage does not exceed. A damage above every bound plays
    /// nothing and leaves the sound remembered from before. A new sound stops the one started before it, so that
    /// closing the panel always silences what the opening started.
    /// </summary>
    public void PressOnOpenSectorButtonSound(double damage)
    {
        for (int k = 0; k < _infectedAndDiedPercent.Length && k < _openSectorSounds.Length; k++)
        {
            if (damage <= _infectedAndDiedPercent[k])
            {
                IAudioSource sound = _openSectorSounds[k];
                if (_currentPlayingOpenSectorSound != null && !ReferenceEquals(_currentPlayingOpenSectorSound, sound))
                    _currentPlayingOpenSectorSound.Stop();
                Play(sound);
                _currentPlayingOpenSectorSound = sound;
                return;
            }
        }
    }

    public void StopPlayOpenSectorSound() => _currentPlayingOpenSectorSound?.Stop();

    /// <summary>Copies both volumes into the settings record, just before a save writes it.</summary>
    public void SaveEffectSoundMode()
    {
        _session.saveLng._effectSoundVolume = _effectVolume;
        _session.saveLng._backgroundSoundVolume = _backgroundVolume;
    }

    /// <summary>The scene is discarded: everything stops, and nothing of this scene sounds again.</summary>
    public void Unload()
    {
        _unloaded = true;
        _backgroundSound.Stop();
        foreach (IAudioSource source in _effectSounds)
            source.Stop();
    }

    private void Play(IAudioSource source)
    {
        if (!_unloaded)
            source.Play();
    }

    private void ApplyVolumes(float background, float effect)
    {
        _backgroundSound.Volume = background;
        foreach (IAudioSource source in _effectSounds)
            source.Volume = effect;
    }

    private static float Volume(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
}
