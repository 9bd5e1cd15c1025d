namespace Cordon.Desktop.Tests.Window;

/// <summary>
/// The programs the window tests use besides the game: a virtual display where the machine has none, and a way to
/// click into the window. Where one is missing the tests that need it are skipped with the command that installs
/// it, unless <see cref="RequiredVariable"/> is set (CI sets it), where they run and fail instead.
/// </summary>
public static class ToolsOnPath
{
    public const string RequiredVariable = "CORDON_WINDOW_TESTS";
    public const string Xvfb = "Xvfb";
    public const string Xdotool = "xdotool";

    public static bool Required => Environment.GetEnvironmentVariable(RequiredVariable) == "required";

    /// <summary>The program's full path, or null where it is not on the PATH.</summary>
    public static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);

    /// <summary>Why a window test that also uses <paramref name="tools"/> cannot run here, or null when it can.</summary>
    public static string? SkipReason(IEnumerable<string> tools)
    {
        if (Required)
            return null;
        var missing = new List<string>();
        if (Cordon.Desktop.Hosting.Display.Missing() != null && Find(Xvfb) == null)
            missing.Add(Xvfb);
        missing.AddRange(tools.Where(t => Find(t) == null));
        if (missing.Count == 0)
            return null;
        string what = missing.Contains(Xvfb) ? "no display, and no Xvfb to make one" : $"{string.Join(" and ", missing)} not installed";
        return $"Window test skipped: {what}; install with: apt-get install {string.Join(" ", missing.Select(m => m.ToLowerInvariant()))}";
    }
}
