/*
 * Checks that masking puts one star for each character: 脑残Shit becomes six.
 */
namespace Quillory.Tests;

public sealed class SensitiveWordsTests
{
    [Theory]
    [InlineData("aShitb脑残Shit", "a****b******")]
    [InlineData("Class Cafe", "Class Cafe")]
    public void EveryListedWordIsMaskedToItsLength(string name, string shown) =>
        Assert.Equal(shown, SensitiveWords.Masked(name));
}
