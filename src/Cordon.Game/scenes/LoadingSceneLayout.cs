/*
 * Creates the loading scene's widget tree in one pass and exposes the parts that the scene's
 * factory hands to its panels and manager. The constructor adds the backdrop first, then the
 * title, the choice cards, the progress bar and the message cards, all at fixed canvas positions.
 * Small helpers build the repeated pieces: a hidden card, a card with title and explanation, a
 * dialog button and a centred label. Labels whose text depends on the language start empty, and
 * nothing here reacts to input.
 */
using Cordon.Game.Lifecycle;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

// The loading scene's widgets on the 1280x720 canvas. Every panel starts hidden; the controller shows what the
// player must see. Long texts wrap or shrink to fit, since the six languages differ widely in length.
public sealed partial class LoadingScene
{
    private static readonly Color Background = Color.FromHex("#0B1424");
    private static readonly Color Accent = Color.FromHex("#3FB8AF");
    private static readonly Color CardEdge = Color.FromHex("#2A3F5F");
    private static readonly Color Card = Color.FromHex("#16243A");
    private static readonly Color TextColor = Color.FromHex("#E8EEF6");
    private static readonly Color SoftText = Color.FromHex("#A9B8CC");
    private static readonly Color ButtonFace = Color.FromHex("#24466E");
    private static readonly Color OkFace = Color.FromHex("#2E7D5B");
    private static readonly Color CancelFace = Color.FromHex("#5A3A44");
    private static readonly Color Track = Color.FromHex("#22324A");

