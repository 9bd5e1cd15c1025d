using System.Globalization;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Support;

/// <summary>Presses the keys of a shown digit pad as a player types an amount on it.</summary>
internal static class DigitPadKeys
{
    public const string StoragePad = "Dialogs/ConfirmationPanelWithCalculatorStorage/";

    public const string ShopPad = "Dialogs/ConfirmationPanelWithCalculator/";

    /// <summary>Presses the key named after each digit of <paramref name="amount"/>, most significant first.</summary>
    public static void Type(UiRoot ui, string pad, int amount)
    {
        foreach (char digit in amount.ToString(CultureInfo.InvariantCulture))
            Press(ui, pad, "Key" + digit);
    }

    /// <summary>Presses one key: "Key0" to "Key9", "Key00", "BackspaceKey", "MaxKey", "OkButton" or "CancelButton".</summary>
    public static void Press(UiRoot ui, string pad, string key) =>
        Assert.True(ui.Click(pad + key), $"The press did not reach {pad}{key}");
}
