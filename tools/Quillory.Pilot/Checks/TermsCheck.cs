namespace Quillory.Pilot;

/// <summary>
/// A thing goes by one name on every screen, in each language: a word that one screen once used for it, where the
/// others say another, must not come back.
/// </summary>
public static class TermsCheck
{
    /// <summary>The name kept for each thing, and the names that it must not go by.</summary>
    private static readonly (string Kept, string[] Dropped)[] Terms =
    [
        ("评价", ["问卷"]),
        ("游戏中心", ["游戏厅"]),
        ("小岛等级", ["岛屿等级", "岛的等级"]),
        ("房间 ID", ["房间ID"]),
        ("玩家 ID", ["玩家ID"]),
        ("电脑", ["旧设备", "原来的设备"]),
        // What the room's Decorate button lays out: furniture, wall pieces, papers and floors.
        ("装修", ["装潢"]),
        ("computer", ["device"]),
        // The storage is the shelves for what is put away; the pieces a room is furnished from are simply the player's.
        ("你的家具", ["仓库里的家具", "从仓库里", "收回仓库"]),
        ("your pieces", ["your storage is", "out of your storage", "stored pieces"]),
        ("plush", ["a toy", "the toy", "this toy", "your toys", "Swap toy"]),
        ("Portfolio", ["Cards"]),
    ];

    [Check("terms")]
    public static void Run(CheckReport report)
    {
        var texts = StringMaster
            .All.SelectMany(text =>
                new[] { text.chinese, text.english }.Select(words => (Where: text.File, What: text.code, Words: words))
            )
            .Concat(ChineseCheck.Masters().Select(text => (text.Where, What: text.Chinese, Words: text.Chinese)));
        foreach (var (where, what, words) in texts)
        {
            foreach (var (kept, dropped) in Terms)
            {
                foreach (var word in dropped.Where(words.Contains))
                    report.Fail(where, $"\"{what}\" says {word} for what every other screen calls {kept}");
            }
        }
    }
}
