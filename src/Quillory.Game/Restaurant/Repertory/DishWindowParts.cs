namespace Quillory.Game.Restaurant;

/// <summary>What the windows of dishes and of recipes add to the frame of an item window.</summary>
internal static class DishWindowParts
{
    extension(BottomWindowFrame frame)
    {
        /// <summary>A round button in the last cell, which their pages of fourteen leave free.</summary>
        public Button AddCornerButton(string name, string icon, string code)
        {
            Kit.RoundButton(out var button, name, icon, Theme.Lilac, code, size: 72)
                .BottomRight(49, 110)
                .Floating()
                .Under(frame.Back.Node);
            return button;
        }
    }
}
