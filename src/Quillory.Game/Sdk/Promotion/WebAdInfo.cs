namespace Quillory.Game.Sdk;

public static partial class SimpleWebview
{
    /// <summary>The publisher's list of its other games, and its two advert settings.</summary>
    public sealed class WebAdInfo
    {
        public List<AdItem> Items { get; set; } = [];
        public string Layout { get; set; } = "layout_normal";
        public string cfg_show_rate { get; set; } = "0";
        public string inst_interval { get; set; } = "0";

        public sealed class AdItem
        {
            public string Link { get; set; } = "";
            public string Image { get; set; } = "";
        }
    }
}
