namespace Cordon.Game.Content;

/// <summary>Reads <c>boosts.json</c>: the boost limits and the three boost kinds.</summary>
internal static class BoostsFile
{
    public const string Name = "boosts.json";

    public static BoostCatalogue Read(ContentNode root)
    {
        root.IsObject();
        var catalogue = new BoostCatalogue
        {
            MaxBoostAmountAtStorage = root.Int("maxBoostAmountAtStorage", ContentRule.AtLeastOne),
            MinSelectedAmountAtStoreForSlider = root.Int("minSelectedAmountAtStoreForSlider", ContentRule.AtLeastOne),
            MaxSelectedAmountAtStoreForSlider = root.Int("maxSelectedAmountAtStoreForSlider", ContentRule.AtLeastOne),
            Boosts = root.List("boosts", ReadBoost),
        };
        // Must follow the last read, since it reports members not yet asked for.
        root.End();
        return catalogue;
    }

    private static BoostDefinition? ReadBoost(ContentNode node)
    {
        // A null item is left out of the list, so later boosts move up one position.
        if (!node.IsObject())
            return null;
        var boost = new BoostDefinition
        {
            BoostIndex = node.Int("boostIndex", ContentRule.NonNegative),
            Name = node.Text("name"),
            Description = node.Text("description"),
            EffectTimeSeconds = node.Number("effectTimeSeconds", ContentRule.Positive),
            Icon = node.Text("icon"),
            DefaultAmount = node.Int("defaultAmount", ContentRule.NonNegative),
            Price = node.Int("price", ContentRule.AtLeastOne),
        };
        node.End();
        return boost;
    }
}
