using Cordon.Game.Content;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// The main screen's widgets on the 1280x720 canvas, in drawing order: the sea, the world map with its sectors,
/// the top bar (the coin balance and the button for more coins on the left, the status strip after them; the panels' buttons, the settings'
/// buttons and the save button on the right), the blocker laid over the map at the end of a game, the layer the
/// large panels open in, and the layer of the shared dialogs above them.
/// </summary>
public sealed class MainScreenLayout
{
    private const float BarButtonTop = (MainScreenTheme.TopBarHeight - MainScreenTheme.BarButtonSize) / 2;

    /// <summary>Left edge of the status strip, after the coins' button.</summary>
    public const float StatusLeft = 300;

    public MainScreenLayout(UiRoot ui, Scheduler scheduler, WorldMap map, Color sectorRed)
    {
        ArgumentNullException.ThrowIfNull(ui);
        Node root = ui.Root;
        root.Add(new Image("Backdrop") { Color = MainScreenTheme.Ocean }).Stretch();
        RectF sea = map.MapArea;
        root.Add(new Image("Sea") { Color = MainScreenTheme.OceanGlow, CornerRadius = 18 }).At(sea.X, sea.Y - 4, sea.Width, sea.Height + 8);

        Map = root.Add(new MainScreenMap("Map", map, ui, scheduler, sectorRed));

        TopBar = root.Add(new Image("TopBar") { Color = MainScreenTheme.Bar, BlocksPointer = true });
        TopBar.At(0, 0, Canvas.Width, MainScreenTheme.TopBarHeight);
        TopBar.Add(new Image("Edge") { Color = MainScreenTheme.BarEdge }).At(0, MainScreenTheme.TopBarHeight - 1, Canvas.Width, 1);

        var coinsBadge = TopBar.Add(new Image("CoinsIcon", MainScreenIcons.Coins) { Color = MainScreenTheme.Coins });
        coinsBadge.At(20, 16, 32, 32);
        CashProfitText = TopBar.Add(new Label("CashProfitText", "0")
        {
            FontSize = MainScreenTheme.CoinsSize,
            Bold = true,
            Color = MainScreenTheme.Text,
            Align = TextAlign.Left,
            ShrinkToFit = true,
        });
        CashProfitText.At(62, 12, 172, 40);
        CoinsButton = BarButton("CoinsButton", MainScreenIcons.Add, 240, MainScreenTheme.ActionFace);
        CoinsBadge = coinsBadge;

        // The status strip: the day, the world's health against the target, the vaccine; room for one more button after it.
        float cell = MainScreenStatusCell.Width + MainScreenTheme.Gap;
        DayStatus = new MainScreenStatusCell(TopBar, "DayStatus", MainScreenIcons.Day, MainScreenTheme.Coins, StatusLeft);
        HealthStatus = new MainScreenStatusCell(TopBar, "HealthStatus", MainScreenIcons.Healthy, MainScreenTheme.Healthy, StatusLeft + cell);
        VaccineStatus = new MainScreenStatusCell(TopBar, "VaccineStatus", MainScreenIcons.Research, MainScreenTheme.Accent, StatusLeft + 2 * cell);

        // The panels' buttons, then the settings, then the save button at the right edge.
        float x = Canvas.Width - 16 - MainScreenTheme.BarButtonSize;
        SaveButton = BarButton("SaveButton", MainScreenIcons.Save, x);
        ExecellentSaveImg = TopBar.Add(new Node("ExecellentSaveImg"));
        ExecellentSaveImg.At(x + MainScreenTheme.BarButtonSize - 18, BarButtonTop - 4, 24, 24);
        ExecellentSaveImg.Add(new Image("Badge", "circle") { Color = MainScreenTheme.Accent }).Stretch();
        ExecellentSaveImg.Add(new Image("Check", "check") { Color = MainScreenTheme.Bar }).Stretch(3, 3, 3, 3);
        ExecellentSaveImg.Active = false;
        x -= 24;
        Divider(x + 12);

        x -= MainScreenTheme.BarButtonSize;
        LanguageButton = BarButton("LanguageButton", MainScreenIcons.Language, x);
        x -= MainScreenTheme.BarButtonSize + MainScreenTheme.Gap;
        FeedbackButton = BarButton("FeedbackButton", MainScreenIcons.Feedback, x);
        x -= MainScreenTheme.BarButtonSize + MainScreenTheme.Gap;
        SoundButton = BarButton("SoundButton", MainScreenIcons.Sound, x);
        x -= MainScreenTheme.BarButtonSize + MainScreenTheme.Gap;
        LegendButton = BarButton("LegendButton", MainScreenIcons.Legend, x);
        x -= 24;
        Divider(x + 12);

        x -= MainScreenTheme.BarButtonSize;
        WorldButton = BarButton("WorldButton", MainScreenIcons.World, x);
        x -= MainScreenTheme.BarButtonSize + MainScreenTheme.Gap;
        ShopButton = BarButton("ShopButton", MainScreenIcons.Store, x);
        x -= MainScreenTheme.BarButtonSize + MainScreenTheme.Gap;
        ResearchButton = BarButton("ResearchButton", MainScreenIcons.Research, x);
        x -= MainScreenTheme.BarButtonSize + MainScreenTheme.Gap;
        StorageButton = BarButton("StorageButton", MainScreenIcons.CommonStorage, x);

        BackgroundObjectAtEndGame = root.Add(new Image("BackgroundObjectAtEndGame")
        {
            Color = MainScreenTheme.Blocker,
            BlocksPointer = true,
        });
        BackgroundObjectAtEndGame.Stretch(0, MainScreenTheme.TopBarHeight, 0, 0);
        BackgroundObjectAtEndGame.Active = false;

        // Every panel and dialog opened in these layers takes the keyboard while it is the topmost one shown.
        Panels = root.Add(new Node("Panels") { HoldsKeyLayers = true });
        Panels.Stretch();
        Dialogs = root.Add(new Node("Dialogs") { HoldsKeyLayers = true });
        Dialogs.Stretch();
    }

