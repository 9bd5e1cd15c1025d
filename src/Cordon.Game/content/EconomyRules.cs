/*
 * Checks the boosts, the coin packages and the platform settings once the files have been read,
 * and adds each broken rule to the error list with its file and JSON path. Validate runs the three
 * groups in turn; no check throws or stops the next, so one run can list several faults.
 * ContentValidator runs this beside other rule groups, so the code must only read the content. A
 * check that needs a further file also needs that file's name in the Reads list there.
 */
namespace Cordon.Game.Content;

/// <summary>Rules of the boosts, the coin packages and the platform settings.</summary>
internal static class EconomyRules
{
    /// <summary>
    /// PackageNames and ProductIds run in parallel by package position. The loop in ValidateStore
    /// is bounded by PackageNames alone, so both arrays must stay equally long, in step with
    /// ContentCounts.CoinPackages.
    /// </summary>
    private static readonly string[] PackageNames = ["A", "B", "C"];
    private static readonly string[] ProductIds = ["a_package_coins", "b_package_coins", "c_package_coins"];

    public static void Validate(GameContent content, ContentErrorList errors)
    {
        ValidateBoosts(content.Boosts, errors);
        ValidateStore(content, errors);
        ValidatePlatform(content.Platform, errors);
    }

    private static void ValidateBoosts(BoostCatalogue c, ContentErrorList errors)
    {
        const string file = BoostsFile.Name;
        if (c.Boosts.Count != ContentCounts.Boosts)
            errors.Add(file, "$.boosts", $"there must be exactly {ContentCounts.Boosts} boosts (the text tables name {ContentCounts.Boosts}), not {c.Boosts.Count}");
        for (int i = 0; i < c.Boosts.Count; i++)
        {
            BoostDefinition b = c.Boosts[i];
            // Position and index must agree because other code, such as InterfaceRules, finds a
            // boost by its place in the list.
            if (b.BoostIndex != i)
                errors.Add(file, $"$.boosts[{i}].boostIndex", $"boost at position {i} has index {b.BoostIndex}; the index must equal the position");
            if (b.DefaultAmount > c.MaxBoostAmountAtStorage)
                errors.Add(file, $"$.boosts[{i}].defaultAmount", $"{b.DefaultAmount} is above the maximum {c.MaxBoostAmountAtStorage} that may be held");
        }
        if (c.MinSelectedAmountAtStoreForSlider > c.MaxSelectedAmountAtStoreForSlider)
            errors.Add(file, "$.minSelectedAmountAtStoreForSlider", $"the purchase slider's min {c.MinSelectedAmountAtStoreForSlider} is above its max {c.MaxSelectedAmountAtStoreForSlider}");
        // Equal values pass. With a least purchase of 5 and a storage limit of 3, even an empty
        // storage could not take one purchase.
        if (c.MinSelectedAmountAtStoreForSlider > c.MaxBoostAmountAtStorage)
            errors.Add(file, "$.minSelectedAmountAtStoreForSlider", $"the least purchase {c.MinSelectedAmountAtStoreForSlider} is above the most that may be held {c.MaxBoostAmountAtStorage}: no boost could ever be bought");
    }

    private static void ValidateStore(GameContent content, ContentErrorList errors)
    {
        const string file = StoreFile.Name;
        IReadOnlyList<CoinPackageDefinition> packages = content.Store.CoinPackages;
        if (packages.Count != ContentCounts.CoinPackages)
            errors.Add(file, "$.coinPackages", $"there must be exactly {ContentCounts.CoinPackages} coin packages (A, B, C), not {packages.Count}");
        // Both limits are needed: a wrong package count has only been reported above, so a fourth
        // package must not index past the names, and a short list must not be overrun.
        for (int i = 0; i < packages.Count && i < PackageNames.Length; i++)
        {
            CoinPackageDefinition p = packages[i];
            string path = $"$.coinPackages[{i}]";
            if (p.PackageName != PackageNames[i])
                errors.Add(file, path + ".packageName", $"package {i} must be named \"{PackageNames[i]}\" (the name selects the product), not \"{p.PackageName}\"");
            if (p.ProductId != ProductIds[i])
                errors.Add(file, path + ".productId", $"package {PackageNames[i]} is the store product \"{ProductIds[i]}\", not \"{p.ProductId}\"");
            // Index 0 means millions and any other index means billions, the same split the
            // message below uses.
            double scale = p.IndexOfMoneyShortName == 0 ? 1e6 : 1e9;
            // The shown amount is the coin count rounded down to whole units: 2,500,000 coins at
            // index 0 give floor(2.5) = 2, so amountForShow must be 2, not 3.
            if (Math.Floor(p.CoinsAmount / scale) != p.AmountForShow)
                errors.Add(file, path + ".amountForShow", $"the tile would show {p.AmountForShow} {(p.IndexOfMoneyShortName == 0 ? "million" : "billion")} for {ContentNode.Show(p.CoinsAmount)} coins");
            if (p.CoinsAmount > content.Simulation.Treasury.MaxCashProfit)
                errors.Add(file, path + ".coinsAmount", "the package holds more coins than the treasury's maximum; it could never be bought");
        }
        if (content.Store.CoinsForShowAdvertising > content.Simulation.Treasury.MaxCashProfit)
            errors.Add(file, "$.coinsForShowAdvertising", "the advert reward is above the treasury's maximum");
    }

    /// <summary>The time server is a bare host name (with an optional port): it is put into an HTTPS address,
    /// so a scheme, a path or a query in it would change which address is asked.</summary>
    private static void ValidatePlatform(PlatformSettings p, ContentErrorList errors)
    {
        const string file = PlatformFile.Name;
        // An empty host is allowed and selects the local time source, so only a filled one is
        // tested.
        if (p.TimeServerHost.Length > 0 && !IsBareHost(p.TimeServerHost))
            errors.Add(file, "$.timeServerHost", $"\"{p.TimeServerHost}\" is not a bare host name such as time.example.com (or time.example.com:8443); leave it empty for the local time source");
        if (!Uri.TryCreate(p.StorePageUrl, UriKind.Absolute, out Uri? store) || (store.Scheme != Uri.UriSchemeHttps && store.Scheme != Uri.UriSchemeHttp))
            errors.Add(file, "$.storePageUrl", $"\"{p.StorePageUrl}\" is not an http or https address");
    }

    internal static bool IsBareHost(string host)
    {
        // These characters would end the host or shift it: in a@b the part before the @ becomes
        // user information and b becomes the host.
        if (host.Any(ch => char.IsWhiteSpace(ch) || ch is '/' or '\\' or '?' or '#' or '@'))
            return false;
        // Parsing must give back exactly the text that went in, apart from case.
        // time.example.com:8443 passes, but time.example.com:443 is refused, because Authority
        // leaves out the default HTTPS port and no longer equals the input.
        return Uri.TryCreate("https://" + host + "/", UriKind.Absolute, out Uri? uri)
            && uri.HostNameType is UriHostNameType.Dns or UriHostNameType.IPv4 or UriHostNameType.IPv6
            && uri.PathAndQuery == "/"
            && string.Equals(uri.Authority, host, StringComparison.OrdinalIgnoreCase);
    }
}
