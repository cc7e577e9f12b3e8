namespace Quillory.Game.Town;

/// <summary>How the interior shop picks its goods.</summary>
public static class InteriorStock
{
    /// <summary>Stands in a wall's stock for a slot that a wide item reaches over.</summary>
    public const string Covered = "";

    private const float DeepFrom = 0.5f;

    /// <summary>Up to so many items that are on sale now, drawn at random and listed from common to rare.</summary>
    /// <param name="sizeLimit">Only the first wide item that is drawn gets its chance.</param>
    /// <param name="elementLimit">Every item must do something in a restaurant that none before it does.</param>
    /// <param name="player">Whose level and clock say what is on sale.</param>
    public static List<string> ChoiceItemFrom(
        PlayerData player,
        IEnumerable<string> itemList,
        int count,
        bool sizeLimit,
        bool elementLimit
    )
    {
        var (now, level) = (player.Now(), player.playerLv);
        List<FurnitureMaster> chosen = [];
        HashSet<ShopElement> functions = [];
        var wideOnes = 0;
        foreach (var master in Chance.Shuffled(itemList.Distinct()).Select(FurnitureMaster.MasterOfCode))
        {
            if (chosen.Count == count)
                break;
            var isPassedOver =
                (sizeLimit && master.sizeZ > 1 && ++wideOnes > 1)
                || (elementLimit && functions.IsSupersetOf(master.shopElements));
            if (isPassedOver || !master.IsAvailableForShop(now, level))
                continue;
            chosen.Add(master);
            functions.UnionWith(master.shopElements);
        }
        return [.. chosen.OrderBy(master => master.rarity).Select(master => master.code)];
    }

    /// <summary>
    /// Moves what juts out, and then what is wide, to the end of the open slots, where it hides no neighbour.
    /// A wide thing behind a lock goes to the very end, so that a level-up cannot open it over another.
    /// </summary>
    public static List<string> ArrangeWall(IEnumerable<string> chosen, int limit)
    {
        List<string> codes = [.. chosen];
        var lastOpen = Math.Min(limit, codes.Count) - 1;
        for (var place = lastOpen - 1; place >= 0; place--)
        {
            if (FurnitureMaster.MasterOfCode(codes[place]).depth >= DeepFrom)
                MoveTo(place, lastOpen);
        }
        if (codes.FindIndex(code => WidthOf(code) > 1) is >= 0 and var wide)
        {
            var last = wide <= lastOpen ? lastOpen : codes.Count - 1;
            MoveTo(wide, last);
            codes.InsertRange(last + 1, Enumerable.Repeat(Covered, WidthOf(codes[last]) - 1));
        }
        return codes;

        void MoveTo(int place, int last)
        {
            var code = codes[place];
            codes.RemoveAt(place);
            codes.Insert(last, code);
        }
    }

    private static int WidthOf(string code) => FurnitureMaster.MasterOfCode(code).sizeZ;
}
