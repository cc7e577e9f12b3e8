/*
 * Builds the buttons of the main mode and of exploring. MainButtons puts a row of small buttons
 * and the ID key above the bar it is given, in one dock that slides as a whole, and adds
 * HideButton beside it. The animators are created here and handed out, and the parts move by their
 * flags. Each tap handler reads Scene when it is tapped, not while the buttons are being built.
 */
namespace Quillory.Game.Rooms;

public static partial class RoomSceneView
{
    private const float SmallButton = 68;
    private const float SmallGap = 22;
    /// <summary>
    /// From one small button's left edge to the next: 68 + 22 = 90.
    /// </summary>
    private const float SmallPitch = SmallButton + SmallGap;
    private const float Inset = Theme.Margin + 12;

    /// <summary>The height of the row of small buttons above the bar.</summary>
    private const float AboveBar = Kit.BarRoom + Kit.TagDrop + 4;

    private static Node MainButtons(
        PhotoManager photos,
        Node bar,
        out Animator animator,
        out Label roomId,
        out Node idTag
    )
    {
        // The assignment inside the call fills the out parameter, which the dock and HideButton
        // need further down.
        var root = Kit.Box("MainButtons").Fill().With(animator = new Animator());
        var extras = Kit.Row("Extras", SmallGap)
            .With(
                Small("ExploreButton", Icons.Walk, Theme.Cream, "Room_Explore").OnClick(() => Scene.TapExploreButton()),
                photos.Node.Tagged("Room_Photo").OnClick(() => Scene.TapCameraButton()),
                Small("PortfolioButton", Icons.Book, Theme.Cream, "Room_Portfolio")
                    .OnClick(() => Scene.TapPortfolioButton()),
                Small("HelpButton", Icons.Help, Theme.Cream, "Room_Help").OnClick(() => Scene.TapHelpButton())
            )
            .BottomRight(Inset, AboveBar);
        // Tall enough for the bar, the row of small buttons and 10 more. The ID key stands two
        // pitches, 180, to the right of HideButton, which leaves one place free between them.
        var dock = Kit.Box("Dock", Device.ScreenWidth, AboveBar + SmallButton + 10)
            .Bottom()
            .With(bar, extras, RoomIdButton(out roomId, out idTag).BottomLeft(Inset + 2 * SmallPitch, AboveBar))
            .Slides(by: animator)
            .SlidesAway(RoomSceneManager.TemporaryHideFlag, by: animator);
        // HideButton is a sibling of the dock, not a child, or it would slide away with it and
        // nothing would be left to bring the buttons back.
        return root.With(dock, HideButton(animator));
    }

    private static Node OwnBar() =>
        Kit.ButtonBar(
            "Bar",
            Big("ExitButton", Icons.Town, Theme.Blue, "Room_Town").LeavesScene().OnClick(() => Scene.TapExitButton()),
            Big("MakeoverButton", Icons.Decorate, Theme.Pink, "Room_Decorate").OnClick(() => Scene.TapMakeoverButton()),
            Big("NuigurumiButton", Icons.Staff, Theme.Gold, "Room_Staff").OnClick(() => Scene.TapNuigurumiButton()),
            Big("CookingButton", Icons.Cook, Theme.Mint, "Room_Cook").OnClick(() => Scene.TapCookingButton()),
            Big("ClosetButton", Icons.Clothes, Theme.Lilac, "Room_Closet").OnClick(() => Scene.TapClosetButton())
        );

    /// <summary>It stays when the rest has gone, and drops into the corner.</summary>
    private static Node HideButton(Animator animator)
    {
        var button = Small("HideButton", Icons.Down, Theme.Cream, "Room_Hide").OnClick(() => Scene.TapHideButton());
        // Taking the last child as the tag relies on Small adding the tag after everything else.
        var (arrow, tag) = (button.GetInChildren<Image>()!, button.Children[^1]);
        animator.Follow(RoomSceneManager.TemporaryHideFlag, Drop, ease: Ease.InOut);
        return button.BottomLeft(Inset, AboveBar).Fades(by: animator);

        // Runs from 0, shown, to 1, hidden. At 0 the button is above the bar with its tag at full
        // size; at 1 it is at Inset with the tag shrunk to nothing. The arrow turns up only past
        // the halfway point, so at exactly 0.5 it still points down.
        void Drop(float hidden)
        {
            button.BottomLeft(Inset, Maths.Lerp(AboveBar, Inset, hidden));
            tag.Scaled(1 - hidden);
            arrow.Sprite = Sprites.Find(hidden > 0.5f ? Icons.Up : Icons.Down);
        }
    }

    /// <summary>
    /// The ID is covered until asked for, as players share pictures of this screen. It shows on a tag over the key,
    /// clear of the buttons beside it.
    /// </summary>
    private static Node RoomIdButton(out Label roomId, out Node idTag)
    {
        const float TagWidth = 200;
        const float TagHeight = 40;
        const float TagGap = 12;
        // The tag's top lies at -40 - 12 = -52, so a tag 40 high ends 12 above the key. It starts
        // hidden and is handed out through idTag, so that the caller can show it later.
        return Kit.Row("RoomIdKey")
            .With(
                Small("RoomIdButton", Icons.Key, Theme.Cream, "Room_Id").OnClick(() => Scene.TapRoomID()),
                Kit.Pill("RoomId", TagWidth, TagHeight, Theme.Cream)
                    .With(Kit.Label(out roomId, Theme.SmallText + 2).Named("RoomIdText").InsidePill(TagHeight))
                    .Top(-TagHeight - TagGap)
                    .Floating()
                    .IgnoresTaps()
                    .Hidden()
                    .Out(out idTag)
            );
    }

    /// <summary>
    /// Starts hidden, and its node is made inactive once it has faded out. The button is raised by
    /// TagDrop to leave room for the tag beneath it.
    /// </summary>
    private static Node ExploreButtons(out Animator animator) =>
        Kit.Box("ExploreModeButtons")
            .Fill()
            .Hidden()
            .With(animator = new Animator())
            .With(
                Kit.RoundButton(out _, "ExploreEndButton", Icons.Exit, Theme.Pink)
                    .OnClick(() => Scene.TapExploreEndButton())
                    .Tagged("Room_ExploreBack")
                    .BottomLeft(Inset, Inset + Kit.TagDrop)
            )
            .Fades(onHidden: node => node.Active = false);

    /// <summary>
    /// Hands the text code straight to RoundButton and keeps its default size, whereas Small sets
    /// the size and adds the tag in a call of its own.
    /// </summary>
    public static Node Big(string name, string icon, Color cloth, string code) =>
        Kit.RoundButton(out _, name, icon, cloth, code);

    /// <summary>
    /// Tagged has to remain the last step, since HideButton finds the tag by its place among the
    /// children.
    /// </summary>
    private static Node Small(string name, string icon, Color cloth, string code) =>
        Kit.RoundButton(out _, name, icon, cloth, size: SmallButton).Tagged(code);
}
