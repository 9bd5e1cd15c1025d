/*
 * Packs more rectangles than a 64 by 64 area can hold, then checks the accepted places against the
 * bounds and each other, and that clearing frees the whole area.
 */
using Cordon.Desktop.Rendering.Atlas;

namespace Cordon.Desktop.Tests.Rendering;

public sealed class ShelfPackerTests
{
    [Fact]
    public void Places_never_overlap_stay_inside_and_run_out_until_cleared()
    {
        var packer = new ShelfPacker(64, 64);
        var placed = new List<(int X, int Y, int W, int H)>();
        // Heights are read three places further on than widths, so the first is 20 by 12. Forty
        // tries ask for 13124 pixels where there are 4096, so some must be refused.
        int[] sizes = [20, 9, 30, 12, 12, 17, 5, 40, 8, 25];
        int refused = 0;
        for (int i = 0; i < 40; i++)
        {
            int w = sizes[i % sizes.Length], h = sizes[(i + 3) % sizes.Length];
            if (packer.TryPlace(w, h, out int x, out int y))
                placed.Add((x, y, w, h));
            else
                refused++;
        }

        Assert.True(placed.Count > 6, $"only {placed.Count} rectangles fit");
        Assert.True(refused > 0, "64 by 64 pixels took every rectangle");
        foreach (var a in placed)
        {
            Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.W <= 64 && a.Y + a.H <= 64, $"{a} sticks out");
            // Touching edges do not count as overlap.
            foreach (var b in placed)
                if (a != b)
                    Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} overlaps {b}");
        }
        Assert.False(packer.TryPlace(65, 1, out _, out _));

        packer.Clear();
        // Only an entirely empty area can take this one.
        Assert.True(packer.TryPlace(64, 64, out int cx, out int cy));
        Assert.Equal((0, 0), (cx, cy));
    }
}
