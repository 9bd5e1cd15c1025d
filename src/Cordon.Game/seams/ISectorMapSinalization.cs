namespace Cordon.Game.Seams;

/// <summary>A sector's red overlay on the map and its alarm pulse.</summary>
public interface ISectorMapSinalization
{
    void LoadCountriesRedImages();

    /// <summary>Fills every red image to <paramref name="value"/> (1 = the whole starting population), unless a pulse runs.</summary>
    void FillSectorsCountrieImageRedColor(float value);

    /// <summary>Starts the red alarm of an outbreak's epicentre.</summary>
    void StartSinalizationOnsetInfection();

    /// <summary>Makes the sector's region pulse on the map (for the controls that point the player at a sector).</summary>
    void StartSinalizationSectorPlace();
}
