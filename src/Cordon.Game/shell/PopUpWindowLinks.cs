namespace Cordon.Game.Shell;

/// <summary>
/// Where following a notice leads outside the notices: the panels it opens and the click it plays. The main
/// scene binds them to its panels manager, research window and sound manager.
/// </summary>
public sealed class PopUpWindowLinks
{
    /// <summary>Opens the research window (the panels manager's <c>OpenResearchPanel</c>).</summary>
    public required Action OpenResearchPanel { get; init; }

    /// <summary>Shows a numbered section of the research window (<c>ResearchPanel.OpenPanelAccordingCommonResearchPanelsIndices</c>).</summary>
    public required Action<int> OpenPanelAccordingCommonResearchPanelsIndices { get; init; }

    /// <summary>Opens the world summary (the panels manager's <c>OpenTotalGameInfoPanel</c>).</summary>
    public required Action OpenTotalGameInfoPanel { get; init; }

    /// <summary>Closes whatever panel is open (the panels manager's <c>CloseAllOpenedPanels</c>).</summary>
    public required Action CloseAllOpenedPanels { get; init; }

    /// <summary>The button click (the sound manager's <c>ClickButtonSound</c>).</summary>
    public required Action ClickButtonSound { get; init; }
}
