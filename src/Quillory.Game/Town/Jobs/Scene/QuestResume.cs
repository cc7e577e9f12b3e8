/*
 * Shows the plush picked for a job, or an empty form when there is none. Without a plush the name
 * is blank, the figure is hidden, the empty message appears and the OK button cannot be pressed.
 */
namespace Quillory.Game.Town;

/// <summary>The candidate's photo and self-introduction.</summary>
public sealed class QuestResume : Component
{
    public required Nuigurumi ResumeNuigurumi { get; init; }
    public required Label NuigurumiNameText { get; init; }
    public required Label NuigurumiPRText { get; init; }
    public required Node NuigurumiAddressText { get; init; }
    public required Node ResumeEmptyMsg { get; init; }
    public required Button OkButton { get; init; }

    public void Show(NuigurumiData? plush, string introduction)
    {
        NuigurumiAddressText.Active = OkButton.Interactable = plush is not null;
        ResumeEmptyMsg.Active = plush is null;
        NuigurumiNameText.Text = plush?.nuigurumiName ?? "";
        NuigurumiPRText.Text = introduction;
        ResumeNuigurumi.Node.Active = plush is not null;
        // The same plush again, as after a change of language, needs new words only, and those are
        // already written; its figure is not made over and does not jump.
        if (plush is null || plush == ResumeNuigurumi.data)
            return;
        ResumeNuigurumi.Become(plush);
        ResumeNuigurumi.StartAnimation(NuigurumiAction.MiniJump);
    }
}