    /// <summary>
    /// Needed only while the scene is built: the scene does not keep it, and the widgets live on in
    /// the tree under the root and in the objects they are handed to.
    /// </summary>
    private sealed class Layout
    {
        public Layout(Node root)
        {
            root.Add(new Image("Backdrop") { Color = Background }).Stretch();
            // The cordon: faint nested rings closing in from both sides of the screen.
            float[] sizes = [620, 470, 360];
            // The rings shrink as they grow stronger: alpha runs 0.035, 0.05, 0.065. Their middles
            // lie 90 outside the screen's edges, so of the 620 ring a strip 220 wide shows on
            // either side (310 - 90), and of the 360 ring one of 90.
            for (int i = 0; i < sizes.Length; i++)
            {
                float size = sizes[i];
                float alpha = 0.035f + i * 0.015f;
                root.Add(new Image($"RingLeft{i}", "ring") { Color = Accent.WithAlpha(alpha) }).Anchored(0, 0.58f, size, size, dx: -90);
                root.Add(new Image($"RingRight{i}", "ring") { Color = Accent.WithAlpha(alpha) }).Anchored(1, 0.58f, size, size, dx: 90);
            }
            root.Add(new Label("Title", "CORDON") { FontSize = 72, Bold = true, Color = Accent, Align = TextAlign.Center })
                .Anchored(0.5f, 0, 800, 90, dy: 115);
            root.Add(new Image("TitleRule") { Color = Accent.WithAlpha(0.6f) }).Anchored(0.5f, 0, 220, 3, dy: 168);

            LngPanel = CardAt(root, "LngPanel", 820, 296, 420);
            // The choice comes before any language is known, so its title is an emblem, not a text.
            var emblem = LngPanel.Add(new Image("LngTable", "ring") { Color = Accent });
            emblem.Anchored(0.5f, 0, 40, 40, dy: 44);
            emblem.Add(new Image("Dot", "circle") { Color = Accent }).Anchored(0.5f, 0.5f, 14, 14);
            // Three buttons to a row, 228 wide with gaps of 28: the third ends at 40 + 512 + 228 =
            // 780, leaving the same margin of 40 in the 820 card. Index 4 lands at x 296, y 188.
            // Two rows end at y 264 of 296; a seventh language would open a third row at y 288 and
            // run out of the card, so the card must grow with the list.
            for (int i = 0; i < LanguageCodes.All.Count; i++)
            {
                string code = LanguageCodes.All[i];
                float x = 40 + (i % 3) * 256;
                float y = 88 + (i / 3) * 100;
                var button = LngPanel.Add(new Button(code) { Color = ButtonFace, CornerRadius = 10 });
                button.At(x, y, 228, 76);
                // The language's own name is written here at once, so this card can be read before
                // a text table is loaded.
                button.Add(TextLabel("Text", LanguageCodes.OwnName(code), 28)).Stretch(10, 6, 10, 6);
                LanguageButtons.Add((button, code));
            }

            GameDifficultyPanel = CardAt(root, "GameDifficultyPanel", 820, 300, 420);
            GameDifficultyTable = GameDifficultyPanel.Add(TextLabel("GameDifficultyTable", "", 32, bold: true));
            GameDifficultyTable.At(40, 28, 740, 70);
            var pool = GameDifficultyPanel.Add(new Node("GameDifficultyButtonsPool"));
            pool.At(40, 128, 740, 120);
            // The colours below are matched to these by index, so both arrays must keep the same
            // length and order.
            GAME_DIFFICULTY[] difficulties = [GAME_DIFFICULTY.LOW, GAME_DIFFICULTY.MIDDLE, GAME_DIFFICULTY.HIGH];
            Color[] faces = [Color.FromHex("#2E7D5B"), Color.FromHex("#A8741A"), Color.FromHex("#A23B3B")];
            for (int i = 0; i < difficulties.Length; i++)
            {
                var button = pool.Add(new Button(difficulties[i].ToString()) { Color = faces[i], CornerRadius = 10 });
                // The third button ends at 512 + 228 = 740, exactly the width of the pool.
                button.At(i * 256, 10, 228, 100);
                var label = button.Add(TextLabel("Text", "", 28, bold: true));
                label.Stretch(10, 8, 10, 8);
                label.Wrap = true;
                DifficultyButtons.Add((button, label, difficulties[i]));
            }

            LoadingTable = root.Add(TextLabel("LoadingTable", "", 34));
            LoadingTable.Anchored(0.5f, 0, 900, 60, dy: 360);
            // This label and the indicator below are not made by CardAt, which hides its cards
            // itself, so they have to be hidden here.
            LoadingTable.Active = false;

            Indicator = root.Add(new Node("LoadingIndicator"));
            Indicator.Anchored(0.5f, 0, 640, 80, dy: 450);
            Indicator.Add(new Image("Track") { Color = Track, CornerRadius = 9 }).At(0, 0, 640, 18);
            // Lies exactly over the track, with the same place, size and corner radius, and is
            // filled from the left. At 0 only the track is seen.
            LoadingImg = Indicator.Add(new Image("LoadingImg") { Color = Accent, CornerRadius = 9, FillDirection = FillDirection.FromLeft, FillAmount = 0 });
            LoadingImg.At(0, 0, 640, 18);
            LoadingPercentText = Indicator.Add(TextLabel("LoadingPercentText", "0%", 26));
            LoadingPercentText.At(0, 30, 640, 40);
            Indicator.Active = false;

            ConfirmationPanel = CardAt(root, "ConfirmationPanel", 760, 270, 420);
            ConfirmationText = ConfirmationPanel.Add(TextLabel("Text", "", 28));
            ConfirmationText.At(40, 30, 680, 130);
            ConfirmationText.Wrap = true;
            (ConfirmationOk, ConfirmationOkText) = DialogButton(ConfirmationPanel, "OkButton", OkFace, 120);
            (ConfirmationCancel, ConfirmationCancelText) = DialogButton(ConfirmationPanel, "CancelButton", CancelFace, 400);

            (NoInternetPanel, NoInternetText1, NoInternetText2, RepeatButton, RepeatButtonText) =
                MessageWithButton(root, "NoInternetConnectionPanel", "NoInternetText", "RepeatButton");
            (GameNotLoadedPanel, GameNotLoadedText1, GameNotLoadedText2, RetryButton, RetryButtonText) =
                MessageWithButton(root, "GameNotLoadedPanel", "GameNotLoadedText", "RetryButton");

            // The folder's path sits between the title and the reason, shown as the system names it.
            (DataFolderProblemPanel, DataFolderProblemTitle, DataFolderProblemReason) =
                MessageCard(root, "DataFolderProblemPanel", "DataFolderProblemText");
            // MessageCard puts the explanation at y 96 with a height of 120. It moves down here to
            // make room for the path: the path takes 96 to 140, the reason 150 to 220, and the
            // buttons begin at 248.
            DataFolderProblemReason.At(40, 150, 680, 70);
            DataFolderPath = DataFolderProblemPanel.Add(TextLabel("DataFolderPath", "", 22, color: Accent));
            DataFolderPath.At(40, 96, 680, 44);
            (DataFolderRetryButton, DataFolderRetryText) = DialogButton(DataFolderProblemPanel, "DataFolderRetryButton", ButtonFace, 120);
            (DataFolderQuitButton, DataFolderQuitText) = DialogButton(DataFolderProblemPanel, "DataFolderQuitButton", CancelFace, 400);

            // The 240 wide button sits at x 260, which centres it in the 760 card.
            ServerNotAvailablePanel = CardAt(root, "ServerNotAvailablePanel", 760, 300, 420);
            ServerNotAvailableText = ServerNotAvailablePanel.Add(TextLabel("ServerNotAvailableText", "", 28));
            ServerNotAvailableText.At(40, 30, 680, 150);
            ServerNotAvailableText.Wrap = true;
            (ServerOkButton, ServerOkText) = DialogButton(ServerNotAvailablePanel, "OkButton", ButtonFace, 260);
        }

        public Node LngPanel { get; }

        /// <summary>
        /// The initialiser runs before the constructor's body, so the list is ready when the loop
        /// there adds to it. The same holds for DifficultyButtons.
        /// </summary>
        public List<(Button Button, string Code)> LanguageButtons { get; } = [];

