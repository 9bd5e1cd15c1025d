namespace Cordon.Game.Persistence;

/// <summary>One research sequence: its units in chain order and whether it is open from the start.</summary>
public sealed class ResearchSequenceSave
{
    public List<ResearchUnitSave> _researchUnitSaves = [];
    public bool _isAvailableAtStartSequence;
}
