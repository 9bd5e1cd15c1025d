namespace Cordon.Game.Platform;

public interface IResearchManager
{
    void StartResearchManager() { }

    void SaveResearchSequences() { }

    /// <summary>Stops every running research for good (end of the game, leaving it).</summary>
    void TotalStopReseachs() { }
}
