/*
 * Returns its two constructor arguments as the research unit behind a notice.
 */
using Cordon.Game.Seams;

namespace Cordon.Game.Tests.Notices;

internal sealed class FakeResearch(string name, int section) : IPopUpResearchUnit
{
    public string Name => name;

    public int BoundToCommonResearchPanelIndex => section;
}
