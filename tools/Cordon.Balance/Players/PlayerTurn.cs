using Cordon.Game.Content;
using Cordon.Game.Measures;
using Cordon.Game.Research;
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Game.Supplies;

namespace Cordon.Balance.Players;

/// <summary>
/// One turn of a scripted player: what it can read on the screen, its hands, and the note of the first purchase it
/// wanted and could not pay, which tells whether coins were the limit in this turn.
/// </summary>
public sealed class PlayerTurn(Hands hands, GameContent content)
{
    public Hands Hands { get; } = hands;

    public GameContent Content { get; } = content;

    public HeadlessGame Game => Hands.Game;

    public MainScene Scene => Game.MainScene;

    public IReadOnlyList<Sector> Sectors => Game.Sectors;

    public double Coins => Hands.Coins;

    public int ModeLimit => Scene.ModeManager.CanAcceptModeAtSectorAtOneMoment;

    /// <summary>The first purchase of the turn that the coins could not pay; null when every wanted purchase was paid.</summary>
    public double? Unpaid { get; private set; }

    public IEnumerable<ResearchUnit> Research => Scene.ResearchManager.ResearchsSequenceList.SelectMany(s => s.ResearchUnitsList);

    /// <summary>
    /// The player wants something that costs <paramref name="price"/>, now: true when the coins pay it (the caller
    /// then buys it), false (and the turn is marked coin-limited) when they do not.
    /// </summary>
    public bool Afford(double price, double keep = 0)
    {
        if (Coins - keep >= price)
            return true;
        Unpaid ??= price;
        return false;
    }

    public bool CanStart(ResearchUnit unit) => unit.IsNextOpenResearch && !unit.IsAtProgress && !unit.IsResearched && !unit.ItWasResearchedOffline;

    /// <summary>Shows the section of every research that ended while the window was closed, as a player glancing at it does.</summary>
    public void CollectFinishedResearch()
    {
        foreach (ResearchUnit unit in Research.Where(u => u.ItWasResearchedOffline && !u.IsResearched).ToList())
            Hands.ShowResearch(unit);
    }

    public static bool HasMode(Sector sector, int kind) => sector.modes.Any(m => m is Mode mode && mode.ModeIndex == kind);

    public StorageUnit? CommonStock(int unitIndex) => Game.GameManager.CommonStorage.Find(unitIndex);

    /// <summary>The units of a kind a sector holds in force now.</summary>
    public static int Held(Sector sector, int unitIndex) =>
        ((SectorStorage)sector.sectorStorage).UnitsList.Where(u => u.unitIndex == unitIndex).Sum(u => u.ActiveUnitAmount);
}
