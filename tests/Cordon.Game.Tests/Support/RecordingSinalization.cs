/*
 * Counts started alarms and keeps the fill values in call order, so that tests can check both; the
 * other two calls do nothing.
 */
using Cordon.Game.Seams;

namespace Cordon.Game.Tests.Support;

public sealed class RecordingSinalization : ISectorMapSinalization
{
    public int Alarms { get; private set; }

    public List<float> Fills { get; } = [];

    public void FillSectorsCountrieImageRedColor(float value) => Fills.Add(value);

    public void StartSinalizationOnsetInfection() => Alarms++;

    public void LoadCountriesRedImages()
    {
    }

    public void StartSinalizationSectorPlace()
    {
    }
}
