/*
 * Lays out the explore mode's pad and help button under the given parent, and creates the
 * controller that reads them. The arrows are handed over as a list, and the controller knows each
 * one only by its position there. The controller starts disabled, so exploring begins when other
 * code enables it.
 */
namespace Quillory.Game.Plush;

/// <summary>The four buttons of the explore mode, each pointing the way that it leads on the screen.</summary>
public static class ExplorePadView
{
    private const float ButtonSize = 112;

    /// <summary>How steeply the floor's lines rise on the screen.</summary>
    private const float FloorSlope = 30;

    public static NuigurumiController Build(RoomManager room, Node parent)
    {
        // The order must match the controller's table of ways, which is looked up by the same
        // index: entry 0 is down-left and leads RoomObject.Left.
        Button[] arrows =
        [
            Arrow("DownLeftButton", x: -1, y: -1),
            Arrow("UpLeftButton", x: -1, y: 1),
            Arrow("UpRightButton", x: 1, y: 1),
            Arrow("DownRightButton", x: 1, y: -1),
        ];
        var pad = Kit.Patch("ExplorePad", 340, 292, radius: 90)
            .With(new Control())
            .With(arrows.Select(arrow => arrow.Node))
            .With(Kit.Icon(Icons.Walk, 44))
            .Bottom(Theme.Margin + 6);
        parent.With(
            pad,
            Kit.RoundButton(out var help, "ExploreHelpButton", Icons.Help, Theme.Cream, size: 68)
                .Tagged("Room_Help")
                .BottomRight(26, 26 + Kit.TagDrop)
        );
        var controller = new Node("Explorer").Add(
            new NuigurumiController
            {
                roomMng = room,
                VectorButtons = arrows,
                Pad = pad,
                Enabled = false,
            }
        );
        // Only the help button is wired here; the controller finds a pressed arrow itself, by
        // testing what lies under the touch.
        help.Clicked += controller.TapHelpButton;
        return controller;
    }

    private static Button Arrow(string name, int x, int y)
    {
        Kit.RoundButton(out var button, name, "Icon_Arrow", Theme.Gold, size: ButtonSize)
            .Centre(x * 84, y * 64)
            .Out(out Image arrow);
        // Gives 30 for up-right, 150 for up-left, -150 for down-left and -30 for down-right, so
        // each arrow lies along a floor line.
        arrow.Node.Tilted(y * (x > 0 ? FloorSlope : 180 - FloorSlope));
        return button;
    }
}
