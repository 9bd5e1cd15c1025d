using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Research;

/// <summary>One row of the research window: a sequence's name and one tile per research of the sequence, in order.</summary>
public sealed class ResearchSequencePanel
{
    public const float Height = ResearchUnitPanel.Height + 2 * MainScreenTheme.Gap;
    public const float NameWidth = 196;

    private readonly ResearchPanel _researchPanel;
    private readonly Label _sequenceName;
    private readonly List<ResearchUnitPanel> _researchUnitPanels = [];

    public ResearchSequencePanel(int position, float width, ResearchPanel researchPanel, int section)
    {
        _researchPanel = researchPanel;
        Section = section;
        RowObject = new Node($"Row{position}");
        RowObject.At(0, 0, width, Height);
        RowObject.Add(new Image("Backdrop") { Color = MainScreenTheme.Card.WithAlpha(0.55f), CornerRadius = 10 }).Stretch(MainScreenTheme.Gap, 0, MainScreenTheme.Gap, 0);
        _sequenceName = RowObject.Add(new Label("SequenceName")
        {
            FontSize = MainScreenTheme.BodySize, Bold = true, Wrap = true, ShrinkToFit = true, Color = MainScreenTheme.SoftText,
        });
        // Ends a gap short of the first tile, so a long name wraps or shrinks instead of running under it.
        _sequenceName.At(MainScreenTheme.Pad + 4, MainScreenTheme.Gap, NameWidth - MainScreenTheme.Pad - 4 - MainScreenTheme.Gap, ResearchUnitPanel.Height);
    }

    public Node RowObject { get; }

    /// <summary>The section of the window that holds the row.</summary>
    public int Section { get; }

    public IReadOnlyList<ResearchUnitPanel> ResearchUnitPanels => _researchUnitPanels;

    public string SequenceName => _sequenceName.Text;

    /// <summary>The name and one tile per research, each in the look its research's state gives.</summary>
    public void LoadSequencePanel(ResearchSequence sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        _sequenceName.Text = sequence.Name;
        for (int j = 0; j < sequence.ResearchUnitsList.Count; j++)
        {
            var tile = new ResearchUnitPanel(j, _researchPanel, Section);
            tile.TileObject.At(NameWidth + j * (ResearchUnitPanel.Width + MainScreenTheme.Gap), MainScreenTheme.Gap, ResearchUnitPanel.Width, ResearchUnitPanel.Height);
            RowObject.Add(tile.TileObject);
            _researchUnitPanels.Add(tile);
            ResearchUnit unit = sequence.ResearchUnitsList[j];
            if (unit.IsResearched)
                tile.LoadResearchedPanel(unit);
            else if (unit.IsAtProgress)
                tile.LoadResearchingPanel(unit);
            else if (unit.IsNextOpenResearch)
                tile.LoadWillResearchPanel(unit);
            else
                tile.LoadNotResearchedPanel(unit);
        }
    }
}
