using Cordon.Game.Seams;

namespace Cordon.Game.Tests.MainScreen;

/// <summary>A sound manager that records the main screen's sounds with the scheduler time they were asked at.</summary>
public sealed class RecordingSound(Func<double> clock) : ISoundManager
{
    public List<double> Sonar { get; } = [];

    public List<double> OpenSector { get; } = [];

    public int OpenSectorStops { get; private set; }

    /// <summary>Runs when a save asks for the volumes: in the middle of the save, after the world is written.</summary>
    public Action? VolumesSaved { get; set; }

    public void PlaySonarEffectSound() => Sonar.Add(clock());

    public void PressOnOpenSectorButtonSound(double damage) => OpenSector.Add(damage);

    public void StopPlayOpenSectorSound() => OpenSectorStops++;

    public void ClickButtonSound()
    {
    }

    public void LoadSoundModeAtMainScene()
    {
    }

    public void SaveEffectSoundMode() => VolumesSaved?.Invoke();

    public void SoundOff()
    {
    }

    public void SoundOn()
    {
    }
}
