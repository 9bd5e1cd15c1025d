using Cordon.Platform.Ui;

namespace Cordon.Desktop.StandIns;

/// <summary>
/// How the stand-ins' windows look: plain and light, like a system dialog rather than the game, so the player
/// can tell the store's question from the game's own.
/// </summary>
internal static class StandInLook
{
    public static readonly Color Dim = new(0, 0, 0, 0.55f);
    public static readonly Color Sheet = Color.FromHex("#F4F6F8");
    public static readonly Color SheetEdge = Color.FromHex("#C9D1DA");
    public static readonly Color Ink = Color.FromHex("#1B2430");
    public static readonly Color SoftInk = Color.FromHex("#5A6675");
    public static readonly Color Confirm = Color.FromHex("#1F6FEB");
    public static readonly Color Fail = Color.FromHex("#B3261E");
    public static readonly Color Neutral = Color.FromHex("#8A96A3");
    public static readonly Color White = Color.FromHex("#FFFFFF");

    public static Label Text(Node parent, string name, float size, Color color, bool bold = false, TextAlign align = TextAlign.Center) =>
        parent.Add(new Label(name) { FontSize = size, Color = color, Bold = bold, Align = align, ShrinkToFit = true, Wrap = false });

    public static Button Button(Node parent, string name, string caption, Color face, float x, float y, float width, float height)
    {
        var button = parent.Add(new Button(name) { Color = face, CornerRadius = 8 });
        button.At(x, y, width, height);
        Text(button, "Caption", 17, White, bold: true).Stretch(6, 0, 6, 0);
        button.Get<Label>("Caption").Text = caption;
        return button;
    }
}
