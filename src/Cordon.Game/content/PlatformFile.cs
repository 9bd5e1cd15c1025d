namespace Cordon.Game.Content;

/// <summary>Reads <c>platform.json</c>: time server, store page, advert service.</summary>
internal static class PlatformFile
{
    public const string Name = "platform.json";

    // A day at least, so that clocks a few hours apart agree; at most ten years, so that a wrong year is caught.
    private static readonly ContentRule ServerTimeWindow = new(1, 3650, false, "a number of days from 1 to 3650");

    public static PlatformSettings Read(ContentNode root)
    {
        root.IsObject();
        var settings = new PlatformSettings
        {
            TimeServerHost = root.Text("timeServerHost", allowEmpty: true).Trim(),
            ServerTimeWindowDays = root.Int("serverTimeWindowDays", ServerTimeWindow),
            StorePageUrl = root.Text("storePageUrl"),
            AdvertGameId = root.Text("advertGameId"),
            AdvertTestMode = root.Flag("advertTestMode"),
        };
        root.End();
        return settings;
    }
}
