using Cordon.Platform.Services;

namespace Cordon.Game.Economy;

/// <summary>
/// The outside services coins come through: the store with the one listener it keeps for the whole process, the
/// advert service and the network they both need.
/// </summary>
public sealed record EconomyServices(IPurchasing Purchasing, PurchaseListener PurchaseListener, IAdverts Adverts, INetworkReachability Network);
