/*
 * Builds the UnitCatalogue from the JSON root, with ReadUnit making each unit kind and
 * UnitStockReader each entry of the common storage. The rules given here bound one value at a
 * time. Relations between values, such as a slider's min against its max or a unit's index against
 * its position, are checked by UnitRules on the finished content.
 */
using Cordon.Game.Supplies;

namespace Cordon.Game.Content;

/// <summary>Reads <c>units.json</c>: the storage limits, the 24 unit kinds and the common storage's new-game contents.</summary>
internal static class UnitsFile
{
    public const string Name = "units.json";

    public static UnitCatalogue Read(ContentNode root)
    {
        root.IsObject();
        // A storage entry without a quantity arrives in CommonStorageDefaults as
        // UnitStockReader.KindDefault (-1), so the catalogue returned here can still hold that
        // marker in place of an amount.
        var catalogue = new UnitCatalogue
        {
            MaxUnitAmountStorage = root.Int("maxUnitAmountStorage", ContentRule.AtLeastOne),
            MaxAddUnitsTypeAmount = root.Int("maxAddUnitsTypeAmount", ContentRule.AtLeastOne),
            MinSelectionAmountStorageSlider = root.Int("minSelectionAmountStorageSlider", ContentRule.AtLeastOne),
            MaxSelectionAmountStorageSlider = root.Int("maxSelectionAmountStorageSlider", ContentRule.AtLeastOne),
            MinSelectionAmountAtCalculatorEverywhere = root.Int("minSelectionAmountAtCalculatorEverywhere", ContentRule.AtLeastOne),
            MaxSelectionAmountAtCalculatorEverywhere = root.Int("maxSelectionAmountAtCalculatorEverywhere", ContentRule.AtLeastOne),
            MaxSelectionAmountAtStoreSlider = root.Int("maxSelectionAmountAtStoreSlider", ContentRule.AtLeastOne),
            Units = root.List("units", ReadUnit),
            CommonStorageDefaults = root.List("commonStorageDefaults", UnitStockReader.Read),
        };
        root.End();
        return catalogue;
    }

    private static UnitDefinition? ReadUnit(ContentNode node)
    {
        // Returning null here means no unit is built from an entry that is not an object.
        if (!node.IsObject())
            return null;
        // The active time stops at 86399 because 23 × 3600 + 59 × 60 + 59 = 86399; one second more
        // would reach 24:00:00, which a time of day cannot show.
        var unit = new UnitDefinition
        {
            UnitIndex = node.Int("unitIndex", ContentRule.NonNegative),
            Name = node.Text("name"),
            IsIPM = node.Flag("isIPM"),
            Icon = node.Text("icon"),
            EffectCoefficientValue = node.Float("effectCoefficientValue", ContentRule.PositiveFraction),
            DefaultQuantity = node.Int("defaultQuantity", ContentRule.AtLeastOne),
            DefaultActiveTimeSeconds = node.Int("defaultActiveTimeSeconds", new ContentRule(1, 86399, false, "from 1 second to 23:59:59 (the time is shown as a time of day)")),
            CoinsPrice = node.Int("coinsPrice", ContentRule.AtLeastOne),
            IsAvailableAtStore = node.Flag("isAvailableAtStore"),
            UnitResultType = node.Choice<UNIT_RESULT_TYPE>("unitResultType"),
        };
        node.End();
        return unit;
    }
}