        public Node GameDifficultyPanel { get; }

        public Label GameDifficultyTable { get; }

        public List<(Button Button, Label Label, GAME_DIFFICULTY Difficulty)> DifficultyButtons { get; } = [];

        public Label LoadingTable { get; }

        public Node Indicator { get; }

        public Image LoadingImg { get; }

        public Label LoadingPercentText { get; }

        public Node ConfirmationPanel { get; }

        public Label ConfirmationText { get; }

        public Button ConfirmationOk { get; }

        public Label ConfirmationOkText { get; }

        public Button ConfirmationCancel { get; }

        public Label ConfirmationCancelText { get; }

        public Node NoInternetPanel { get; }

        public Label NoInternetText1 { get; }

        public Label NoInternetText2 { get; }

        public Button RepeatButton { get; }

        public Label RepeatButtonText { get; }

        public Node GameNotLoadedPanel { get; }

        public Label GameNotLoadedText1 { get; }

        public Label GameNotLoadedText2 { get; }

        public Button RetryButton { get; }

        public Label RetryButtonText { get; }

        public Node DataFolderProblemPanel { get; }

        public Label DataFolderProblemTitle { get; }

        public Label DataFolderPath { get; }

        public Label DataFolderProblemReason { get; }

        public Button DataFolderRetryButton { get; }

        public Label DataFolderRetryText { get; }

        public Button DataFolderQuitButton { get; }

        public Label DataFolderQuitText { get; }

        public Node ServerNotAvailablePanel { get; }

        public Label ServerNotAvailableText { get; }

        public Button ServerOkButton { get; }

        public Label ServerOkText { get; }

        // A rounded card centred horizontally with its middle at canvas height y; a thin edge drawn behind it.
        private static Node CardAt(Node root, string name, float width, float height, float y)
        {
            // The node returned is the edge itself, so hiding it hides the whole card with its
            // contents. The cards made here all use y 420, so two shown at once would overlap.
            var edge = root.Add(new Image(name) { Color = CardEdge, CornerRadius = 16, BlocksPointer = true });
            edge.Anchored(0.5f, 0, width, height, dy: y);
            edge.Active = false;
            // Inset by 2 on all sides, which leaves the edge visible as a thin line; the radius is
            // smaller by the same 2 so that the two curves run parallel. It is added before the
            // card's contents, which therefore lie on top of it.
            edge.Add(new Image("Face") { Color = Card, CornerRadius = 14 }).Stretch(2, 2, 2, 2);
            return edge;
        }

        // A card with a title, a wrapped explanation below it and one button: "<text>1", "<text>2" and the button.
        private static (Node, Label, Label, Button, Label) MessageWithButton(Node root, string name, string text, string button)
        {
            var (panel, title, explanation) = MessageCard(root, name, text);
            // 300 wide at x 230 leaves 230 on the right as well, so the button is centred in the
            // 760 card.
            var (buttonNode, buttonText) = DialogButton(panel, button, ButtonFace, 230, width: 300);
            return (panel, title, explanation, buttonNode, buttonText);
        }

        // A message card without its buttons: the title "<text>1" and the wrapped explanation "<text>2" below it.
        private static (Node, Label, Label) MessageCard(Node root, string name, string text)
        {
            var panel = CardAt(root, name, 760, 340, 420);
            var title = panel.Add(TextLabel(text + "1", "", 32, bold: true));
            title.At(40, 28, 680, 60);
            var explanation = panel.Add(TextLabel(text + "2", "", 24, color: SoftText));
            explanation.At(40, 96, 680, 120);
            explanation.Wrap = true;
            return (panel, title, explanation);
        }

        /// <summary>
        /// Places a button 64 high with its lower side 28 above the panel's bottom. A pair at x 120
        /// and x 400 with the default width leaves 120 on either side of a 760 card and 40 between
        /// the buttons.
        /// </summary>
        private static (Button, Label) DialogButton(Node panel, string name, Color face, float x, float width = 240)
        {
            // Reads the panel's height, so the panel must already have its size, as CardAt gives
            // it. In a card 340 high, bottom is 312 and the button starts at y 248.
            float bottom = panel.Rect.Height - 28;
            var button = panel.Add(new Button(name) { Color = face, CornerRadius = 10 });
            button.At(x, bottom - 64, width, 64);
            var label = button.Add(TextLabel("Text", "", 26, bold: true));
            label.Stretch(10, 6, 10, 6);
            return (button, label);
        }

        /// <summary>
        /// Text shrinks to fit its box but wraps only where the caller sets Wrap afterwards. The
        /// colour is nullable because TextColor is no compile-time constant and cannot be a default
        /// argument; null selects it.
        /// </summary>
        private static Label TextLabel(string name, string text, float size, bool bold = false, Color? color = null) =>
            new(name, text)
            {
                FontSize = size,
                Bold = bold,
                Color = color ?? TextColor,
                Align = TextAlign.Center,
                ShrinkToFit = true,
            };
    }
}
