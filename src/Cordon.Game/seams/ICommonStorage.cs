namespace Cordon.Game.Seams;

/// <summary>The common storage of supply units.</summary>
public interface ICommonStorage
{
    void StartCommonStorage();

    void SaveStorage();
}
