using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Persistence;
using Cordon.Game.Scenes;
using Cordon.Game.Seams;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.Lifecycle;

/// <summary>
/// Which files each moment of the game writes, read from the data folder's journal: a file is written when its
/// finished temporary file replaces it. Every moment below writes exactly its row; the autosave, held off here by a
/// period longer than any of these games, has its own tests.
/// </summary>
public sealed class SaveMomentsTests
{
    private const float SavedBackgroundVolume = 0.3f;
    private const float SavedEffectVolume = 0.7f;

    private const string W = SaveFileNames.Game;
    private const string PW = SaveFileNames.PlayerGame;
    private const string S = SaveFileNames.Lng;
    private const string PS = SaveFileNames.PlayerLng;
    private const string C = SaveFileNames.PlayerCoins;
    private const string PC = SaveFileNames.PlayerSaveCoins;
    private const string L = SaveFileNames.ApplicationData;
    private const string H = SaveFileNames.History;

    /// <summary>A moment: how the game is brought to it, the moment itself, and what it must write.</summary>
    private sealed record Moment(Action<TestGame> Arrange, Action<TestGame> Act, string[] Written, bool WithVolumes, bool NewGameNext);

    private static readonly Dictionary<string, Moment> Moments = new()
    {
        ["leaving to the background"] = new(Playing, g => g.Host.GoToBackground(), [W, H, S, C], WithVolumes: true, NewGameNext: false),
        ["the save button"] = new(Playing, SaveButtonTests.Press, [W, H, PW, S, PS, C, PC], WithVolumes: true, NewGameNext: false),
        ["a new game set up"] = new(_ => { }, g => g.Host.StartNewGame(GAME_DIFFICULTY.LOW), [W, H, PW, S, PS, C, PC, L], WithVolumes: false, NewGameNext: false),
        // The treasury starts the tutorial's coins in their file and the launch is counted; the world is not saved.
        ["a tutorial start"] = new(_ => { }, g => g.Host.StartNewGame(GAME_DIFFICULTY.LOW, tutorial: true), [C, L], WithVolumes: false, NewGameNext: true),
        ["a saved game starting"] = new(PlayingThenLeft, g => g.Host.StartSavedGame(), [L], WithVolumes: false, NewGameNext: false),
        ["a language change"] = new(Playing, g => g.GameManager.ChangeLanguage(), [W, H, S, C], WithVolumes: false, NewGameNext: false),
        ["a win"] = new(ReadyToWin, g => EndOfNextDay(g, GAME_STATUS.WIN), [W, H, S, C], WithVolumes: false, NewGameNext: true),
        ["a game over"] = new(ReadyToLose, g => EndOfNextDay(g, GAME_STATUS.GAME_OVER), [W, H, S, C], WithVolumes: false, NewGameNext: true),
        ["a replay"] = new(Playing, g => g.GameManager.ReplayGame(), [S], WithVolumes: false, NewGameNext: true),
        ["a replay into the tutorial"] = new(Playing, g => g.GameManager.ReplayGameForStartGameStudy(), [S], WithVolumes: false, NewGameNext: true),
        ["the end of the tutorial"] = new(
            g => g.Host.StartNewGame(GAME_DIFFICULTY.LOW, tutorial: true), g => g.GameManager.EndOfGameStudy(), [S], WithVolumes: false, NewGameNext: true),
    };

    public static TheoryData<string> MomentNames() => [.. Moments.Keys];

