namespace Cordon.Game.Content;

/// <summary>Reads <c>platform.json</c>: time server, store page, advert service.</summary>
internal static class PlatformFile
{
    public const string Name = "platform.json";

    public static PlatformSettings Read(ContentNode root)
    {
        root.IsObject();
        var settings = new PlatformSettings
        {
            TimeServerHost = root.Text("timeServerHost", allowEmpty: true).Trim(),
            StorePageUrl = root.Text("storePageUrl"),
            AdvertGameId = root.Text("advertGameId"),
            AdvertTestMode = root.Flag("advertTestMode"),
        };
        root.End();
        return settings;
    }
}
