namespace Quillory.Game.Toolkit;

/// <summary>A page number between buttons that step and jump through the pages.</summary>
public sealed class Pager : Component
{
    /// <summary>A step that passes the end of any list.</summary>
    public const int Jump = 9999;

    /// <summary>Raised with -1, 1 or, from the outer buttons, a <see cref="Jump"/> either way.</summary>
    public event Action<int>? Turned;

    public required Label Number { get; init; }
    public required Button Previous { get; init; }
    public required Button Next { get; init; }
    public Button? First { get; init; }
    public Button? Last { get; init; }

    /// <summary>Both count from 0, and both are -1 for an empty list. A jump that one step would do is not offered.</summary>
    public void Show(int page, int lastPage)
    {
        Number.Text = $"{page + 1} / {lastPage + 1}";
        Previous.Interactable = page > 0;
        Next.Interactable = page < lastPage;
        First?.Interactable = page > 1;
        Last?.Interactable = page < lastPage - 1;
    }

    protected override void OnCreated()
    {
        Previous.Clicked += () => Turned?.Invoke(-1);
        Next.Clicked += () => Turned?.Invoke(1);
        First?.Clicked += () => Turned?.Invoke(-Jump);
        Last?.Clicked += () => Turned?.Invoke(Jump);
    }
}
