namespace Cordon.Game.Seams;

public interface ISoundManager
{
    void LoadSoundModeAtMainScene();

    /// <summary>Mutes the music and every effect; the volumes are kept for <see cref="SoundOn"/>.</summary>
    void SoundOff();

    /// <summary>Gives the music and the effects their volumes back (after an advert).</summary>
    void SoundOn();

    /// <summary>Copies the two volumes into the settings record.</summary>
    void SaveEffectSoundMode();

    /// <summary>The soft click of a pressed button.</summary>
    void ClickButtonSound();

    /// <summary>The ping of a sector's map signal (<c>_sonarEffectSound</c>).</summary>
    void PlaySonarEffectSound();

    /// <summary>Plays the open-sector sound chosen by the sector's damage (infected plus dead, 1 = its whole starting population).</summary>
    void PressOnOpenSectorButtonSound(double damage);

    void StopPlayOpenSectorSound();
}
