namespace Cordon.Platform.Services;

public interface IStoreExtensions
{
    /// <summary>The Apple store's extension, on the platforms that have it; null elsewhere.</summary>
    IAppleStoreExtension? Apple { get; }
}
