using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Platform.Testing;

namespace Cordon.Game.Tests.Support;

/// <summary>
/// A headless game for tests: the real main scene on virtual time, with a scriptable random source, an in-memory
/// data folder, a recording log and recorders for the notices. Recorders are put into every build of the scene.
/// </summary>
public sealed class TestGame
{
    private TestGame(GameContent content, ScriptedRandom random)
    {
        Random = random;
        Host = new HeadlessGame(HeadlessServices.InMemory(random), content, () =>
        {
            var parts = new MainSceneOverrides { PopUpWindowsManager = Notices };
            return Overrides?.Invoke(parts) ?? parts;
        });
    }

    public HeadlessGame Host { get; }

    public ScriptedRandom Random { get; }

    public RecordingNotices Notices { get; } = new();

    /// <summary>Parts put in place of the scene's own at each build of the main scene (beside the notices' recorder).</summary>
    public Func<MainSceneOverrides, MainSceneOverrides>? Overrides { get; set; }

    public MemoryDataFolder Folder => (MemoryDataFolder)Host.Services.DataFolder;

    public RecordingLog Log => (RecordingLog)Host.Services.Log;

    public GameManager GameManager => Host.GameManager;

    public SectorsManager SectorsManager => Host.SectorsManager;

    public CommonWorld CommonWorld => Host.CommonWorld;

    public IReadOnlyList<Sector> Sectors => Host.Sectors;

    /// <summary>The balance as the top bar's coins label shows it.</summary>
    public string CoinsShown => Host.MainScene.Screen.Layout.CashProfitText.Text;

    /// <summary>Outbreaks so far: each epicentre queues the infection-start notice (message 1).</summary>
    public int Outbreaks => Notices.SectorMessages.Count(m => m.MessageIndex == 1);

    public static TestGame Create(GameContent? content = null, ScriptedRandom? random = null) =>
        new(content ?? TestContent.Shipped, random ?? new ScriptedRandom());

    public static TestGame NewGame(GameContent? content = null, GAME_DIFFICULTY difficulty = GAME_DIFFICULTY.LOW,
        ScriptedRandom? random = null, Func<MainSceneOverrides, MainSceneOverrides>? overrides = null)
    {
        var game = Create(content, random);
        game.Overrides = overrides;
        game.Host.StartNewGame(difficulty);
        return game;
    }

    public void Advance(double seconds) => Host.Advance(seconds, frameSeconds: 0.25);

    public void AdvanceDays(int days) => Advance(days * Host.GameDaySeconds);

    /// <summary>The application goes to the background (the game is saved) and comes back (it is rebuilt from its files).</summary>
    public void GoToBackgroundAndComeBack()
    {
        Host.GoToBackground();
        Host.ComeBack();
        Host.StartSavedGame();
    }

    /// <summary>The world record as it stands in the automatic file.</summary>
    public SaveGameInformation ReadSavedWorld()
    {
        var record = new SaveGameInformation();
        new FileManager(Folder, Log).LoadGame(ref record);
        return record;
    }

    /// <summary>The settings record as it stands in the automatic file.</summary>
    public SaveLng ReadSettings()
    {
        var record = new SaveLng();
        new FileManager(Folder, Log).LoadLng(ref record);
        return record;
    }

    /// <summary>
    /// Starts the main scene again from the files, as a relaunch does, after <paramref name="edit"/> has changed the
    /// saved world record.
    /// </summary>
    public void Restart(Action<SaveGameInformation>? edit = null)
    {
        if (edit != null)
        {
            SaveGameInformation record = ReadSavedWorld();
            edit(record);
            new FileManager(Folder, Log).SaveGame(record);
        }
        Host.StartSavedGame();
    }
}
