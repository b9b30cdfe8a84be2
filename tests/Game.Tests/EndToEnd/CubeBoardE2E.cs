/*
 * Runs the same board scene twice in the real window, with instanced drawing and with it switched
 * off, and compares the two screenshots pixel by pixel. The logs are checked first, to prove that
 * the two runs really took different drawing paths.
 */
using SkiaSharp;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>The 1,500-cube board drawn in the real window: instanced drawing shows what drawing each cube by itself shows.</summary>
[Collection(WindowCollection.Name)]
public sealed class CubeBoardE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    const string Script = """
        waitfor Board 20
        frames 5
        shot board.png
        quit
        """;

    [WindowFact]
    public void Instanced_drawing_equals_drawing_one_by_one()
    {
        using var instanced = runner.Run(Script, "--scene", CubeBoardScene.Name);
        using var plain = runner.Run(Script, "--scene", CubeBoardScene.Name, "--no-instancing");
        instanced.AssertExitCode(0);
        plain.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", instanced.Log + plain.Log);
        // Without this pair of checks, two runs that drew the same way would match and prove
        // nothing.
        Assert.Contains("instanced calls", instanced.Log);
        Assert.DoesNotContain("instanced calls", plain.Log);

        using var a = instanced.Shot("board.png");
        using var b = plain.Shot("board.png");
        // The loop below reads both pictures within the first one's bounds, so the sizes must
        // agree.
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int differing = 0, colours = 0;
        var seen = new HashSet<uint>();
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                // A pixel differs when its red, green or blue is off by more than 8; alpha is not
                // compared.
                if (Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue))) > 8) differing++;
                if (seen.Add((uint)p)) colours++;
            }
        // Rounding in the two vertex paths may move an edge pixel or two; the picture is the same.
        Assert.True(differing <= a.Width * a.Height / 1000, instanced.Describe($"{differing} pixels differ between instanced and plain drawing"));
        // Two blank pictures would also match, so the instanced one must show at least 100
        // distinct colours.
        Assert.True(colours >= 100, instanced.Describe($"the board shows only {colours} colours"));
    }
}
