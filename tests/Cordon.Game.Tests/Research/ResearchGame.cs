using Cordon.Game.Content;
using Cordon.Game.Platform;
using Cordon.Game.Research;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.Research;

/// <summary>
/// A new game in which only the research moves: the first outbreak is put off for good. Research is found by its
/// index; <see cref="Open"/> and <see cref="Pay"/> reach research that a real game would reach only much later.
/// </summary>
internal sealed class ResearchGame
{
    private ResearchGame(TestGame game, RecordingShop shop)
    {
        Game = game;
        Shop = shop;
    }

    public TestGame Game { get; }

    public RecordingShop Shop { get; }

    public ResearchManager Manager => Game.Host.MainScene.ResearchManager;

    public DateTime Now => Game.GameManager.CurrentTime();

    public double Coins => Game.CommonWorld.CashProfit;

    public IReadOnlyList<ResearchUnit> Units => [.. Manager.ResearchsSequenceList.SelectMany(s => s.ResearchUnitsList)];

    public ResearchUnit Unit(int researchIndex) => Units.Single(u => u.ResearchIndex == researchIndex);

    public ResearchSequence Sequence(int index) => Manager.ResearchsSequenceList[index];

    /// <summary>Indices of the research that may be started now.</summary>
    public int[] OpenNotStarted => [.. Units.Where(u => u.IsNextOpenResearch && !u.IsAtProgress && !u.IsResearched).Select(u => u.ResearchIndex).Order()];

    /// <summary>A research's shipped values.</summary>
    public static ResearchUnitDefinition Configured(int researchIndex) => TestContent.Shipped.Research.Units[researchIndex];

    public static ResearchGame NewGame()
    {
        var shop = new RecordingShop();
        GameContent quiet = TestContent.Shipped.WithSimulation(s => s with { DelayStartInfectionRiskIncreasingSec = 1e7f });
        var game = TestGame.NewGame(quiet, wire: scene => scene.GameManager.ShopPanel = shop);
        return new ResearchGame(game, shop);
    }

    /// <summary>Opens a research out of its turn.</summary>
    public ResearchUnit Open(int researchIndex)
    {
        ResearchUnit unit = Unit(researchIndex);
        unit.GetAccesToThisResearch();
        return unit;
    }

    /// <summary>Makes sure the treasury can pay the research.</summary>
    public void Pay(ResearchUnit unit) => Game.CommonWorld.IncreaseCashProfit(unit.ResearchPrice, updateText: false);

    /// <summary>Opens, pays and starts a research while its section is hidden, so it runs in the background.</summary>
    public ResearchUnit StartUnseen(int researchIndex)
    {
        ResearchUnit unit = Open(researchIndex);
        Pay(unit);
        unit.StartResearch();
        unit.StartCheckOffline();
        return unit;
    }

    /// <summary>Starts a research unseen and runs it out in the background; it is then complete but not yet researched.</summary>
    public ResearchUnit CompleteUnseen(int researchIndex)
    {
        ResearchUnit unit = StartUnseen(researchIndex);
        Game.Advance(unit.CurrentResearchTimeSec + 0.25);
        Assert.True(unit.ItWasResearchedOffline, $"{unit} did not complete in the background");
        return unit;
    }

    /// <summary>Runs a research out unseen and then shows its section: it is researched.</summary>
    public ResearchUnit Research(int researchIndex)
    {
        ResearchUnit unit = CompleteUnseen(researchIndex);
        new ShownResearchTile(this, unit).Show();
        Assert.True(unit.IsResearched, $"{unit} is not researched after its section was shown");
        return unit;
    }
}
