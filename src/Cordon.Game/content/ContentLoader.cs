using System.Text.Json;

namespace Cordon.Game.Content;

/// <summary>Loads the content folder and the world map into <see cref="GameContent"/>: reads every file, checks
/// every rule, and throws one <see cref="ContentException"/> that lists every fault with its file and place.</summary>
public static class ContentLoader
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The folder shipped beside every program that runs the game.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "assets", "content");

    /// <summary>The map folder beside a content folder, as the assets are shipped: <c>assets/map</c> beside <c>assets/content</c>.</summary>
    public static string MapFolderBeside(string folder) => Path.GetFullPath(Path.Combine(folder, "..", "map"));

    /// <summary>Loads and validates the content of <paramref name="folder"/>. <paramref name="overrides"/>
    /// replaces numbers by key ("file:path", see <see cref="TunableValue.Key"/>), for balance runs: any number
    /// of the files may be replaced; a declared tuning value's override must stay inside its tuning range,
    /// and every override must keep the rules a value of that place keeps. A key that names no number is an error.
    /// The world map is read from <paramref name="mapFolder"/>, by default the map folder beside the content.</summary>
    public static GameContent Load(string folder, IReadOnlyDictionary<string, double>? overrides = null, string? mapFolder = null)
    {
        mapFolder ??= MapFolderBeside(folder);
        overrides ??= new Dictionary<string, double>();
        var errors = new ContentErrorList();
        var tunables = new List<TunableValue>();
        var usedOverrides = new HashSet<string>();

        T ReadFile<T>(string file, Func<ContentNode, T> read, string? inFolder = null) =>
            ReadInto(file, read, inFolder, errors, tunables, usedOverrides);

        T ReadInto<T>(string file, Func<ContentNode, T> read, string? inFolder, ContentErrorList fileErrors,
            List<TunableValue> fileTunables, HashSet<string> fileOverrides)
        {
            var context = new ContentFileContext(file, fileErrors, fileTunables, overrides, fileOverrides);
            string path = Path.Combine(inFolder ?? folder, file);
            if (!File.Exists(path))
            {
                fileErrors.AddUnreadable(file, $"the file is missing (looked for '{path}')");
                return read(ContentFallback.EmptyObject());
            }
            try
            {
                using JsonDocument document = JsonDocument.Parse(File.ReadAllText(path), Options);
                return read(new ContentNode(document.RootElement, "$", context));
            }
            catch (JsonException e)
            {
                fileErrors.AddUnreadable(file, $"the file is not valid JSON (line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}): {FirstSentence(e.Message)}");
                return read(ContentFallback.EmptyObject());
            }
        }

        // The map, the largest file by far, is read on another thread while the others are read here.
        var mapErrors = new ContentErrorList();
        var mapTunables = new List<TunableValue>();
        var mapOverrides = new HashSet<string>();
        Task<WorldMap> map = Task.Run(() => ReadInto(WorldMapFile.Name, WorldMapFile.Read, mapFolder, mapErrors, mapTunables, mapOverrides));
        var content = new GameContent
        {
            Sectors = ReadFile(SectorsFile.Name, SectorsFile.Read),
            Simulation = ReadFile(SimulationFile.Name, SimulationFile.Read),
            Difficulties = ReadFile(DifficultiesFile.Name, DifficultiesFile.Read),
            Modes = ReadFile(ModesFile.Name, ModesFile.Read),
            Units = ReadFile(UnitsFile.Name, UnitsFile.Read),
            Research = ReadFile(ResearchFile.Name, ResearchFile.Read),
            Boosts = ReadFile(BoostsFile.Name, BoostsFile.Read),
            Store = ReadFile(StoreFile.Name, StoreFile.Read),
            Interface = ReadFile(InterfaceFile.Name, InterfaceFile.Read),
            Platform = ReadFile(PlatformFile.Name, PlatformFile.Read),
            WorldMap = map.GetAwaiter().GetResult(),
            Tunables = tunables,
        };
        errors.Merge(mapErrors);
        tunables.AddRange(mapTunables);
        usedOverrides.UnionWith(mapOverrides);
        content = ResolveStockQuantities(content);

        foreach (string key in overrides.Keys.Where(k => !usedOverrides.Contains(k)))
            errors.Add("overrides", key, "no number of the content has this key");

        ContentValidator.Validate(content, errors);
        if (errors.Count > 0)
            throw new ContentException(folder, errors.Errors);
        return content;
    }

    /// <summary>Storage entries that leave their quantity out take the kind's default quantity.</summary>
    private static GameContent ResolveStockQuantities(GameContent content)
    {
        IReadOnlyList<UnitDefinition> units = content.Units.Units;
        IReadOnlyList<UnitStock> Resolve(IReadOnlyList<UnitStock> stocks) => stocks
            .Select(s => s.DefaultQuantity != UnitStockReader.KindDefault || s.UnitIndex < 0 || s.UnitIndex >= units.Count
                ? s
                : s with { DefaultQuantity = units[s.UnitIndex].DefaultQuantity })
            .ToArray();
        return content with
        {
            Sectors = content.Sectors.Select(s => s with { DefaultUnits = Resolve(s.DefaultUnits) }).ToArray(),
            Units = content.Units with { CommonStorageDefaults = Resolve(content.Units.CommonStorageDefaults) },
        };
    }

    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" LineNumber", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).Trim();
    }
}
