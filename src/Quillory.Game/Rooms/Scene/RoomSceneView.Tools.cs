/*
 * Builds the controls used while the room is edited: the see-through slider, the undo history, the
 * count of pieces and the selector for what a tap acts on. Each builder returns a node for the
 * canvas and hands its animators and controls out through parameters, which Build passes to the
 * manager in RoomScenePieces. From then on the manager steers them through animator flags and
 * numbers. Taps travel the other way, through Scene, which is looked up at the moment of the tap
 * because the manager is made after these buttons.
 */
namespace Quillory.Game.Rooms;

// While the room is edited its tools keep to the two top corners, which the walls leave free.
public static partial class RoomSceneView
{
    private const float FirstToolRow = 124;
    /// <summary>
    /// The second row starts below the first one's buttons and the tags hanging under them, with a
    /// gap of 14.
    /// </summary>
    private const float SecondToolRow = FirstToolRow + SmallButton + Kit.TagDrop + 14;

    /// <summary>
    /// Two animators come out of here: one for this whole box and one for the makeover part inside
    /// it, so the slider can show without the history and the count.
    /// </summary>
    private static Node EditingTools(out Animator animator, out Animator info, out Slider slider, out Label count)
    {
        var seeThrough = Kit.Pill("SeeThrough", 250, SmallButton, Theme.Cream)
            .BlocksTouches()
            .With(Kit.Icon(Icons.Eye, 44).Left(14), Kit.Slider(out slider, "TransparentSlider", width: 176).Right(10))
            .Tagged("Room_SeeThrough", 136)
            .TopRight(Inset, FirstToolRow);
        slider.WholeNumbers = true;
        return Kit.Box("EditingTools")
            .Fill()
            .With(animator = new Animator())
            .With(seeThrough, MakeoverInfo(out info, out count))
            .Fades();
    }

    private static Node MakeoverInfo(out Animator animator, out Label count)
    {
        var history = Kit.Row("History", SmallGap)
            .With(
                Small("UndoButton", Icons.Undo, Theme.Blue, "Room_Undo").OnClick(() => Scene.TapUndoButton()),
                Small("RedoButton", Icons.Redo, Theme.Blue, "Room_Redo").OnClick(() => Scene.TapRedoButton()),
                Small("UndoSwitchButton", Icons.Clock, Theme.Cream, "Room_History")
                    .OnClick(() => Scene.TapUndoSwitchButton())
                    .With(Kit.Icon(Icons.Close, 34).TopRight(-6, -4).Out(out var offMark))
            )
            .TopLeft(Inset, FirstToolRow);
        var pieces = Kit.Pill("Pieces", 170, 46, Theme.Cream)
            .With(
                Kit.Icon(Icons.Table, 34).Left(12),
                Kit.Label(out count, Theme.SmallText).Named("InteriorCount").Boxed(112, 34).Right(10)
            )
            .TopRight(Inset, SecondToolRow - 6);
        animator = new Animator();
        var panel = Kit.Box("MakeoverInfo").Fill().With(animator).With(history, pieces);
        // The cross on the clock is the reverse of the flag: at 1 it is scaled to nothing, at 0 it
        // has its full size.
        animator.Follow(RoomSceneManager.UndoEnableFlag, on => offMark.Scaled(1 - on));
        return panel;
    }

    /// <summary>Shows what a tap acts on, and unfolds into the three choices.</summary>
    private static Node TapModeSelector(out Animator selector)
    {
        // The local functions and lambdas below need the animator, and C# does not let them
        // capture an out parameter, hence the second variable.
        var animator = selector = new Animator();
        var current = Small("TapModeButton", Icons.Plush, Theme.Cream, "Room_TapMode")
            .OnClick(() => Scene.TapRoomTapModeSelector());
        // The search runs before the hand icon is attached further down, so it finds the picture
        // the button was built with.
        var picture = current.GetInChildren<Image>()!;
        var plush = Choice(RoomTapMode.Nuigurumi, Theme.Gold);
        var choices = Kit.Patch("TapModeChoices", 330, 136)
            .With(new Control())
            .With(new LineLayout { Spreads = true, Padding = new(8, 0) })
            .With(plush, Choice(RoomTapMode.Interior, Theme.Pink), Choice(RoomTapMode.Texture, Theme.Mint));
        var root = Kit.Box("TapModeSelector", SmallButton, SmallButton + 7).With(animator);
        return root.With(current.With(Kit.Icon(Icons.Hand, 32).Right(-16, 2)), choices)
            .With(new Fitting(Fit))
            .Fades()
            .With(choices.Pops(RoomSceneManager.ChoicesFlag, by: animator));

        void Fit()
        {
            // With None in the animator the button keeps the picture it last had.
            if ((RoomTapMode)animator.GetInteger(RoomSceneManager.TapModeNumber) is var mode and not RoomTapMode.None)
                picture.Sprite = Sprites.Find(IconOf(mode));
            plush.Require<Button>().Interactable = !animator.GetBool(RoomSceneManager.PlushForbiddenFlag);
            if (IsEditing())
            {
                // In MakeOver the history buttons hold the first row of this corner, so the
                // selector drops to the second. The instance cannot be null here, since IsEditing
                // has just matched it.
                root.TopLeft(
                    Inset,
                    RoomSceneManager.instance!.state == RoomSceneState.MakeOver ? SecondToolRow : FirstToolRow
                );
                choices.TopLeft(0, SmallButton + Kit.TagDrop + 16);
            }
            else
            {
                root.BottomLeft(Inset + SmallPitch, AboveBar);
                // The choices are placed relative to the root. The root stands at Inset +
                // SmallPitch, so shifting back by SmallPitch makes the panel start at Inset, and
                // it opens upwards from the bar.
                choices.BottomLeft(-SmallPitch, SmallButton + 16);
            }
        }
    }

    /// <summary>
    /// The node name and the text code are put together from the enum member's name, as in
    /// TapInteriorButton and Room_TapMode_Interior, so renaming a member changes both.
    /// </summary>
    private static Node Choice(RoomTapMode mode, Color cloth) =>
        Kit.RoundButton(out _, $"Tap{mode}Button", IconOf(mode), cloth, $"Room_TapMode_{mode}", SmallButton)
            .OnClick(() => Scene.TapRoomTapModeButton((int)mode));

    private static string IconOf(RoomTapMode mode) =>
        mode switch
        {
            RoomTapMode.Interior => Icons.Table,
            RoomTapMode.Texture => Icons.Paper,
            _ => Icons.Plush,
        };
}
