/*
 * Checks the small helpers for parsing, measuring names and ids, and handing work to the main
 * thread. The parsing and measuring tests compare return values only. The thread test needs
 * RegisterMainThread first and a frame step afterwards.
 */
namespace Quillory.Tests;

public class UtilityTests : StageTest
{
    [Fact]
    public void ParsingFallsBackToDefaults()
    {
        Assert.Equal((5, 5, -3), (Utility.Int("3x", 5), Utility.Int("", 5), Utility.Int("-3", 5)));
        // The default serves only for empty text: abc gives false although the default is true,
        // while 2 counts as true.
        Assert.Equal((true, false, true), (Utility.Bool("", true), Utility.Bool("abc", true), Utility.Bool("2")));
        Assert.Equal((Key.Space, Key.None), (Utility.Enum<Key>("space"), Utility.Enum<Key>("SPACE")));
    }

    [Theory]
    [InlineData("Momo", 4)]
    [InlineData("ぬいぐるみや", 12)]
    [InlineData("小饭馆", 6)]
    public void WideCharactersCountDouble(string name, int width) => Assert.Equal(width, Utility.BiteLength(name));

    /// <summary>
    /// A name of eleven wide characters measures 22 and exceeds 20. Spaces, invisible characters
    /// and a lone accent count as blank, however many there are.
    /// </summary>
    [Theory]
    [InlineData("Momo", TypingFault.None)]
    [InlineData("e\u0301 \U0001F600", TypingFault.None)]
    [InlineData("", TypingFault.Blank)]
    [InlineData(" \u3000\t", TypingFault.Blank)]
    [InlineData("\u200B\u2060\u200D\uFE0F", TypingFault.Blank)]
    [InlineData("\u3164\u0301", TypingFault.Blank)]
    [InlineData("超长超长超长超长超长超", TypingFault.TooLong)]
    public void NamesThatShowNothingOrAreTooWideAreRefused(string typed, TypingFault fault) =>
        Assert.Equal(fault, Utility.FaultOfName(typed, biteMax: 20));

    /// <summary>
    /// Without spaces and hyphens a full id has 17 characters, so the extra J makes 18 and is too
    /// long.
    /// </summary>
    [Theory]
    [InlineData("C12-345-678 ABCD-EFGH", TypingFault.None)]
    [InlineData(" c12 345 678  abcd efgh ", TypingFault.None)]
    [InlineData("C1 2- 3 4 5 - 6 7 8-A-B-C-D-E-F-G-H", TypingFault.None)]
    [InlineData(" - ", TypingFault.Blank)]
    [InlineData("C12-345-678 ABCD-EFGH-J", TypingFault.TooLong)]
    public void IdsAreMeasuredWithoutTheirSeparators(string typed, TypingFault fault) =>
        Assert.Equal(fault, TransferImport.FaultOfId(typed));

    [Fact]
    public void WorkFromAnotherThreadWaitsForTheNextFrame()
    {
        Utility.RegisterMainThread();
        var ranOn = 0;
        var worker = new Thread(() => Utility.ActionWithMainThread(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        worker.Join();
        // The worker has already finished here, so a value of 0 shows that the action was queued
        // and not run on its thread.
        Assert.Equal(0, ranOn);

        Step();
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }
}
