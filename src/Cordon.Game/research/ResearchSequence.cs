using Cordon.Game.Content;
using Cordon.Game.Persistence;

namespace Cordon.Game.Research;

/// <summary>
/// One chain of research, shown as one row of the research window: its research in chain order, a name, and whether
/// the chain is open. An open chain whose second research is not open has its first research open.
/// </summary>
public sealed class ResearchSequence
{
    private readonly ResearchManager _researchManager;
    private readonly int _researchSequenceIndex;
    private readonly IReadOnlyList<ResearchUnit> _configuredUnits;
    private readonly List<ResearchUnit> _researchUnitsList = [];
    private bool _isAvailableAtStartSequence;
    private string _name = "";

    public ResearchSequence(ResearchSequenceDefinition definition, ResearchManager researchManager, IReadOnlyList<ResearchUnit> units)
    {
        ArgumentNullException.ThrowIfNull(definition);
        ArgumentNullException.ThrowIfNull(researchManager);
        ArgumentNullException.ThrowIfNull(units);
        if (units.Count < 2)
            throw new ArgumentException($"Research sequence {definition.ResearchSequenceIndex} needs at least two research units, not {units.Count}", nameof(units));
        _researchManager = researchManager;
        _researchSequenceIndex = definition.ResearchSequenceIndex;
        _isAvailableAtStartSequence = definition.IsAvailableAtStartSequence;
        _configuredUnits = units;
    }

    public int ResearchSequenceIndex => _researchSequenceIndex;

    /// <summary>The chain is open: set by the tree for a new game, by the record for a saved one, and by opening it.</summary>
    public bool IsAvailableAtStartSequence => _isAvailableAtStartSequence;

    public string Name => _name;

    /// <summary>The research in chain order: entry j is at position j.</summary>
    public IReadOnlyList<ResearchUnit> ResearchUnitsList => _researchUnitsList;

    /// <summary>The research of the chain as the tree holds them, before the chain is loaded.</summary>
    public IReadOnlyList<ResearchUnit> ResearchUnitsSequenceObject => _configuredUnits;

    public ResearchManager researchManager => _researchManager;

    /// <summary>Loads the chain from its defaults (new game) or from the world record.</summary>
    public void LoadSequence()
    {
        if (_researchManager.Session.DefaultGame)
            LoadDefaultSequence();
        else
            LoadSavedSequence();
    }

    /// <summary>Appends this chain's record to the world record, with one record per research in chain order.</summary>
    public void SaveResearhs()
    {
        var record = new ResearchSequenceSave { _isAvailableAtStartSequence = _isAvailableAtStartSequence };
        _researchManager.Session.saveInformation._researchsSequencesList.Add(record);
        foreach (ResearchUnit unit in _researchUnitsList)
        {
            var unitRecord = new ResearchUnitSave();
            record._researchUnitSaves.Add(unitRecord);
            unit.SaveResearch(unitRecord);
        }
    }

    /// <summary>Opens the chain: its first research opens; the others are not touched.</summary>
    public void GetAccessToThisSequence()
    {
        _isAvailableAtStartSequence = true;
        _researchUnitsList[0].GetAccesToThisResearch();
    }

    private void LoadDefaultSequence()
    {
        _name = _researchManager.MainSceneLanguageSystemProporties.MainSceneText.researchSequencesName[_researchSequenceIndex];
        _researchUnitsList.Clear();
        foreach (ResearchUnit unit in _configuredUnits)
        {
            _researchUnitsList.Add(unit);
            unit.DefaultResearch();
            unit.researchSequence = this;
        }
        OpenFirstOfOpenChain();
    }

    private void LoadSavedSequence()
    {
        _name = _researchManager.MainSceneLanguageSystemProporties.MainSceneText.researchSequencesName[_researchSequenceIndex];
        List<ResearchSequenceSave> saved = _researchManager.Session.saveInformation._researchsSequencesList;
        if (_researchSequenceIndex >= saved.Count)
            throw new InvalidDataException($"The saved world holds {saved.Count} research sequences; sequence {_researchSequenceIndex} has none");
        ResearchSequenceSave record = saved[_researchSequenceIndex];
        if (record._researchUnitSaves.Count < _configuredUnits.Count)
            throw new InvalidDataException($"The saved research sequence {_researchSequenceIndex} holds {record._researchUnitSaves.Count} research; it has {_configuredUnits.Count}");
        _isAvailableAtStartSequence = record._isAvailableAtStartSequence;
        _researchUnitsList.Clear();
        for (int j = 0; j < _configuredUnits.Count; j++)
        {
            ResearchUnit unit = _configuredUnits[j];
            _researchUnitsList.Add(unit);
            unit.LoadSavedResearch(record._researchUnitSaves[j]);
            unit.researchSequence = this;
        }
        OpenFirstOfOpenChain();
    }

    /// <summary>An open chain whose second research is not open opens its first (a researched first research included).</summary>
    private void OpenFirstOfOpenChain()
    {
        if (!_researchUnitsList[1].IsNextOpenResearch && _isAvailableAtStartSequence)
            _researchUnitsList[0].IsNextOpenResearch = true;
    }
}
