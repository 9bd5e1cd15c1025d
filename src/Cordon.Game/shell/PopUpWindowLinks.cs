namespace Cordon.Game.Shell;

/// <summary>
/// Where following a notice leads outside the notices: the panels it opens and the click it plays. The main
/// scene binds them to its panels manager, research window and sound manager; an unbound link does nothing.
/// </summary>
public sealed class PopUpWindowLinks
{
    /// <summary>Opens the research window (the panels manager's <c>OpenResearchPanel</c>).</summary>
    public Action OpenResearchPanel { get; init; } = Nothing;

    /// <summary>Shows a numbered section of the research window (<c>ResearchPanel.OpenPanelAccordingCommonResearchPanelsIndices</c>).</summary>
    public Action<int> OpenPanelAccordingCommonResearchPanelsIndices { get; init; } = static _ => { };

    /// <summary>Opens the world summary (the panels manager's <c>OpenTotalGameInfoPanel</c>).</summary>
    public Action OpenTotalGameInfoPanel { get; init; } = Nothing;

    /// <summary>Closes whatever panel is open (the panels manager's <c>CloseAllOpenedPanels</c>).</summary>
    public Action CloseAllOpenedPanels { get; init; } = Nothing;

    /// <summary>The button click (the sound manager's <c>ClickButtonSound</c>).</summary>
    public Action ClickButtonSound { get; init; } = Nothing;

    private static void Nothing()
    {
    }
}
