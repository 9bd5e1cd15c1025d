namespace Cordon.Game.Shell;

/// <summary>
/// The names of the main scene's sound clips, as the audio service knows them. The ten open-sector sounds run
/// from a calm, healthy region to one that has been hit as hard as it can be.
/// </summary>
public static class SoundClips
{
    public const string Music = "music";
    public const string Click = "click";
    public const string Sonar = "sonar";

    public const string Healthy = "healthy";
    public const string CityAndCough = "city-and-cough";
    public const string Call = "call";
    public const string Polyclinic = "polyclinic";
    public const string Ambulance = "ambulance";
    public const string Ventilator = "ventilator";
    public const string Mess = "mess";
    public const string Defibrillator = "defibrillator";
    public const string Operation = "operation";
    public const string End = "end";

    /// <summary>The open-sector sounds, sound k at position k - 1, calm to tense.</summary>
    public static IReadOnlyList<string> OpenSector { get; } =
        [Healthy, CityAndCough, Call, Polyclinic, Ambulance, Ventilator, Mess, Defibrillator, Operation, End];

    /// <summary>Every clip the game asks for.</summary>
    public static IReadOnlyList<string> All { get; } = [Music, Click, Sonar, .. OpenSector];
}
