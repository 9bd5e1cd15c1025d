namespace Cordon.Game.Persistence;

/// <summary>The world treasury's part of the world record.</summary>
public sealed class CommonWorldSave
{
    public int _currentGameDay;
}
