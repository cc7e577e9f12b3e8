/*
 * Builds the node tree of the portfolio scene and wires its buttons to the manager. The animator
 * comes first, because the card, the editors and the bars show or hide by flags on it, and the
 * manager comes after the views, because it is handed their labels, buttons and panels. From then
 * on a tap calls the manager, the manager sets flags, and the views follow them. The whole scene
 * hangs on `SceneAppear`, which the manager sets in its first frame and clears in `CloseScene`.
 */
using static Quillory.Game.Online.PortfolioSceneManager;

namespace Quillory.Game.Online;

/// <summary>The portfolio scene: a dimmed room or town behind the card, its buttons, its editors and the list.</summary>
public static class PortfolioSceneView
{
    public static void Build(GameContext game)
    {
        var root = Kit.Canvas(SceneName, CanvasOrder.Overlay).With(new Animator()).Out(out Animator animator);
        var backdrop = Kit.Dim().BlocksTouches();
        var card = PortfolioCardView.Build();
        var colors = PortfolioEditorsView.Colors();
        var tags = PortfolioEditorsView.Tags();
        var photoBar = PortfolioEditorsView.PhotoBar(out var photoCancel);
        var list = PortfolioListView.Build(game, animator);
        var confirm = PortfolioListView.SaveConfirm(game, out var saveOk, out var saveCancel);
        // `BindCard` pairs these buttons with their actions by position, so a button added here
        // also needs a place in the call to `BindCard` and in its list of taps.
        var edit = Kit.ButtonBar(
            "EditButtons",
            Kit.RoundButton(out var close, "CloseButton", Icons.Close, Theme.Stone, "Common_Close"),
            Kit.RoundButton(out var colorEdit, "ColorEditButton", Icons.Palette, Theme.Pink, "PortfolioScene_Colors"),
            Kit.RoundButton(out var tagEdit, "TagEditButton", Icons.Pencil, Theme.Gold, "PortfolioScene_Tags"),
            Kit.RoundButton(out var photo, "CardPhotoButton", Icons.Camera, Theme.Blue, "PortfolioScene_Photo"),
            Kit.RoundButton(out var save, "SaveButton", Icons.Upload, Theme.Mint, "PortfolioScene_Save"),
            Kit.RoundButton(out var browse, "ListButton", Icons.List, Theme.Lilac, "PortfolioScene_List"),
            Kit.RoundButton(out var help, "HelpButton", Icons.Help, Theme.Wood, "Common_Help")
        );
        // Close, list and help appear in both bars under the same node names, but they are
        // separate buttons, and each needs a binding of its own.
        var browseBar = Kit.ButtonBar(
            "BrowseButtons",
            Kit.RoundButton(out var closeBrowsing, "CloseButton", Icons.Close, Theme.Stone, "Common_Close"),
            Kit.RoundButton(out var toList, "ListButton", Icons.List, Theme.Lilac, "PortfolioScene_List"),
            Kit.RoundButton(out var visit, "VisitButton", Icons.Walk, Theme.Mint, "PortfolioScene_Visit"),
            Kit.RoundButton(out var copy, "CopyButton", Icons.Swap, Theme.Gold, "PortfolioScene_Copy"),
            Kit.RoundButton(out var browseHelp, "HelpButton", Icons.Help, Theme.Wood, "Common_Help")
        );
        // Both bars share one flag, which the manager sets only while the card shows and no editor
        // is open. Which of the two bars is seen is not settled here; the manager receives both as
        // `EditButtons` and `BrowseButtons`.
        var bars = Kit.Box("Bars").Fill().With(edit, browseBar).Slides(ButtonsAppear, by: animator);
        // Each editor listens to its own flag, and `SetEditing` sets one and clears the rest.
        // `TAG_EDIT`, for example, sets "MainBlockEditTAG_EDIT": the tag panel slides in, while
        // the colour panel and photo bar stay away and the button bars leave. The list and the
        // confirm window are given no flag here; the list took the animator when it was built.
        var scene = Kit.Box("Scene")
            .Fill()
            .With(
                backdrop,
                card.Node.Top(108).Pops(MainBlockAppear, by: animator),
                colors.Node.Slides(EditFlag(ANIMATION_MAINBLOCK_EDIT.COLOR_EDIT), by: animator),
                tags.Node.Slides(EditFlag(ANIMATION_MAINBLOCK_EDIT.TAG_EDIT), by: animator),
                photoBar.Fades(EditFlag(ANIMATION_MAINBLOCK_EDIT.PHOTO_EDIT), by: animator),
                bars,
                list.Node,
                confirm.Node
            );
        // The manager's view properties are `required`, so a part left out here stops the build
        // instead of turning up as null in play.
        var manager = root.Add(
            new PortfolioSceneManager
            {
                Game = game,
                animator = animator,
                SizeText = card.Size,
                SeatCountText = card.Seats,
                MenuCountText = card.Menu,
                FurnitureCountText = card.Furniture,
                FurniturePriceText = card.Price,
                PortfolioTitleText = card.Title,
                OwnerNameText = card.Owner,
                DateText = card.Date,
                TagText = card.Tags,
                PhotoImage = card.Photo,
                EditButtons = edit,
                BrowseButtons = browseBar,
                CopyButton = copy,
                VisitButton = visit,
                EditingMark = card.EditingMark,
                BrowsingMark = card.BrowsingMark,
                MainColorImages = card.MainColorImages,
                SubColorImages = card.SubColorImages,
                MainColorTexts = card.MainColorTexts,
                SubColorTexts = card.SubColorTexts,
                MainSide = colors.Main,
                SubSide = colors.Sub,
                TagSelectScroll = tags.Tags,
                PortfolioTitleInputField = tags.Title,
                TagButtonTemplate = PortfolioEditorsView.TagButton,
                Backdrop = backdrop,
                portfolioList = list.List,
                portfolioList_saveConfirm = confirm,
            }
        );
        // The scene joins the root only now because its callback needs the manager. `CloseScene`
        // clears `SceneAppear`, the fade runs out, and `onHidden` calls `Destroy`, which unloads
        // the scene. Without this callback a closed scene would fade but stay loaded.
        root.With(scene.Fades(SceneAppear, onHidden: _ => manager.Destroy(), by: animator));
        // All seven are plain buttons, so the compiler cannot catch a wrong order: it must match
        // the taps listed in `BindCard`.
        BindCard(manager, close, colorEdit, tagEdit, photo, save, browse, help);
        BindBrowsing(manager, closeBrowsing, toList, visit, copy, browseHelp);
        BindEditors(manager, colors, tags, photoCancel);
        list.Back.Clicked += manager.TapListBackButton;
        // These two go to the confirm window itself, not to the manager.
        saveOk.Clicked += confirm.TapOkButton;
        saveCancel.Clicked += confirm.TapCancelButton;
    }

