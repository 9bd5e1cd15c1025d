using Cordon.Platform.Ui;

namespace Cordon.Desktop.Rendering;

/// <summary>What the renderer keeps beside a label: its layout and what the layout was made for.</summary>
internal sealed class LabelCache
{
    public TextLayout Layout { get; } = new();

    public int Revision { get; private set; } = -1;

    public float BoxWidth { get; private set; }

    public float BoxHeight { get; private set; }

    public bool Bold { get; private set; }

    public bool Shrink { get; private set; }

    public bool Matches(int revision, float width, float height, bool bold, bool shrink, bool wrap) =>
        revision == Revision && bold == Bold && shrink == Shrink
        // The box matters only when the text wraps or shrinks to it.
        && ((!wrap && !shrink) || (width == BoxWidth && height == BoxHeight));

    public void Remember(int revision, float width, float height, bool bold, bool shrink)
    {
        Revision = revision;
        BoxWidth = width;
        BoxHeight = height;
        Bold = bold;
        Shrink = shrink;
    }
}
