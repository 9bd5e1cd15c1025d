using Cordon.Game.Scenes;
using Cordon.Game.Seams;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Economy;

/// <summary>
/// The cover shown while the store handles a purchase: the screen dimmed, presses held off, and a small card
/// saying the game is loading. The purchaser hides it on every outcome.
/// </summary>
public sealed class PurchaseLoadingCover : ILoadingPanel
{
    private const float CardWidth = 280;
    private const float CardHeight = 96;

    private readonly MainSceneLanguageSystem _languageSystem;
    private readonly Node _cover;
    private readonly Label _text;

    /// <summary>Builds the cover, hidden, in the dialogs layer <paramref name="dialogs"/>.</summary>
    public PurchaseLoadingCover(Node dialogs, MainSceneLanguageSystem languageSystem)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        _languageSystem = languageSystem;
        _cover = dialogs.Add(new Image("PurchaseLoadingCover") { Color = MainScreenTheme.Blocker, BlocksPointer = true });
        _cover.Stretch();
        var card = _cover.Add(new Node("Card"));
        card.Anchored(0.5f, 0.5f, CardWidth, CardHeight);
        card.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).Stretch(-1, -1, -1, -1);
        card.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius }).Stretch();
        card.Add(new Image("Icon", MainScreenIcons.Time) { Color = MainScreenTheme.Accent }).At(24, (CardHeight - 36) / 2, 36, 36);
        _text = card.Add(new Label("Text")
        {
            FontSize = MainScreenTheme.HeadingSize + 1, Bold = true, ShrinkToFit = true, Align = TextAlign.Left, Color = MainScreenTheme.Text,
        });
        _text.At(76, 0, CardWidth - 96, CardHeight);
        _cover.Active = false;
    }

    public bool IsShown => _cover.Active;

    public void LoadPanel()
    {
        _text.Text = _languageSystem.MainSceneText.commonTables[5];
        _cover.SetAsLastSibling();
        _cover.Active = true;
    }

    public void DiactivatePanel() => _cover.Active = false;
}
