namespace Cordon.Platform.Services;

/// <summary>Opens an address in the platform's browser or store. It never throws: an address that cannot be opened is logged by the host.</summary>
public interface ILinkOpener
{
    void Open(string url);
}