    private static void BindCard(PortfolioSceneManager manager, params Button[] buttons)
    {
        Action[] taps =
        [
            manager.TapCloseButton,
            manager.TapColorEditButton,
            manager.TapTagEditButton,
            manager.TapPhotoButton,
            manager.TapListSaveButton,
            manager.TapListBrowseButton,
            manager.TapHelpButton,
        ];
        // `Zip` pairs by position and stops at the shorter side. The third button, `tagEdit`, gets
        // the third action, `TapTagEditButton`; a button with no action to match would be left
        // dead without any error.
        foreach (var (button, tap) in buttons.Zip(taps))
            button.Clicked += tap;
    }

    /// <summary>
    /// Five parameters of one type: swapping two in the call still compiles, but binds the wrong
    /// actions.
    /// </summary>
    private static void BindBrowsing(
        PortfolioSceneManager manager,
        Button close,
        Button toList,
        Button visit,
        Button copy,
        Button help
    )
    {
        close.Clicked += manager.TapCloseButton;
        toList.Clicked += manager.TapListBrowseButton;
        visit.Clicked += manager.TapVisitButton;
        copy.Clicked += manager.TapCopyButton;
        help.Clicked += manager.TapHelpButton;
    }

    private static void BindEditors(
        PortfolioSceneManager manager,
        PortfolioEditorsView.ColorPanel colors,
        PortfolioEditorsView.TagPanel tags,
        Button photoCancel
    )
    {
        // The manager is given numbers that count from 1, so the first button sends 1 and not 0.
        // Each pass of the loop has its own `index`, so each handler keeps its own number.
        foreach (var (index, button) in colors.Main.Buttons.Index())
            button.Clicked += () => manager.TapMainColorButton(index + 1);
        foreach (var (index, button) in colors.Sub.Buttons.Index())
            button.Clicked += () => manager.TapSubColorButton(index + 1);
        // The value that the event carries is dropped, as the handlers take none; the manager
        // holds these same sides as `MainSide` and `SubSide`.
        colors.Main.Slider.Changed += _ => manager.ChangeMainColorSlider();
        colors.Sub.Slider.Changed += _ => manager.ChangeSubColorSlider();
        colors.Reset.Clicked += manager.TapColorEditResetButton;
        colors.Ok.Clicked += manager.TapColorEditOKButton;
        tags.Reset.Clicked += manager.TapTagResetButton;
        tags.Ok.Clicked += manager.TapTagEditOKButton;
        // The title has two handlers: one runs on each change while the player types, and the
        // other trims the text to its length once editing ends.
        tags.Title.Changed += _ => manager.OnValueChangedPortfolioTitleInputField();
        tags.Title.EditingEnded += _ => manager.OnEndEditPortfolioTitleInputField();
        tags.Title.Submits = tags.Ok;
        // The handler takes an argument, so it needs a lambda here where the other buttons take
        // the method itself.
        photoCancel.Clicked += () => manager.TapPhotoCancelButton(true);
    }
}
