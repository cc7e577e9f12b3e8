using Quillory.Pilot;

namespace Quillory.Tests;

/// <summary>What a bench prints of its samples.</summary>
public sealed class FiguresTests
{
    [Theory]
    [InlineData(new double[] { 5, 6, 5, 1, 2, 1, 9, 8, 9 }, 1)]
    [InlineData(new double[] { 3, 1, 3, 4, 4, 4 }, 3)]
    // A stretch cut short at the end is no stretch: its one quiet sample says nothing of a spell.
    [InlineData(new double[] { 4, 4, 4, 2, 2, 2, 1 }, 2)]
    public void TheQuietestStretchIsTheLowestMedianOfWholeStretchesInARow(double[] samples, double quietest)
    {
        Assert.Equal(quietest, samples.QuietestStretch(3));
    }
}
