namespace Cordon.Game.Platform;

public interface ISoundManager
{
    void LoadSoundModeAtMainScene() { }

    void SoundOff() { }

    /// <summary>Copies the two volumes into the settings record.</summary>
    void SaveEffectSoundMode() { }
}
