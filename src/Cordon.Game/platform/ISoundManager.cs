namespace Cordon.Game.Platform;

public interface ISoundManager
{
    void LoadSoundModeAtMainScene() { }

    void SoundOff() { }

    /// <summary>Copies the two volumes into the settings record.</summary>
    void SaveEffectSoundMode() { }

    /// <summary>The ping of a sector's map signal (<c>_sonarEffectSound</c>).</summary>
    void PlaySonarEffectSound() { }

    /// <summary>Plays the open-sector sound chosen by the sector's damage (infected plus dead, 1 = its whole starting population).</summary>
    void PressOnOpenSectorButtonSound(double damage) { }

    void StopPlayOpenSectorSound() { }
}