    [Theory]
    [MemberData(nameof(MomentNames))]
    public void Each_moment_writes_exactly_its_files(string name)
    {
        Moment moment = Moments[name];
        var game = TestGame.Create(TestContent.Shipped with
        {
            Interface = TestContent.Shipped.Interface with { Saving = new SavingSettings { AutosavePeriodSeconds = 3600 } },
        });
        game.Overrides = parts => parts with { SoundManager = session => new VolumeKeeper(session) };
        moment.Arrange(game);

        // A start's own writes begin as its main scene is built: what came before is the loading scene's.
        int mark = game.Folder.Journal.Count;
        game.Overrides = parts =>
        {
            mark = game.Folder.Journal.Count;
            return parts with { SoundManager = session => new VolumeKeeper(session) };
        };
        moment.Act(game);

        string[] written = WrittenSince(game, mark);
        Assert.Equal(moment.Written.Order(StringComparer.Ordinal), written.Order(StringComparer.Ordinal));
        AssertTheWorldFirstAndTheCoinsLast(WritesSince(game, mark));

        foreach ((string automatic, string copy) in new[] { (W, PW), (S, PS), (C, PC) })
        {
            if (written.Contains(automatic) && written.Contains(copy))
                Assert.Equal(game.Folder.ReadAllBytes(automatic), game.Folder.ReadAllBytes(copy));
        }

        if (written.Contains(S))
        {
            SaveLng settings = game.ReadSettings();
            Assert.Equal(moment.WithVolumes, settings._backgroundSoundVolume == SavedBackgroundVolume && settings._effectSoundVolume == SavedEffectVolume);
            Assert.Equal(moment.NewGameNext, settings.DefaultOfGame);
            Assert.Equal(name == "a language change", settings.ChangeLanguage);
        }
        else
        {
            Assert.Equal(moment.NewGameNext, game.ReadSettings().DefaultOfGame);
        }

        Assert.Empty(game.Log.Errors);
        Assert.DoesNotContain(game.Folder.Names, n => n.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void The_world_written_by_a_moment_is_the_game_as_it_stood()
    {
        var game = TestGame.NewGame();
        game.AdvanceDays(3);
        double coins = game.CommonWorld.CashProfit;
        double[] healthy = [.. game.Sectors.Select(s => s.HealthyPopulationAmount)];

        SaveButtonTests.Press(game);

        SaveGameInformation world = game.ReadSavedWorld();
        Assert.Equal(3, world._commonWorldSave._currentGameDay);
        Assert.Equal(healthy, world._sectorsList.Select(s => s._healthyPopulationAmount));
        Assert.Equal(game.SectorsManager.InfectionStage, world._sectorsManagerSaved._infectionStage);
        double savedCoins = 0;
        new FileManager(game.Folder, game.Log).LoadPlayerCoins(ref savedCoins);
        Assert.Equal(coins, savedCoins);
    }

    private static void Playing(TestGame game)
    {
        game.Host.StartNewGame(GAME_DIFFICULTY.LOW);
        game.AdvanceDays(2);
    }

    private static void PlayingThenLeft(TestGame game)
    {
        Playing(game);
        game.Host.GoToBackground();
        game.Host.ComeBack();
    }

    private static void ReadyToWin(TestGame game)
    {
        Playing(game);
        game.GameManager.SetThatVaccineResearched();
    }

    private static void ReadyToLose(TestGame game)
    {
        Playing(game);
        game.Restart(record => record._sectorsManagerSaved._allSectorsOff = true);
    }

    private static void EndOfNextDay(TestGame game, GAME_STATUS expected)
    {
        game.AdvanceDays(1);
        Assert.Equal(expected, game.GameManager.GameStatus);
    }

    /// <summary>
    /// A save that writes the world writes it before the coins, and the coins are the last file it writes: a save cut
    /// short in between leaves the coins of the save before beside the world of the save before, never new coins beside
    /// an older world. (A new game's treasury writes its starting coins on its own, before the world exists.)
    /// </summary>
    internal static void AssertTheWorldFirstAndTheCoinsLast(string[] writes)
    {
        int world = Array.LastIndexOf(writes, W);
        if (world < 0)
            return;
        int coins = Array.LastIndexOf(writes, C);
        Assert.True(coins > world, $"the coins are not written after the world: {string.Join(", ", writes)}");
        Assert.Equal(writes.Length - 1, coins);
        int copy = Array.LastIndexOf(writes, PC);
        if (copy >= 0)
            Assert.True(copy > Math.Max(world, Array.LastIndexOf(writes, PW)), $"the coins' copy comes before the world's: {string.Join(", ", writes)}");
    }

    private static string[] WrittenSince(TestGame game, int mark) => [.. WritesSince(game, mark).Distinct()];

    /// <summary>Every file written since the mark, in the order of writing.</summary>
    internal static string[] WritesSince(TestGame game, int mark) =>
    [
        .. game.Folder.Journal.Skip(mark)
            .Where(e => e.StartsWith("Replace ", StringComparison.Ordinal))
            .Select(e => e["Replace ".Length..])
            .Select(tmp => tmp.EndsWith(".tmp", StringComparison.Ordinal) ? tmp[..^".tmp".Length] : tmp),
    ];

    /// <summary>The sound manager's part of a save: it copies its two volumes into the settings record.</summary>
    private sealed class VolumeKeeper(MainSceneSession session) : ISoundManager
    {
        public void SaveEffectSoundMode()
        {
            session.saveLng._backgroundSoundVolume = SavedBackgroundVolume;
            session.saveLng._effectSoundVolume = SavedEffectVolume;
        }

        public void ClickButtonSound()
        {
        }

        public void LoadSoundModeAtMainScene()
        {
        }

        public void PlaySonarEffectSound()
        {
        }

        public void PressOnOpenSectorButtonSound(double damage)
        {
        }

        public void SoundOff()
        {
        }

        public void SoundOn()
        {
        }

        public void StopPlayOpenSectorSound()
        {
        }
    }
}
