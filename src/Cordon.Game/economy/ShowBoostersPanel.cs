using Cordon.Game.Research;
using Cordon.Game.Scenes;
using Cordon.Game.Seams;
using Cordon.Game.Supplies;
using Cordon.Platform.Ui;

namespace Cordon.Game.Economy;

/// <summary>
/// The strip of the three amounts of boosts held, in the header of the research window and of the shop, above
/// every panel and below every dialog. Pressing it opens the shop at its boosts.
/// </summary>
public sealed class ShowBoostersPanel : IShowBoostersPanel
{
    public const float Width = 316;
    public const float Height = 40;
    private const float GroupWidth = 88;

    private readonly BoostsManager _boostManager;
    private readonly Action _openShopAtBoosts;
    private readonly Button _panel;
    private readonly Label[] _amounts = new Label[3];
    private readonly Image[] _icons = new Image[3];

    /// <param name="dialogs">The dialogs layer: the strip goes under its boxes.</param>
    /// <param name="openShopAtBoosts">Closes every window and opens the shop at its boosts.</param>
    public ShowBoostersPanel(Node dialogs, BoostsManager boostManager, Action openShopAtBoosts)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        _boostManager = boostManager ?? throw new ArgumentNullException(nameof(boostManager));
        _openShopAtBoosts = openShopAtBoosts ?? throw new ArgumentNullException(nameof(openShopAtBoosts));
        _panel = dialogs.Add(new Button("ShowBoostersPanel") { Color = MainScreenTheme.Inset, CornerRadius = Height / 2 });
        _panel.SetAsFirstSibling();
        _panel.At(ResearchPanel.Left + ResearchPanel.Width - 68 - Width, ResearchPanel.Top + 12, Width, Height);
        string[] names = ["FirstBoostAmount", "SecondBoostAmount", "ThirdBoostAmount"];
        for (int i = 0; i < 3; i++)
        {
            float x = 12 + i * GroupWidth;
            _icons[i] = _panel.Add(new Image($"Boost{i}Icon") { Color = MainScreenTheme.Accent });
            _icons[i].At(x, 7, 26, 26);
            _amounts[i] = _panel.Add(new Label(names[i], "0") { FontSize = MainScreenTheme.ValueSize, Bold = true, Color = MainScreenTheme.Text, ShrinkToFit = true });
            _amounts[i].At(x + 30, 4, GroupWidth - 34, 32);
        }
        _panel.Add(new Image("AddBadge") { Color = MainScreenTheme.ActionFace, CornerRadius = 14 }).At(Width - 36, 6, 28, 28);
        _panel.Add(new Image("AddIcon", MainScreenIcons.Add) { Color = MainScreenTheme.Text }).At(Width - 32, 10, 20, 20);
        _panel.OnClick.Add(PressOnBoostersButton);
        boostManager.Loaded += _ => UpdateAllBoostersAmount();
        boostManager.Loaded += _ => ClosePanel();
        _panel.Active = false;
    }

    public bool IsShown => _panel.Active;

    /// <summary>What the strip reads for boost <paramref name="i"/>.</summary>
    public string AmountText(int i) => _amounts[i].Text;

    public void OpenPanel()
    {
        UpdateAllBoostersAmount();
        _panel.Active = true;
    }

    public void ClosePanel() => _panel.Active = false;

    /// <summary>Boost i's amount into text i: "0", or grouped in threes.</summary>
    public void UpdateAllBoostersAmount()
    {
        IReadOnlyList<Boost> boosts = _boostManager.BoostsList;
        for (int i = 0; i < _amounts.Length && i < boosts.Count; i++)
        {
            int amount = boosts[i].CurrentAmount;
            _amounts[i].Text = amount == 0 ? "0" : StoragePanelFormat.Grouped(amount, "### ###");
            _icons[i].Picture = boosts[i].BoostSprite;
        }
    }

    /// <summary>The strip's press: the shop at its boosts.</summary>
    public void PressOnBoostersButton() => _openShopAtBoosts();
}
