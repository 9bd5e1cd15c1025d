namespace Cordon.Game.Persistence;

/// <summary>The bounds of a saved coin balance: a number from 0 to the treasury's maximum and the paid coins that may pass it.</summary>
public static class PlayerCoinsCheck
{
    public static string? ImpossibleValue(double coins, SaveBounds bounds)
    {
        ArgumentNullException.ThrowIfNull(bounds);
        var check = new SaveValueCheck();
        check.Range("coins", coins, 0, bounds.MaxCoins);
        return check.ImpossibleValue;
    }
}
