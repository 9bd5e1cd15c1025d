namespace Cordon.Platform.Testing;

/// <summary>The operations of a data folder, for fault injection.</summary>
public enum DataFolderOperation
{
    Exists,
    Length,
    Delete,
    OpenRead,
    Create,
    Write,
    Replace,
    Flush,
    IsFolder,
    MoveFolder,
}
