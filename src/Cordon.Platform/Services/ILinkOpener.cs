namespace Cordon.Platform.Services;

/// <summary>Opens an address in the platform's browser or store.</summary>
public interface ILinkOpener
{
    void Open(string url);
}