    public MainScreenMap Map { get; }

    public Image TopBar { get; }

    /// <summary>The coin balance.</summary>
    public Label CashProfitText { get; }

    /// <summary>Opens the coins window (packages and adverts).</summary>
    public Button CoinsButton { get; }

    /// <summary>The coins' icon before the balance.</summary>
    public Image CoinsBadge { get; }

    /// <summary>The status strip's cells.</summary>
    public MainScreenStatusCell DayStatus { get; }

    public MainScreenStatusCell HealthStatus { get; }

    public MainScreenStatusCell VaccineStatus { get; }

    public Button StorageButton { get; }

    public Button ResearchButton { get; }

    public Button ShopButton { get; }

    public Button WorldButton { get; }

    public Button LegendButton { get; }

    public Button SoundButton { get; }

    public Button FeedbackButton { get; }

    public Button LanguageButton { get; }

    public Button SaveButton { get; }

    /// <summary>The confirmation that the save button's save is done.</summary>
    public Node ExecellentSaveImg { get; }

    /// <summary>Blocks the map at the end of a game, during an advert and during a language change.</summary>
    public Image BackgroundObjectAtEndGame { get; }

    /// <summary>The layer the large panels open in (one at a time).</summary>
    public Node Panels { get; }

    /// <summary>The layer of the shared dialogs, above the panels.</summary>
    public Node Dialogs { get; }

    /// <summary>Sector i's risk gauge.</summary>
    public IReadOnlyList<Image> RiskIndicators => Map.RiskIndicators;

    private Button BarButton(string name, string icon, float x, Color? face = null)
    {
        var button = TopBar.Add(new Button(name)
        {
            Color = face ?? MainScreenTheme.ButtonFace,
            Picture = icon,
            CornerRadius = MainScreenTheme.ButtonRadius,
        });
        button.At(x, BarButtonTop, MainScreenTheme.BarButtonSize, MainScreenTheme.BarButtonSize);
        return button;
    }

    private void Divider(float x) =>
        TopBar.Add(new Image($"Divider{x:0}") { Color = MainScreenTheme.BarEdge }).At(x, 14, 1, MainScreenTheme.TopBarHeight - 28);
}
