/*
 * Builds the fault panel's node tree once, in the constructor, with empty texts and with the cover
 * and card inactive. FaultPanel.Open then fills the labels, chooses which buttons show and
 * activates both nodes, and Close only deactivates them, so the same nodes serve each opening. The
 * constants are shared with Open, which uses them to move the Quit button.
 */
using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Recovery;

// The fault panel's widgets on the 1280x720 canvas: a dimmed cover over the frozen scene and a card in the style of
// the game's message boxes. Long texts wrap and shrink, as the six languages differ widely in length.
public sealed partial class FaultPanel
{
    private sealed class Layout
    {
        public const float Width = 760;
        public const float Height = 360;
        public const float ButtonWidth = 260;
        public const float ButtonHeight = 60;
        public const float LeftX = 100;
        /// <summary>
        /// Mirrors LeftX from the right edge: 760 - 100 - 260 = 400, which leaves 40 between the
        /// two buttons.
        /// </summary>
        public const float RightX = Width - 100 - ButtonWidth;
        /// <summary>
        /// Gives (760 - 260) / 2 = 250, where Open puts Quit when Continue is not offered.
        /// </summary>
        public const float CentreX = (Width - ButtonWidth) / 2;
        /// <summary>
        /// Gives 360 - 28 - 60 = 272, which is 24 below the end of the report path's row (226 + 22
        /// = 248).
        /// </summary>
        public const float ButtonY = Height - 28 - ButtonHeight;

        public Layout(Node root)
        {
            // The card takes the keyboard as the game's dialogs do: Tab moves between its buttons, Enter presses.
            root.HoldsKeyLayers = true;
            Cover = root.Add(new Image("FaultCover") { Color = MainScreenTheme.Blocker, BlocksPointer = true });
            Cover.Stretch();
            Cover.Active = false;
            // Only a rim of this node shows, as Face covers it inset by 2 on each side; the radius
            // is larger by the same 2 so that both curves stay parallel.
            Panel = root.Add(new Image("FaultPanel") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 2, BlocksPointer = true });
            Panel.Anchored(0.5f, 0.5f, Width, Height);
            Panel.Active = false;
            Panel.Add(new Image("Face") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius }).Stretch(2, 2, 2, 2);
            var mark = Panel.Add(new Image("Mark", "ring") { Color = MainScreenTheme.Risk });
            mark.At((Width - 44) / 2, 24, 44, 44);
            mark.Add(new Label("Sign", "!") { FontSize = 28, Bold = true, Color = MainScreenTheme.Risk, Align = TextAlign.Center }).Stretch();
            Message = Panel.Add(Text("Message", MainScreenTheme.TitleSize, bold: true, MainScreenTheme.Text));
            Message.At(40, 80, Width - 80, 120);
            Message.Wrap = true;
            ReportCaption = Panel.Add(Text("ReportCaption", MainScreenTheme.SmallSize, bold: false, MainScreenTheme.SoftText));
            ReportCaption.At(40, 204, Width - 80, 22);
            ReportPath = Panel.Add(Text("ReportPath", MainScreenTheme.SmallSize, bold: false, MainScreenTheme.FaintText));
            ReportPath.At(40, 226, Width - 80, 22);
            (ContinueButton, ContinueText) = DialogButton("ContinueButton", MainScreenTheme.ActionFace, LeftX);
            (QuitButton, QuitText) = DialogButton("QuitButton", MainScreenTheme.CloseFace, RightX);
        }

        public Node Cover { get; }

        public Node Panel { get; }

        public Label Message { get; }

        public Label ReportCaption { get; }

        public Label ReportPath { get; }

        public Button ContinueButton { get; }

        public Label ContinueText { get; }

        public Button QuitButton { get; }

        public Label QuitText { get; }

        /// <summary>
        /// Adds the button to Panel, so the constructor must have assigned Panel before calling
        /// this.
        /// </summary>
        private (Button, Label) DialogButton(string name, Color face, float x)
        {
            var button = Panel.Add(new Button(name) { Color = face, CornerRadius = MainScreenTheme.ButtonRadius });
            button.At(x, ButtonY, ButtonWidth, ButtonHeight);
            var label = button.Add(Text("Text", MainScreenTheme.TitleSize, bold: true, MainScreenTheme.Text));
            label.Stretch(10, 6, 10, 6);
            return (button, label);
        }

        /// <summary>
        /// ShrinkToFit lets a long translation or report path fit its fixed box.
        /// </summary>
        private static Label Text(string name, float size, bool bold, Color color) =>
            new(name, string.Empty) { FontSize = size, Bold = bold, Color = color, Align = TextAlign.Center, ShrinkToFit = true };
    }
}
