namespace Cordon.Game.Platform;

/// <summary>The common storage of supply units.</summary>
public interface ICommonStorage
{
    void StartCommonStorage() { }

    void SaveStorage() { }
}
