using System.Data;
using System.Globalization;

namespace Quillory.Service;

/// <summary>How a store's transactions are begun and held, and how a statement names its values.</summary>
/// <param name="Begin">
/// Where statements are sent in batches, the statement that begins a transaction, sent with its first; none where the
/// store's own transactions are used.
/// </param>
/// <param name="RowLock">
/// What a query adds to hold the rows that it reads until its transaction ends; none where a transaction holds the whole
/// store already.
/// </param>
/// <param name="Positional">Whether values are named by their place ($1, $2…), or by a name of their own.</param>
internal sealed record StoreDialect(string? Begin, IsolationLevel Isolation, string RowLock, bool Positional)
{
    public bool Batches => Begin is not null;

    public string ParameterName(int index) =>
        Positional ? "" : string.Create(CultureInfo.InvariantCulture, $"@p{index}");

    public string Placeholder(int index) =>
        Positional
            ? string.Create(CultureInfo.InvariantCulture, $"${index + 1}")
            : string.Create(CultureInfo.InvariantCulture, $"@p{index}");
}
