namespace Quillory.Game.Restaurant;

public sealed partial class SeasonTrendMaster
{
    public sealed class Season
    {
        /// <summary>The season while the clock is not trusted: it favours nothing.</summary>
        public static readonly Season None = new()
        {
            month = 13,
            hot = 0,
            cold = 0,
        };

        /// <summary>The first day on which it is in force.</summary>
        public int month { get; init; }
        public int day { get; init; }

        /// <summary>Added to the guests' tastes.</summary>
        public int sweet { get; init; }
        public int spicy { get; init; }

        /// <summary>How much hot and cold dishes are enjoyed.</summary>
        public float hot { get; init; } = 1;
        public float cold { get; init; } = 1;
        public string[] strongTags { get; init; } = [];
        public string[] weakTags { get; init; } = [];

        public int code => CodeOf(month, day);

        public string[] allTags => [.. strongTags, .. weakTags];

        /// <summary>The names of its tags; with an empty separator only the first.</summary>
        public string LocalizedTags(string separator)
        {
            var names = allTags.Where(tag => tag.Length > 0).DefaultIfEmpty("None").Select(TagMaster.LocalizedName);
            return separator.Length == 0 ? names.First() : string.Join(separator, names);
        }

        public string LocalizedTaste(string separator)
        {
            (string Tag, bool IsFavoured)[] tastes =
            [
                ("sweet", sweet > 0),
                ("spicy", spicy > 0),
                ("hot", hot > 1),
                ("cold", cold > 1),
            ];
            return string.Join(
                separator,
                tastes.Where(taste => taste.IsFavoured).Select(taste => TagMaster.LocalizedName(taste.Tag))
            );
        }

        internal bool HasBegunBy(DateTime date) => code <= CodeOf(date.Month, date.Day);

        private static int CodeOf(int month, int day) => month * 100 + day;
    }
}
