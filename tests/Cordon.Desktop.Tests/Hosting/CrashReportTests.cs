/*
 * Covers the two halves of a crash report: RecentLog, which keeps the latest log lines, and
 * CrashReport, which writes them to a file with the failure. A fixed time makes the line prefixes
 * and file names predictable.
 */
using Cordon.Desktop.Hosting;
using Cordon.Desktop.Services;
using Cordon.Platform.Testing;

namespace Cordon.Desktop.Tests.Hosting;

public sealed class CrashReportTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cordon-report-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The log test writes no files, so the folder may not exist, and deleting a missing one
        // would throw.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_log_passes_every_line_on_and_keeps_the_last_two_hundred_on_one_line_each()
    {
        var inner = new RecordingLog();
        var log = new RecentLog(inner, new FakeWallClock(new DateTime(2026, 3, 1, 9, 5, 7, 250)));

        for (int i = 1; i <= 250; i++)
            log.Info($"line {i}");
        log.Error("two\nlines");

        IReadOnlyList<string> kept = log.Lines();
        Assert.Equal(RecentLog.DefaultCapacity, kept.Count);
        Assert.Equal("09:05:07.250 info: line 52", kept[0]);
        Assert.Equal("09:05:07.250 error: two | lines", kept[^1]);
        Assert.Equal(251, inner.Entries.Count);
    }

    [Fact]
    public void Two_reports_of_the_same_moment_get_two_files_and_none_is_left_half_written()
    {
        var report = new CrashReport(_folder);
        var time = new DateTime(2026, 3, 1, 9, 5, 7, 250);

        string first = report.Write(time, "1.2.3", "a timed routine of X", "saved on day 4", new InvalidOperationException("boom"), ["a", "b"]);
        string second = report.Write(time, "1.2.3", "a control's action", "not saved", new InvalidOperationException("again"), []);

        Assert.Equal(Path.Combine(_folder, "logs", "crash-20260301-090507-250.txt"), first);
        // Both reports share one millisecond, so the second name gets the suffix -2 instead of
        // overwriting the first.
        Assert.Equal(Path.Combine(_folder, "logs", "crash-20260301-090507-250-2.txt"), second);
        // Comparing the whole folder listing also shows that no temporary file stays behind.
        Assert.Equal(new[] { first, second }.Order(StringComparer.Ordinal), Directory.GetFiles(Path.Combine(_folder, "logs")).Order(StringComparer.Ordinal));
        string text = File.ReadAllText(first);
        Assert.StartsWith("Cordon 1.2.3 failed at 2026-03-01 09:05:07.250", text);
        Assert.Contains("System.InvalidOperationException: boom", text);
        Assert.EndsWith("The last 2 lines of the log:" + Environment.NewLine + "a" + Environment.NewLine + "b" + Environment.NewLine, text);
    }
}
