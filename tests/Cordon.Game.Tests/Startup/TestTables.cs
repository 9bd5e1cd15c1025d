using System.Text.Json;
using Cordon.Game.Startup;
using Cordon.Platform.Testing;

namespace Cordon.Game.Tests.Startup;

/// <summary>
/// Text tables for tests in which every entry names its language, key and position ("DE:hintsText[0]"), so a
/// label shows exactly which entry of which language it was filled from.
/// </summary>
internal static class TestTables
{
    public static string Entry(string code, string key, int index) => $"{code}:{key}[{index}]";

    public static string Loading(string code) => Json(code, LoadingSceneLang.Keys.Select(k => (k.Key, k.Count)));

    public static string MainScene(string code) => Json(code, MainSceneLang.Keys.Select(k => (k.Key, k.Count)));

    public static void AddLoadingTables(FakeWebRequests web, FakeStreamingAssets assets)
    {
        foreach (string code in LanguageCodes.All)
            web.Answer(assets.UrlOf($"LoadingSceneLanguages/{code}.json"), Loading(code));
    }

    public static void AddMainTables(FakeWebRequests web, FakeStreamingAssets assets)
    {
        foreach (string code in LanguageCodes.All)
            web.Answer(assets.UrlOf($"MainSceneLanguages/{code}.json"), MainScene(code));
    }

    private static string Json(string code, IEnumerable<(string Key, int Count)> keys) =>
        JsonSerializer.Serialize(keys.ToDictionary(k => k.Key, k => Enumerable.Range(0, k.Count).Select(i => Entry(code, k.Key, i)).ToArray()));
}
