namespace Cordon.Game.Content;

/// <summary>One coin package of the shop's coins section, sold for real money as a consumable product.</summary>
public sealed record CoinPackageDefinition
{
    /// <summary><c>_packageName</c>: "A", "B" or "C"; selects the product and is shown on the tile.</summary>
    public required string PackageName { get; init; }

    /// <summary>Designer-facing English name (the tile shows <see cref="PackageName"/>).</summary>
    public required string Name { get; init; }

    /// <summary>The store product id: "a_package_coins", "b_package_coins" or "c_package_coins".</summary>
    public required string ProductId { get; init; }

    /// <summary><c>_coinsAmount</c>: coins the package adds.</summary>
    public required double CoinsAmount { get; init; }

    /// <summary><c>_amountForShow</c>: the number shown for the amount.</summary>
    public required int AmountForShow { get; init; }

    /// <summary><c>_indexOfMoneyShortName</c>: the <c>moneyShortName</c> entry after that number (0 millions, 1 billions).</summary>
    public required int IndexOfMoneyShortName { get; init; }

    /// <summary><c>_totalCoinsPrice</c>: the price shown on the tile (whole currency units).</summary>
    public required double TotalCoinsPrice { get; init; }
}
