using System.Text.Json;

namespace Cordon.Game.Content;

/// <summary>Stand-in values for a part of the content that is missing or broken. Its own complaints go to a
/// list nobody reads: the fault that made it necessary has been reported already.</summary>
internal static class ContentFallback
{
    public static ContentNode EmptyObject()
    {
        using JsonDocument document = JsonDocument.Parse("{}");
        var silent = new ContentFileContext("", new ContentErrorList(), [], new Dictionary<string, double>(), []);
        return new ContentNode(document.RootElement.Clone(), "$", silent);
    }
}
