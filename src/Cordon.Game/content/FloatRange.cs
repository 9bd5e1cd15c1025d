namespace Cordon.Game.Content;

/// <summary>A closed range [Min, Max] from which the game draws uniformly.</summary>
public sealed record FloatRange(float Min, float Max);
