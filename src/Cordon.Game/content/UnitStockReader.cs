namespace Cordon.Game.Content;

/// <summary>Reads a storage entry <c>{ "unitIndex": 0, "defaultQuantity": 1000 }</c>; a missing quantity
/// is marked -1 and later replaced by the kind's default quantity.</summary>
internal static class UnitStockReader
{
    public const int KindDefault = -1;

    public static UnitStock? Read(ContentNode node)
    {
        if (!node.IsObject())
            return null;
        var stock = new UnitStock
        {
            UnitIndex = node.Int("unitIndex", ContentRule.Any),
            DefaultQuantity = node.OptionalInt("defaultQuantity", ContentRule.AtLeastOne) ?? KindDefault,
        };
        node.End();
        return stock;
    }
}
