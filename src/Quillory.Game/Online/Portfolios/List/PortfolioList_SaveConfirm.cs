/*
 * Open fills both cards, keeps the caller's two callbacks and raises the animator's Appear flag; a
 * tap then closes the dialog and hands the matching callback to the main thread. The handlers
 * share _OkTapped: Open clears it, an accepted OK sets it, and from then until the next Open both
 * buttons do nothing.
 */
namespace Quillory.Game.Online;

/// <summary>Before a save: the slot's old card beside the new one, with their dates, and the clovers in view.</summary>
public sealed class PortfolioList_SaveConfirm : Component
{
    private Action? _OkAction;
    private Action? _CancelAction;
    private bool _OkTapped;

    public required Animator animator { get; init; }
    public required PortfolioListBlock OldDataBlock { get; init; }
    public required PortfolioListBlock NewDataBlock { get; init; }
    public required Node EmptySlotBlock { get; init; }
    public required Label OldDataSaveDateText { get; init; }
    public required Label NewDataSaveDateText { get; init; }

    /// <summary>
    /// Follows the animator's flag, so it turns false as soon as Close is called, although the node
    /// itself stays active.
    /// </summary>
    public bool IsOpen => animator.GetBool(Motion.Appear);

    public void Open(
        PortfolioData? oldData,
        PortfolioData newData,
        Sprite? newPhoto,
        Action? OkAction,
        Action? CancelAction
    )
    {
        Node.Active = true;
        OldDataBlock.Node.Active = oldData is not null;
        EmptySlotBlock.Active = oldData is null;
        if (oldData is not null)
        {
            OldDataBlock.SetPortfolioData(oldData);
            OldDataSaveDateText.Text = PortfolioSceneManager.ShownDate(oldData.saveDate);
        }
        else
            OldDataSaveDateText.Text = "";
        // The new card's date is the player's present time, not newData.saveDate.
        NewDataSaveDateText.Text = PortfolioSceneManager.ShownDate(
            PortfolioSceneManager.DateNumber(NewDataBlock.Game.Player.Now())
        );
        NewDataBlock.SetPortfolioData(newData);
        NewDataBlock.ShowThumbnail(newPhoto);
        (_OkAction, _CancelAction, _OkTapped) = (OkAction, CancelAction, false);
        animator.SetBool(Motion.Appear, true);
        PlayerStatusWindow.Instance?.TemporaryHidden(false);
    }

    public void Close()
    {
        animator.SetBool(Motion.Appear, false);
        PlayerStatusWindow.Instance?.TemporaryHidden(true);
    }

    public void TapOkButton()
    {
        // Without an OK callback the tap is ignored and the dialog stays open. The flag is set
        // before the callback is queued, so a second tap cannot queue it twice.
        if (_OkAction is not { } ok || _OkTapped)
            return;
        _OkTapped = true;
        SoundManager.PlayOkSound(1);
        Utility.ActionWithMainThread(ok);
        Close();
    }

    public void TapCancelButton()
    {
        // Once OK is accepted, a late Cancel must not run as well. Cancel closes the dialog even
        // when it has no callback.
        if (_OkTapped)
            return;
        SoundManager.PlayNgSound(1);
        Close();
        if (_CancelAction is { } cancel)
            Utility.ActionWithMainThread(cancel);
    }
}
