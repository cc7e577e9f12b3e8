/*
 * Shows the sample icons of KitSampler as cards in a bottom window with two tabs and a sort
 * button. Build only assembles the frame and attaches the window to it; Appear then draws the
 * cards. The handles of the tabs and the button are discarded, so nothing here reacts to them.
 */
namespace Quillory.Pilot;

/// <summary>The least that an item window is: it lists the common icons.</summary>
public sealed class SampleItemWindow : RoomBottomWindow
{
    private const int PageSize = 15;

    public static SampleItemWindow Build()
    {
        var frame = RoomBottomWindowView.Build("SampleItemWindow");
        frame.Header.With(
            Kit.Tabs(
                out _,
                "Kinds",
                RoomBottomWindowView.InnerWidth,
                Kit.Tab(out _, "All", "Common_All", Icons.Decorate),
                Kit.Tab(out _, "New", "Common_New", Icons.Sparkle)
            )
        );
        frame.Tools.With(Kit.RoundButton(out _, "Sort", Icons.Sort, Theme.Lilac, size: 64));
        return frame.Root.Add(new SampleItemWindow { Game = GameContext.Current, Frame = frame });
    }

    public override void Appear(Action? okAction = null, bool finishButtonHide = false)
    {
        base.Appear(okAction, finishButtonHide);
        DrawIcons();
    }

    public override void DrawIcons()
    {
        // Empties the area first, or each redraw would add its cards to the old ones.
        ClearIcons();
        IconLayoutArea.With(PageOf(KitSampler.IconNames, PageSize).Select(KitSampler.Card));
    }
}
