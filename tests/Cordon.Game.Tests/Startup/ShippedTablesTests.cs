/*
 * Reads the packaged text tables from disk through the real reader, once per language code, so a
 * missing, broken or incomplete table fails under its own code. The reader reports faults to a
 * log, which is why an empty log is part of the check.
 */
using Cordon.Game.Startup;
using Cordon.Platform.Services;
using Cordon.Platform.Testing;

namespace Cordon.Game.Tests.Startup;

public sealed class ShippedTablesTests
{
    /// <summary>
    /// The assets are looked for beside the test assembly, so the build has to copy them there.
    /// </summary>
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "StreamingAssets");

    public static TheoryData<string> Codes() => new(LanguageCodes.All);

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_shipped_table_is_read_from_the_packaged_streaming_assets_without_a_fault(string code)
    {
        var log = new RecordingLog();
        var reader = new TextTableReader(new FileStreamingAssets(Folder), new FileWebRequests(Folder), log);
        var loading = new LoadingSceneLanguageSystem(reader);
        var main = new MainSceneLanguageSystem(reader);

        loading.SetLanguage(code);
        main.SetLanguage(code);

        Assert.Empty(log.Lines);
        Assert.All(LoadingSceneLang.Keys, k => Assert.All(k.Get(loading.LoadingSceneTextProporties), e => Assert.False(string.IsNullOrWhiteSpace(e), $"{code} {k.Key}")));
        // Index 12 is the thirteenth sector name; a shorter list would throw here.
        Assert.False(string.IsNullOrWhiteSpace(main.MainSceneText.sectorsName[12]));
    }
}
