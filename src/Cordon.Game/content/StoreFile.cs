/*
 * Turns the JSON root into one StoreSettings. Read takes the two advert numbers itself and passes
 * ReadPackage to the list reader, which gets one package from each entry. Each number is read
 * together with the rule that bounds it, so the limits stand beside the property names.
 */
namespace Cordon.Game.Content;

/// <summary>Reads <c>store.json</c>: the coin packages and the advert reward.</summary>
internal static class StoreFile
{
    public const string Name = "store.json";

    public static StoreSettings Read(ContentNode root)
    {
        // The answer is not used here, unlike in ReadPackage: a settings object is built and
        // returned whatever the root is.
        root.IsObject();
        var store = new StoreSettings
        {
            CoinPackages = root.List("coinPackages", ReadPackage),
            CoinsForShowAdvertising = root.Number("coinsForShowAdvertising", ContentRule.Positive),
            AdvertLoadRetrySeconds = root.Number("advertLoadRetrySeconds", ContentRule.Positive),
        };
        root.End();
        return store;
    }

    private static CoinPackageDefinition? ReadPackage(ContentNode node)
    {
        // An entry of another kind gives null, so none of its properties are asked for.
        if (!node.IsObject())
            return null;
        var package = new CoinPackageDefinition
        {
            PackageName = node.Text("packageName"),
            Name = node.Text("name"),
            ProductId = node.Text("productId"),
            CoinsAmount = node.Number("coinsAmount", ContentRule.Positive),
            AmountForShow = node.Int("amountForShow", ContentRule.AtLeastOne),
            IndexOfMoneyShortName = node.Int("indexOfMoneyShortName", new ContentRule(0, 1, false, "0 (millions) or 1 (billions)")),
            TotalCoinsPrice = node.Number("totalCoinsPrice", ContentRule.Positive),
        };
        node.End();
        return package;
    }
}
