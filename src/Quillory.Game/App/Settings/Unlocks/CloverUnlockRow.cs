namespace Quillory.Game.App;

/// <summary>One limit with a button for each of its steps, of which only the next can be taken.</summary>
public sealed class CloverUnlockRow : Component
{
    public required CloverUnlock Unlock { get; init; }
    public required Label LimitText { get; init; }
    public required IReadOnlyList<(Button Button, Node PurchasedMark)> Steps { get; init; }

    public void Draw(PlayerData player)
    {
        var taken = Unlock.StepsTaken(player);
        foreach (var (index, (button, mark)) in Steps.Index())
            (button.Interactable, mark.Active) = (index == taken, index < taken);
        LimitText.Text = $"{Unlock.Limit(player)}";
    }
}
