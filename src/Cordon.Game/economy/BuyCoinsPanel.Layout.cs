/*
 * Builds the widget tree of the coins window and keeps references to the parts that the rest of
 * the class drives. The constructor calls BuildWidgets before it creates the rewarded advert
 * button and adds the click handlers, because both need the buttons made here. Labels get their
 * words later, in StartPanel. The dimmed backdrop and the window are separate siblings under the
 * same parent, so OpenPanel and Hide must switch both.
 */
using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Economy;

// The window in the middle of the map over a dimmed backdrop: the title with the close button, then two cards side
// by side, the coin packages of the shop on the left and the advert on the right, each with its picture and its
// button at the foot; the advert's card also shows its reward and, in its corner, whether an advert is ready.
public sealed partial class BuyCoinsPanel
{
    public const float Width = 600;
    public const float Height = 360;

    /// <summary>
    /// Leaves 15 units below the title rule, which sits at 62 and is 1 high.
    /// </summary>
    private const float CardTop = 78;
    /// <summary>
    /// Three pads are taken off, for the left edge, the gap between the cards and the right edge;
    /// the two cards share the rest equally.
    /// </summary>
    private const float CardWidth = (Width - 3 * MainScreenTheme.Pad) / 2;
    private const float CardHeight = Height - CardTop - MainScreenTheme.Pad;

    /// <summary>
    /// These fields start as null and are filled by BuildWidgets, so nothing may touch them before
    /// the constructor has called it.
    /// </summary>
    private Image _backgroundObject = null!;
    private Node _window = null!;
    private Label _windowTable = null!;
    private Button _closeButton = null!;
    private Button _storeButton = null!;
    private Label _storeButtonTable = null!;
    private Button _adversitingButton = null!;
    private Label _adversitingButtonTable = null!;
    private Label _coinsForShowAdversitingTable = null!;
    private Image _adversitingStatusImg = null!;

    private void BuildWidgets(Node panels)
    {
        _backgroundObject = panels.Add(new Image("BuyCoinsBackground") { Color = MainScreenTheme.Blocker, BlocksPointer = true });
        // The top inset keeps the top bar uncovered, so the blocker does not dim it or catch its
        // presses.
        _backgroundObject.Stretch(0, MainScreenTheme.TopBarHeight, 0, 0);
        _backgroundObject.Active = false;

        Node w = _window = panels.Add(new Node("BuyCoinsPanel"));
        // Moving down by half the top bar's height centres the window in the area below the bar,
        // not on the whole screen.
        w.Anchored(0.5f, 0.5f, Width, Height, dy: MainScreenTheme.TopBarHeight / 2);
        // Reaches one unit past the window on each side and is added before the backdrop, so only
        // a thin rim of it shows.
        w.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).Stretch(-1, -1, -1, -1);
        w.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();
        w.Add(new Image("TitleIcon", MainScreenIcons.Coins) { Color = MainScreenTheme.Coins }).At(20, 17, 28, 28);
        _windowTable = w.Add(new Label("WindowTable")
        {
            FontSize = MainScreenTheme.TitleSize, Bold = true, ShrinkToFit = true, Align = TextAlign.Left, Color = MainScreenTheme.Text,
        });
        // The title ends at 58 + 470 = 528, 16 units short of the close button, which starts at
        // 544.
        _windowTable.At(58, 14, Width - 130, 36);
        _closeButton = w.Add(new Button("CloseButton")
        {
            Color = MainScreenTheme.CloseFace, Picture = MainScreenIcons.Close, CornerRadius = MainScreenTheme.ButtonRadius,
        });
        _closeButton.At(Width - 56, 12, 40, 40);
        w.Add(new Image("Rule") { Color = MainScreenTheme.CardEdge }).At(0, 62, Width, 1);

        Node store = Card(w, "StoreCard", MainScreenTheme.Pad);
        store.Add(new Image("Picture", MainScreenIcons.Store) { Color = MainScreenTheme.Coins }).At((CardWidth - 96) / 2, 28, 96, 96);
        (_storeButton, _storeButtonTable) = FootButton(store, "StoreButton", MainScreenTheme.ButtonFace);

        Node advert = Card(w, "AdversitingCard", 2 * MainScreenTheme.Pad + CardWidth);
        advert.Add(new Image("Picture", MainScreenIcons.Advert) { Color = MainScreenTheme.Accent }).At((CardWidth - 72) / 2, 20, 72, 72);
        // Starts with the waiting picture; OpenPanel chooses the picture again at each opening.
        _adversitingStatusImg = advert.Add(new Image("AdversitingStatusImg", _validStatusSprite) { Color = MainScreenTheme.Accent });
        _adversitingStatusImg.At(CardWidth - 40, 12, 28, 28);
        advert.Add(new Image("RewardIcon", MainScreenIcons.Coins) { Color = MainScreenTheme.Coins }).At(36, 106, 28, 28);
        _coinsForShowAdversitingTable = advert.Add(new Label("CoinsForShowAdversitingTable")
        {
            FontSize = MainScreenTheme.CoinsSize, Bold = true, ShrinkToFit = true, Align = TextAlign.Left, Color = MainScreenTheme.Coins,
        });
        _coinsForShowAdversitingTable.At(72, 100, CardWidth - 96, 40);
        (_adversitingButton, _adversitingButtonTable) = FootButton(advert, "AdversitingButton", MainScreenTheme.ActionFace);

        _window.Active = false;
    }

    /// <summary>
    /// Adds the inset first, so whatever the caller adds to the returned node lies above it, placed
    /// relative to the card's corner.
    /// </summary>
    private static Node Card(Node window, string name, float x)
    {
        var card = window.Add(new Node(name));
        card.At(x, CardTop, CardWidth, CardHeight);
        card.Add(new Image("Inset") { Color = MainScreenTheme.Inset, CornerRadius = 10 }).Stretch();
        return card;
    }

    private static (Button Button, Label Caption) FootButton(Node card, string name, Platform.Ui.Color face)
    {
        var button = card.Add(new Button(name) { Color = face, CornerRadius = MainScreenTheme.ButtonRadius });
        // Starting 64 above the card's bottom with a height of 48 leaves 16 units free below the
        // button.
        button.At(MainScreenTheme.Pad, CardHeight - 64, CardWidth - 2 * MainScreenTheme.Pad, 48);
        var caption = button.Add(new Label("Caption")
        {
            FontSize = MainScreenTheme.HeadingSize, Bold = true, Align = TextAlign.Center, ShrinkToFit = true, Color = MainScreenTheme.Text,
        });
        caption.Stretch(8, 0, 8, 0);
        return (button, caption);
    }
}
