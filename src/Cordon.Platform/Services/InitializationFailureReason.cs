/*
 * Tells OnInitializeFailed why purchasing did not start; zero is PurchasingUnavailable, a real
 * reason.
 */
namespace Cordon.Platform.Services;

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}
