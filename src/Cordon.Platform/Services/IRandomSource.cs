namespace Cordon.Platform.Services;

/// <summary>Uniform random numbers; seedable so a game can be replayed.</summary>
public interface IRandomSource
{
    /// <summary>A uniform float from the closed range [min, max] (between them when min &gt; max).</summary>
    float Range(float min, float max);

    /// <summary>A uniform integer from the half-open range [min, max); min when the range is empty.</summary>
    int Range(int min, int maxExclusive);
}
