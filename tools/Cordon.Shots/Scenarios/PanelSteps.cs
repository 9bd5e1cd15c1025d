using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Shots.Scenarios;

/// <summary>The presses that open the main scene's panels, shared by the panels' scenarios.</summary>
internal static class PanelSteps
{
    public const string Research = "Panels/ResearchPanel";
    public const string Shop = "Panels/ShopPanel";
    public const string ShopContent = Shop + "/SectionsScrollView/Content";
    public const string WorldView = "Panels/TotalGameInfoPanel/History/HistoryView/";

    /// <summary>Presses the widget, then lets a few frames run.</summary>
    public static void Press(ScenarioContext context, string path)
    {
        context.Click(path);
        LoadingSceneSteps.PointerAway(context);
        context.Advance(0.1);
    }

    /// <summary>Two presses: the first describes a tile, the second acts on it.</summary>
    public static void PressTwice(ScenarioContext context, string path)
    {
        context.Click(path);
        Press(context, path);
    }

    /// <summary>The path of the first shown button under <paramref name="under"/> whose name starts with <paramref name="prefix"/>.</summary>
    public static string FirstButton(ScenarioContext context, string under, string prefix)
    {
        Node root = context.Ui.Root;
        Node parent = root.Find(under) ?? throw new InvalidOperationException($"No widget at '{under}'");
        Node button = parent.SelfAndDescendants().FirstOrDefault(n => n is Button && n != parent && n.ActiveInHierarchy && n.Name.StartsWith(prefix, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"No shown '{prefix}' button under '{under}'");
        return button.PathName[(root.Name.Length + 1)..];
    }

    /// <summary>The research window at a section, its first research described in the strip at the window's foot.</summary>
    public static void OpenResearch(ScenarioContext context, int section)
    {
        Press(context, "TopBar/ResearchButton");
        Press(context, Research + "/SectionButton" + section);
        context.Advance(1);
        Press(context, FirstButton(context, Research + "/SectionsScrollView/Content/Section" + section, "Tile"));
    }

    /// <summary>The shop at a section, its first offer described unless told otherwise.</summary>
    public static void OpenShop(ScenarioContext context, int section, bool describe = true)
    {
        Press(context, "TopBar/ShopButton");
        Press(context, Shop + "/SectionButton" + section);
        context.Advance(1);
        if (describe)
            Press(context, FirstButton(context, ShopContent, section == 3 ? "CoinsPackage" : section == 2 ? "BoostShopPanel" : "Tile"));
    }

    /// <summary>The coin-package question: with no coins left, the player presses a package in the shop.</summary>
    public static void AskCoinPackage(ScenarioContext context, MainScene scene)
    {
        scene.CommonWorld.DecreaseCashProfit(scene.CommonWorld.CashProfit);
        OpenShop(context, 3, describe: false);
        Press(context, FirstButton(context, ShopContent, "CoinsPackage"));
    }
}
