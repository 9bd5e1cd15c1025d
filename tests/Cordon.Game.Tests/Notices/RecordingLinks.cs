/*
 * Stands in for the actions behind a notice: each delegate appends a fixed phrase, with the
 * section number where there is one, to a shared list, so tests can compare calls and their order.
 */
using Cordon.Game.Shell;

namespace Cordon.Game.Tests.Notices;

/// <summary>Records what following a notice opens, in order.</summary>
internal sealed class RecordingLinks
{
    public RecordingLinks() => Links = new PopUpWindowLinks
    {
        OpenResearchPanel = () => Calls.Add("research panel"),
        OpenPanelAccordingCommonResearchPanelsIndices = section => Calls.Add($"research section {section}"),
        OpenTotalGameInfoPanel = () => Calls.Add("world summary"),
        CloseAllOpenedPanels = () => Calls.Add("close panels"),
        ClickButtonSound = () => Calls.Add("click"),
    };

    public PopUpWindowLinks Links { get; }

    public List<string> Calls { get; } = [];
}
