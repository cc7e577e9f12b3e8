namespace Quillory.Game.Rooms;

public static partial class RoomSceneView
{
    private const float SmallButton = 68;
    private const float Inset = Theme.Margin + 6;

    /// <summary>The height of the row of small buttons above the bar.</summary>
    private const float AboveBar = Kit.BarRoom + 8;

    private static Node MainButtons(PhotoManager photos, out Animator animator, out Label roomId)
    {
        var root = Kit.Box("MainButtons").Fill().With(animator = new Animator());
        var extras = Kit.Row("Extras", gap: 10)
            .With(
                Small("ExploreButton", Icons.Walk, Theme.Cream).OnClick(() => Scene.TapExploreButton()),
                photos.Node,
                Small("HelpButton", Icons.Help, Theme.Cream).OnClick(() => Scene.TapHelpButton())
            )
            .BottomRight(Inset, AboveBar);
        var dock = Kit.Box("Dock", Device.ScreenWidth, AboveBar + SmallButton + 10)
            .Bottom()
            .With(Bar(), extras, RoomIdButton(out roomId).BottomLeft(Inset + 2 * (SmallButton + 10), AboveBar))
            .Slides(by: animator)
            .SlidesAway(RoomSceneManager.TemporaryHideFlag, by: animator);
        return root.With(dock, HideButton(animator));
    }

    private static Node Bar() =>
        Kit.ButtonBar(
            "Bar",
            Big("ExitButton", Icons.Town, Theme.Blue, "Room_Town").OnClick(() => Scene.TapExitButton()),
            Big("MakeoverButton", Icons.Decorate, Theme.Pink, "Room_Decorate").OnClick(() => Scene.TapMakeoverButton()),
            Big("NuigurumiButton", Icons.Staff, Theme.Gold, "Room_Staff").OnClick(() => Scene.TapNuigurumiButton()),
            Big("CookingButton", Icons.Cook, Theme.Mint, "Room_Cook").OnClick(() => Scene.TapCookingButton()),
            Big("ClosetButton", Icons.Clothes, Theme.Lilac, "Room_Closet").OnClick(() => Scene.TapClosetButton())
        );

    /// <summary>It stays when the rest has gone, and drops into the corner.</summary>
    private static Node HideButton(Animator animator)
    {
        var button = Small("HideButton", Icons.Down, Theme.Cream).OnClick(() => Scene.TapHideButton());
        var arrow = button.GetInChildren<Image>()!;
        animator.Follow(RoomSceneManager.TemporaryHideFlag, Drop, ease: Ease.InOut);
        return button.BottomLeft(Inset, AboveBar).Fades(by: animator);

        void Drop(float hidden)
        {
            button.BottomLeft(Inset, Maths.Lerp(AboveBar, Inset, hidden));
            arrow.Sprite = Sprites.Find(hidden > 0.5f ? Icons.Up : Icons.Down);
        }
    }

    /// <summary>The ID is covered until asked for, as players share pictures of this screen.</summary>
    private static Node RoomIdButton(out Label roomId) =>
        Kit.Row("RoomId", gap: 8)
            .With(
                Small("RoomIdButton", Icons.Key, Theme.Cream).OnClick(() => Scene.TapRoomID()),
                Kit.Label(out roomId, Theme.SmallText + 2).Named("RoomIdText").Outlined().Hidden()
            );

    private static Node ExploreButtons(out Animator animator) =>
        Kit.Box("ExploreModeButtons")
            .Fill()
            .Hidden()
            .With(animator = new Animator())
            .With(
                Kit.RoundButton(out _, "ExploreEndButton", Icons.Exit, Theme.Pink)
                    .OnClick(() => Scene.TapExploreEndButton())
                    .BottomLeft(Inset, Inset)
            )
            .Fades(onHidden: node => node.Active = false);

    private static Node Big(string name, string icon, Color cloth, string code) =>
        Kit.RoundButton(out _, name, icon, cloth, code);

    private static Node Small(string name, string icon, Color cloth) =>
        Kit.RoundButton(out _, name, icon, cloth, size: SmallButton);
}
