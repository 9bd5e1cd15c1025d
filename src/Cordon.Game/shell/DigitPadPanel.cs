using Cordon.Game.Startup;
using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// The card of an amount picker with a digit pad, in the dialogs layer over a dimmed backdrop: the item's icon and
/// name, the amount typed, the price when the picker sells, the room left with its caption, the limit message, the
/// thirteen keys (ten digits, two zeros, backspace and the maximum) and OK and Cancel. The picker that owns it
/// says what the keys do and writes its values.
/// </summary>
public sealed class DigitPadPanel
{
    public const float Width = 400;
    private const float KeyWidth = 80;
    private const float KeyHeight = 46;
    private const float KeysTop = 224;

    private readonly Image _backgroundPanel;
    private readonly Node _panel;
    private readonly Image _badge;
    private readonly Button _okButton;

    /// <param name="hasPrice">The picker sells: a price line with the coins icon sits under the amount.</param>
    /// <param name="centre">The middle of the area the card is shown over, on the canvas.</param>
    public DigitPadPanel(Node dialogs, string name, bool hasPrice, Vec2 centre, Action<int> addNumber, Action removeNumber,
        Action pressMax)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        ArgumentNullException.ThrowIfNull(addNumber);
        _backgroundPanel = dialogs.Add(new Image(name + "Background") { Color = MainScreenTheme.Blocker, BlocksPointer = true });
        _backgroundPanel.Stretch();
        float height = KeysTop + 4 * (KeyHeight + MainScreenTheme.Gap) + 76;
        Node p = _panel = dialogs.Add(new Node(name));
        p.At(centre.X - Width / 2, centre.Y - height / 2, Width, height);
        p.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).At(-1, -1, Width + 2, height + 2);
        p.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();
        _badge = p.Add(new Image("IconBadge") { CornerRadius = 10 });
        _badge.At(20, 18, 48, 48);
        Icon = p.Add(new Image("Icon") { Color = MainScreenTheme.Text });
        Icon.At(26, 24, 36, 36);
        NameText = p.Add(new Label("NameText") { FontSize = MainScreenTheme.HeadingSize + 1, Color = MainScreenTheme.Text, Bold = true, ShrinkToFit = true });
        NameText.At(80, 18, Width - 100, 48);

        p.Add(new Image("AmountInset") { Color = MainScreenTheme.Inset, CornerRadius = 10 }).At(20, 78, Width - 40, 48);
        AmountTxt = p.Add(new Label("AmountTxt") { FontSize = MainScreenTheme.CoinsSize, Color = MainScreenTheme.Accent, Bold = true, Align = TextAlign.Right, ShrinkToFit = true });
        AmountTxt.At(32, 78, Width - 64, 48);
        if (hasPrice)
        {
            p.Add(new Image("PriceIcon", MainScreenIcons.Coins) { Color = MainScreenTheme.Coins }).At(Width - 220, 136, 22, 22);
            PriceTxt = p.Add(new Label("PriceTxt") { FontSize = MainScreenTheme.ValueSize, Color = MainScreenTheme.Coins, Bold = true, Align = TextAlign.Left, ShrinkToFit = true });
            PriceTxt.At(Width - 192, 132, 172, 30);
        }
        MaxValueTable = p.Add(new Label("MaxValueTable") { FontSize = MainScreenTheme.SmallSize, Color = MainScreenTheme.SoftText, ShrinkToFit = true });
        MaxValueTable.At(20, 166, 170, 22);
        MaxValue = p.Add(new Label("MaxValue") { FontSize = MainScreenTheme.SmallSize, Color = MainScreenTheme.Text, Bold = true, ShrinkToFit = true });
        MaxValue.At(194, 166, 170, 22);
        MinAndMaxTable = p.Add(new Label("MinAndMaxTable") { FontSize = MainScreenTheme.SmallSize + 1, Color = MainScreenTheme.Coins, Bold = true, Align = TextAlign.Center, ShrinkToFit = true });
        MinAndMaxTable.At(20, 192, Width - 40, 24);

        // Digits 7 8 9 / 4 5 6 / 1 2 3 in three columns, then 0 (two columns wide) and 00; backspace and the
        // maximum key in the fourth column.
        float left = (Width - 4 * KeyWidth - 3 * MainScreenTheme.Gap) / 2;
        for (int digit = 1; digit <= 9; digit++)
        {
            int row = 2 - (digit - 1) / 3, column = (digit - 1) % 3;
            Key(p, "Key" + digit, digit.ToString(System.Globalization.CultureInfo.InvariantCulture), left, row, column, 1, 1, addNumber, digit);
        }
        Key(p, "Key0", "0", left, 3, 0, 2, 1, addNumber, 0);
        Key(p, "Key00", "00", left, 3, 2, 1, 1, addNumber, DigitPadAmount.DoubleZero);
        Key(p, "BackspaceKey", "←", left, 0, 3, 1, 1, _ => removeNumber(), 0);
        MaxKeyTable = Key(p, "MaxKey", "", left, 1, 3, 1, 3, _ => pressMax(), 0);

        float buttonsTop = height - 68;
        var cancel = p.Add(new Button("CancelButton") { Color = MainScreenTheme.CloseFace, CornerRadius = MainScreenTheme.ButtonRadius });
        cancel.At(20, buttonsTop, Width / 2 - 28, 48);
        CancelButton = cancel;
        CancelButtonTable = cancel.Add(new Label("CancelButtonTable") { FontSize = MainScreenTheme.BodySize, Color = MainScreenTheme.Text, Bold = true, Align = TextAlign.Center, ShrinkToFit = true });
        CancelButtonTable.Stretch(8, 0, 8, 0);
        _okButton = p.Add(new Button("OkButton") { Color = MainScreenTheme.ActionFace, CornerRadius = MainScreenTheme.ButtonRadius });
        _okButton.At(Width / 2 + 8, buttonsTop, Width / 2 - 28, 48);
        OkButtonTable = _okButton.Add(new Label("OkButtonTable") { FontSize = MainScreenTheme.BodySize, Color = MainScreenTheme.Text, Bold = true, Align = TextAlign.Center, ShrinkToFit = true });
        OkButtonTable.Stretch(8, 0, 8, 0);
        Hide();
    }

    public Image Icon { get; }

    /// <summary>The room's caption, OK, Cancel and the maximum key, from the scene's text table.</summary>
    public void SetCaptions(MainSceneLang text)
    {
        ArgumentNullException.ThrowIfNull(text);
        MaxValueTable.Text = text.confirmationTextStore[2];
        OkButtonTable.Text = text.commonTables[3];
        CancelButtonTable.Text = text.commonTables[4];
        MaxKeyTable.Text = text.commonTables[0];
    }

    public Label NameText { get; }

    public Label AmountTxt { get; }

    /// <summary>The total price; none when the picker does not sell.</summary>
    public Label? PriceTxt { get; }

    /// <summary>The caption of the room left.</summary>
    public Label MaxValueTable { get; }

    /// <summary>The room left, as a number.</summary>
    public Label MaxValue { get; }

    public Label MinAndMaxTable { get; }

    public Label MaxKeyTable { get; }

    public Button OkButton => _okButton;

    /// <summary>The pad's whole box.</summary>
    public Node Panel => _panel;

    public Label OkButtonTable { get; }

    public Button CancelButton { get; }

    public Label CancelButtonTable { get; }

    public bool IsShown => _panel.Active;

    /// <summary>The icon of the item, tinted, on its badge.</summary>
    public void SetItem(string name, string? picture, Color color)
    {
        NameText.Text = name;
        Icon.Picture = picture;
        Icon.Color = color;
        _badge.Color = color.WithAlpha(0.18f);
    }

    /// <summary>The limit message for <paramref name="message"/>, hidden for none.</summary>
    public void ShowMessage(DigitPadMessage message, string minimumText, string maximumText)
    {
        MinAndMaxTable.Active = message != DigitPadMessage.None;
        MinAndMaxTable.Text = message == DigitPadMessage.Minimum ? minimumText : message == DigitPadMessage.Maximum ? maximumText : "";
    }

    public void Show()
    {
        _backgroundPanel.Active = true;
        _panel.Active = true;
    }

    public void Hide()
    {
        _panel.Active = false;
        _backgroundPanel.Active = false;
    }

    private static Label Key(Node parent, string name, string caption, float left, int row, int column, int columns, int rows,
        Action<int> press, int value)
    {
        var key = parent.Add(new Button(name) { Color = MainScreenTheme.ButtonFace, CornerRadius = MainScreenTheme.ButtonRadius });
        key.At(left + column * (KeyWidth + MainScreenTheme.Gap), KeysTop + row * (KeyHeight + MainScreenTheme.Gap),
            columns * KeyWidth + (columns - 1) * MainScreenTheme.Gap, rows * KeyHeight + (rows - 1) * MainScreenTheme.Gap);
        var label = key.Add(new Label("Caption", caption) { FontSize = MainScreenTheme.HeadingSize + 3, Color = MainScreenTheme.Text, Bold = true, Align = TextAlign.Center, ShrinkToFit = true });
        label.Stretch(4, 0, 4, 0);
        key.OnClick.Add(() => press(value));
        return label;
    }
}
