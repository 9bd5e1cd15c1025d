namespace Cordon.Game.Seams;

/// <summary>The research manager as the game manager starts, saves and stops it.</summary>
public interface IResearchManager
{
    /// <summary>Start order step: the research tree from its defaults (new game) or from the world record.</summary>
    void StartResearchManager();

    /// <summary>Copies every research sequence into the world record (replacing what it held).</summary>
    void SaveResearchSequences();

    /// <summary>Stops every running research for good (end of the game, leaving it).</summary>
    void TotalStopReseachs();
}
