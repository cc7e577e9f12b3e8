using Quillory.Pilot;

namespace Quillory.Tests;

/// <summary>What the Chinese check and step take for a word of another language, and what they let stand.</summary>
public sealed class StrayWordsTests
{
    [Theory]
    [InlineData("按种类", "")]
    [InlineData("上限 500", "")]
    [InlineData("玩家 ID：CYD-QDE-M67", "")]
    [InlineData("版本 1.1.0", "")]
    [InlineData("{name}的 A 级菜", "")]
    [InlineData("用 HarfBuzz 排版", "")]
    [InlineData("くまの店", "くまの")]
    [InlineData("テスト熊", "テスト")]
    [InlineData("入手順", "順")]
    [InlineData("max 500", "max")]
    [InlineData("App ver. 1.1.0", "App ver")]
    [InlineData("筛选：OFF", "OFF")]
    public void KanaUnsimplifiedCharactersAndLatinWordsAreStray(string chinese, string strays) =>
        Assert.Equal(strays.Split(' ', StringSplitOptions.RemoveEmptyEntries), StrayWords.In(chinese));
}
