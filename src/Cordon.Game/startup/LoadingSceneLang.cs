namespace Cordon.Game.Startup;

using TextKey =
    (string Key, int Count, System.Func<LoadingSceneLang, string[]> Get, System.Action<LoadingSceneLang, string[]> Set);

/// <summary>
/// The loading scene's text table: every text the loading scene shows, one string array per key, read by
/// position. A fresh record holds every key with its full number of entries, all empty, so a scene that
/// never loaded a language shows blank labels instead of failing.
/// </summary>
/// <remarks>
/// The JSON files under "LoadingSceneLanguages/" carry exactly these keys. <see cref="Keys"/> lists them in
/// declaration order with their entry counts and accessors, so the loader and the tests can fill and check a
/// record by key without reflection.
/// </remarks>
public sealed class LoadingSceneLang
{
    /// <summary>[0] loading label; [1], [2] the two lines of the no-internet panel; [3] its repeat button;
    /// [4] title of the difficulty choice; [5] text of the server-not-available panel; [6], [7] the two lines of
    /// the panel shown when the game could not be loaded (its retry button reuses [3]); [8] title of the panel shown
    /// when the data folder cannot be written, [9], [10], [11] its reasons (not allowed, no folder, any other
    /// failure), [12] its quit button (its retry button reuses [3]).</summary>
    public string[] loadingScene { get; set; } = Blank(13);

    /// <summary>Difficulty button labels: [0] low, [1] middle, [2] high.</summary>
    public string[] gameDifficulty { get; set; } = Blank(3);

    /// <summary>[0] the question whether to start the tutorial on the very first start.</summary>
    public string[] hintsText { get; set; } = Blank(1);

    /// <summary>[0] OK and [1] Cancel labels of the loading scene's confirmation panel.</summary>
    public string[] commonTables { get; set; } = Blank(2);

    /// <summary>The panel shown when a routine or a control failed, in any scene: [0] the game was saved (on day
    /// "{0}"), [1] it could not be saved, [2] there was nothing to save, [3] added after a second failure within a
    /// minute, [4] the Continue button, [5] the caption above the report's path (its Quit button reuses
    /// loadingScene[12]).</summary>
    public string[] faultPanel { get; set; } = Blank(6);

    /// <summary>Every key of the table in declaration order, with its entry count and accessors.</summary>
    public static IReadOnlyList<TextKey> Keys { get; } =
    [
        ("loadingScene", 13, t => t.loadingScene, (t, v) => t.loadingScene = v),
        ("gameDifficulty", 3, t => t.gameDifficulty, (t, v) => t.gameDifficulty = v),
        ("hintsText", 1, t => t.hintsText, (t, v) => t.hintsText = v),
        ("commonTables", 2, t => t.commonTables, (t, v) => t.commonTables = v),
        ("faultPanel", 6, t => t.faultPanel, (t, v) => t.faultPanel = v),
    ];

    private static string[] Blank(int count)
    {
        var entries = new string[count];
        Array.Fill(entries, string.Empty);
        return entries;
    }
}
