namespace Cordon.Monkey;

/// <summary>An invariant of the game that a step of the random player broke.</summary>
public sealed class MonkeyFault(string message) : Exception(message);
