using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// The main screen's look in one place: the palette (the loading scene's navy and teal, so both scenes read as
/// one game), the type sizes and the spacing grid every panel of the main screen lays itself out with.
/// </summary>
public static class MainScreenTheme
{
    // Palette.
    public static readonly Color Ocean = Color.FromHex("#0C1828");
    public static readonly Color OceanGlow = Color.FromHex("#12243A");
    public static readonly Color Bar = Color.FromHex("#111E33");
    public static readonly Color BarEdge = Color.FromHex("#22344F");
    public static readonly Color Card = Color.FromHex("#152339");
    public static readonly Color CardEdge = Color.FromHex("#2A3F5F");
    public static readonly Color Inset = Color.FromHex("#0F1B2D");
    public static readonly Color Accent = Color.FromHex("#3FB8AF");
    public static readonly Color Text = Color.FromHex("#E8EEF6");
    public static readonly Color SoftText = Color.FromHex("#A9B8CC");
    public static readonly Color FaintText = Color.FromHex("#71839C");
    public static readonly Color ButtonFace = Color.FromHex("#24466E");
    public static readonly Color CloseFace = Color.FromHex("#2A3B57");
    public static readonly Color ActionFace = Color.FromHex("#2E7D5B");
    public static readonly Color Coins = Color.FromHex("#F2C14E");
    public static readonly Color Healthy = Color.FromHex("#5CC689");
    public static readonly Color Infected = Color.FromHex("#E8584F");
    public static readonly Color Victims = Color.FromHex("#B0A4B8");
    public static readonly Color Recovered = Color.FromHex("#5AA9E6");
    public static readonly Color Risk = Color.FromHex("#E8734F");
    public static readonly Color Recovery = Color.FromHex("#6FD0C5");
    public static readonly Color GaugeTrack = Color.FromHex("#0B1422").WithAlpha(0.85f);
    public static readonly Color GaugeEdge = Color.FromHex("#E8EEF6").WithAlpha(0.35f);
    public static readonly Color Blocker = new(0.02f, 0.04f, 0.08f, 0.62f);
    public static readonly Color OffCover = new(0.05f, 0.07f, 0.11f, 0.82f);

    /// <summary>The red of a damaged sector until the signalling colours are known.</summary>
    public static readonly Color SectorRed = Color.FromHex("#B71C1CD9");

    // The map.
    public static readonly Color Coast = Color.FromHex("#B8CADB").WithAlpha(0.42f);
    public static readonly Color MapHover = new(1, 1, 1, 0.14f);
    public static readonly Color MapPress = new(1, 1, 1, 0.26f);
    public static readonly Color MapLabel = Color.FromHex("#EAF1F8").WithAlpha(0.92f);
    public static readonly Color MapLabelShadow = new(0, 0, 0, 0.55f);

    // Four muted green land tones, given so that no two neighbouring sectors share one (none reads as a state of its own).
    private static readonly Color[] LandTones =
    [
        Color.FromHex("#3B5A55"),
        Color.FromHex("#4A655C"),
        Color.FromHex("#566B5E"),
        Color.FromHex("#4F6A52"),
    ];

    private static readonly int[] LandToneOfSector = [0, 1, 0, 0, 1, 2, 0, 3, 0, 1, 2, 2, 0];

    public static Color Land(int sector) => LandTones[LandToneOfSector[sector % LandToneOfSector.Length]];

    // Type sizes (canvas pixels).
    public const float TitleSize = 24;
    public const float HeadingSize = 17;
    public const float BodySize = 16;
    public const float ValueSize = 17;
    public const float SmallSize = 14;
    public const float MapLabelSize = 12;
    public const float CoinsSize = 28;

    // Spacing (an 8-pixel grid) and shapes.
    public const float Gap = 8;
    public const float Pad = 16;
    public const float PanelRadius = 12;
    public const float ButtonRadius = 8;
    public const float TopBarHeight = 64;
    public const float BarButtonSize = 48;
}
