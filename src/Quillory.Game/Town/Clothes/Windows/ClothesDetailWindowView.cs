/*
 * Builds the popup for one garment: a frame with the item heading, a colour picker and a remove
 * button, then the window component that holds those parts. Build makes the nodes first, because
 * the component's required properties take them, and joins the taps to the window last.
 */
namespace Quillory.Game.Town;

public static class ClothesDetailWindowView
{
    public static ClothesDetailWindow Build(GameContext game)
    {
        var frame = RoomObjectPopUpView.Build("ClothesDetailWindow", ItemPopUpView.Width);
        frame
            .Body.With(ItemPopUpView.Heading(out var name, out var attributes, out var notOwned, out var seasonal))
            .With(
                Kit.ColorPicker(out var colors),
                Kit.Button(out var remove, "RemoveButton", "ClothesWindow_Remove", Icons.Closet, Theme.Pink, height: 70)
            );
        var window = frame.Root.Add(
            new ClothesDetailWindow
            {
                Game = game,
                Frame = frame,
                NameText = name,
                AttributeText = attributes,
                Colors = colors,
                RemoveButton = remove.Node,
                NotOwnMark = notOwned,
                SeasonMark = seasonal,
            }
        );
        // The handlers are methods of the window, so they can be joined only once it exists.
        colors.Picked += window.TapColorButton;
        colors.MainTab.Button.Clicked += window.TapMainColorTab;
        colors.SubTab.Button.Clicked += window.TapSubColorTab;
        remove.Clicked += window.TapRemove;
        return window;
    }
}
