namespace Cordon.Game.Tests.Persistence;

/// <summary>The step of a file write at which a test makes the data folder fail.</summary>
public enum WriteStep
{
    Create,
    Write,
    Flush,
    Replace,
}
