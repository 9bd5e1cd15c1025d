using Cordon.Game.Content;
using Cordon.Game.Economy;
using Cordon.Game.Research;
using Cordon.Game.Scenes;
using Cordon.Game.Startup;
using Cordon.Game.Tests.MainScreen;
using Cordon.Game.Tests.Research;
using Cordon.Game.Tests.Support;
using Cordon.Platform.Ui;

namespace Cordon.Game.Tests.Boosts;

/// <summary>
/// A quiet new game with the scene's own boosts, where the first research takes a given number of seconds:
/// the player uses boosts from a research tile or a measure row through the picker, and buys them through the
/// shop's boosts section, filled into a node of the panels layer until the shop hosts it.
/// </summary>
internal sealed class BoostsScene
{
    public const string Picker = "Dialogs/CommonBoostsPanel/";
    public const string Strip = "Dialogs/ShowBoostersPanel/";
    public const string SliderPicker = "Dialogs/ConfirmationPanelWithSliderStore/";
    public const string Description = "Dialogs/CommonDescriptionPanel/";
    public const string Shop = "Panels/ShopPanel/SectionsScrollView/Content/BoostsPanel/";

    private readonly PlayedScene _played;

    public BoostsScene(Func<BoostCatalogue, BoostCatalogue>? boosts = null, double researchSeconds = 5000)
    {
        GameContent content = TestContent.Shipped;
        content = content with
        {
            Boosts = boosts?.Invoke(content.Boosts) ?? content.Boosts,
            Research = ResearchTree.FromSections([.. content.Research.Sections.Select(section => section with
            {
                Sequences = [.. section.Sequences.Select(sequence => sequence with
                {
                    Units = [.. sequence.Units.Select(u => u.ResearchIndex == 0 ? u with { DefaultResearchTimeSec = researchSeconds } : u)],
                })],
            })]),
        };
        Research = ResearchGame.NewGame(content, sceneBoostPicker: true);
        _played = new PlayedScene(Research.Game);
    }

    public ResearchGame Research { get; }

    public TestGame Game => Research.Game;

    public MainScene Scene => Game.Host.MainScene;

    public UiRoot Ui => Scene.Ui;

    public MainSceneLang Text => Game.GameManager.LanguageSystem.MainSceneText;

    public PlayedScene Played => _played;

    public Boost Boost(int kind) => Scene.Boosts.Manager.BoostsList[kind];

    /// <summary>A boost kind with its seconds changed, for a catalogue.</summary>
    public static Func<BoostCatalogue, BoostCatalogue> WithEffect(int kind, double seconds) => c => c with
    {
        Boosts = [.. c.Boosts.Select(b => b.BoostIndex == kind ? b with { EffectTimeSeconds = seconds } : b)],
    };

    public void Press(string path) => _played.Press(path);

    public string Label(string path) => _played.Label(path);

    public bool Shown(string path) => Ui.Find(path)!.ActiveInHierarchy;

    public bool Pressable(string path) => Ui.Get<Button>(path).IsUsable;

    public static string PickerButton(int kind) => $"{Picker}BoostPanelContent/BoostPanel{kind}";

    /// <summary>The first research, started from its tile: all its seconds to go.</summary>
    public ResearchUnit StartResearch() => Research.StartShown(0);

    /// <summary>The research tile's boost button, then a picker button.</summary>
    public void UseOnResearch(ResearchUnit unit, int kind)
    {
        Research.PressTile(unit, "BoostButton");
        Assert.True(Shown(Picker));
        Press(PickerButton(kind));
    }

    /// <summary>The shop opened from the top bar at its boosts section, as a player opens it.</summary>
    public BoostsShopSection OpenShopSection()
    {
        Press("TopBar/ShopButton");
        Press("Panels/ShopPanel/SectionButton2");
        Assert.True(Shown("Panels/ShopPanel/SectionsScrollView/Content/BoostsPanel"));
        return Scene.Boosts.ShopSection;
    }

    public static string ShopTile(int kind) => $"{Shop}BoostShopPanel{kind}";
}
