namespace Cordon.Platform.Services;

/// <summary>
/// The in-app purchasing service. It is process-wide: it outlives every scene, and once initialised it keeps its
/// <see cref="Controller"/> and <see cref="Extensions"/>, so a scene started later need not initialise again.
/// Every callback arrives on the main thread, between frames, never inside the call that caused it.
/// </summary>
public interface IPurchasing
{
    /// <summary>Set once <see cref="IPurchaseListener.OnInitialized"/> has been delivered.</summary>
    IStoreController? Controller { get; }

    IStoreExtensions? Extensions { get; }

    /// <summary>
    /// Registers the products and starts initialisation; the listener hears <see cref="IPurchaseListener.OnInitialized"/>
    /// or <see cref="IPurchaseListener.OnInitializeFailed"/>, and from then on every purchase result.
    /// </summary>
    void Initialize(IReadOnlyList<ProductDefinition> products, IPurchaseListener listener);
}
