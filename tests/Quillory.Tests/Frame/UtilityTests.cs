/*
 * Checks the helpers for parsing text, measuring names and handing work to the main thread.
 */
namespace Quillory.Tests;

public class UtilityTests : StageTest
{
    [Fact]
    public void ParsingFallsBackToDefaults()
    {
        // Text that is only partly a number gives the default, so "3x" is 5 and not 3.
        Assert.Equal((5, 5, -3), (Utility.Int("3x", 5), Utility.Int("", 5), Utility.Int("-3", 5)));
        Assert.Equal((true, false, true), (Utility.Bool("", true), Utility.Bool("abc", true), Utility.Bool("2")));
        Assert.Equal((Key.Space, Key.None), (Utility.Enum<Key>("space"), Utility.Enum<Key>("SPACE")));
    }

    [Theory]
    [InlineData("Momo", 4)]
    [InlineData("ぬいぐるみや", 12)]
    [InlineData("小饭馆", 6)]
    public void WideCharactersCountDouble(string name, int width) => Assert.Equal(width, Utility.BiteLength(name));

    [Fact]
    public void WorkFromAnotherThreadWaitsForTheNextFrame()
    {
        Utility.RegisterMainThread();
        var ranOn = 0;
        var worker = new Thread(() => Utility.ActionWithMainThread(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // The worker has ended before the check, so a 0 shows that its action was queued and not
        // merely late.
        worker.Join();
        Assert.Equal(0, ranOn);

        Step();
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }
}
