namespace Cordon.Game.Shell;

/// <summary>The limit message under a digit pad's amount.</summary>
public enum DigitPadMessage
{
    None = 0,
    Minimum = 1,
    Maximum = 2,
}
