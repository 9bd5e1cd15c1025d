using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

// The main screen's own widgets on the 1280x720 canvas: the map area with one risk indicator per sector, the coin
// balance, the save button with its confirmation, and the blocker laid over everything at the end of a game.
// The panels of the later parts of the game add their own widgets above these.
public sealed partial class MainScene
{
    private static readonly Color Ocean = Color.FromHex("#0B1424");
    private static readonly Color TopBar = Color.FromHex("#111E33");
    private static readonly Color Accent = Color.FromHex("#3FB8AF");
    private static readonly Color TextColor = Color.FromHex("#E8EEF6");
    private static readonly Color IndicatorTrack = Color.FromHex("#22324A");
    private static readonly Color RiskColor = Color.FromHex("#D9534F");
    private static readonly Color ButtonFace = Color.FromHex("#24466E");

    private sealed class Layout
    {
        private const float TopBarHeight = 64;

        public Layout(Node root, int sectorCount)
        {
            root.Add(new Image("Backdrop") { Color = Ocean }).Stretch();

            Map = root.Add(new Node("Map"));
            Map.Stretch(0, TopBarHeight, 0, 0);
            for (int i = 0; i < sectorCount; i++)
            {
                // Until the map regions are drawn, the sectors sit in a plain grid; each keeps its risk gauge.
                var sector = Map.Add(new Node($"Sector{i}"));
                sector.At(40 + (i % 5) * 244, 30 + (i / 5) * 200, 220, 170);
                sector.Add(new Image("RiskIndicatorTrack") { Color = IndicatorTrack, CornerRadius = 4 }).At(0, 150, 220, 12);
                var indicator = sector.Add(new Image("RiskIndicator")
                {
                    Color = RiskColor,
                    CornerRadius = 4,
                    FillDirection = FillDirection.FromLeft,
                    FillAmount = 0,
                });
                indicator.At(0, 150, 220, 12);
                RiskIndicators.Add(indicator);
            }

            var bar = root.Add(new Image("TopBar") { Color = TopBar });
            bar.At(0, 0, Canvas.Width, TopBarHeight);
            bar.Add(new Image("CoinsIcon", "coins") { Color = Accent }).At(20, 14, 36, 36);
            CashProfitText = bar.Add(new Label("CashProfitText", "0") { FontSize = 30, Bold = true, Color = TextColor });
            CashProfitText.At(66, 12, 360, 40);

            SaveButton = bar.Add(new Button("SaveButton") { Color = ButtonFace, Picture = "save", CornerRadius = 8 });
            SaveButton.At(Canvas.Width - 84, 8, 64, 48);
            ExecellentSaveImg = bar.Add(new Image("ExecellentSaveImg", "saved") { Color = Accent });
            ExecellentSaveImg.At(Canvas.Width - 136, 14, 36, 36);
            ExecellentSaveImg.Active = false;

            BackgroundObjectAtEndGame = root.Add(new Image("BackgroundObjectAtEndGame")
            {
                Color = new Color(0, 0, 0, 0.55f),
                BlocksPointer = true,
            });
            BackgroundObjectAtEndGame.Stretch(0, TopBarHeight, 0, 0);
            BackgroundObjectAtEndGame.Active = false;
        }

        public Node Map { get; }

        public List<Image> RiskIndicators { get; } = [];

        public Label CashProfitText { get; }

        public Button SaveButton { get; }

        public Image ExecellentSaveImg { get; }

        public Image BackgroundObjectAtEndGame { get; }
    }
}
