namespace Quillory.Game.Rooms;

public static class Paging
{
    /// <summary>The nearest page that a list has, its last page, and what is on the former. An empty list has page -1.</summary>
    public static (int Page, int LastPage, List<T> Items) Cut<T>(IReadOnlyList<T> items, int page, int pageSize)
    {
        var lastPage = (items.Count + pageSize - 1) / pageSize - 1;
        page = Math.Min(Math.Max(0, page), lastPage);
        return (page, lastPage, [.. items.Skip(page * pageSize).Take(pageSize)]);
    }
}
