namespace Cordon.Desktop.Tests.Window;

/// <summary>The window tests share one display, made for them when the machine has none.</summary>
[CollectionDefinition(Name)]
public sealed class WindowTests : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Window";
}
