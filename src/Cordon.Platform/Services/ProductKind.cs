namespace Cordon.Platform.Services;

public enum ProductKind
{
    /// <summary>Bought again and again; each purchase is delivered once and used up.</summary>
    Consumable,
}
