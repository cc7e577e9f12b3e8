namespace Quillory.Tests;

/// <summary>The same rules on SQLite as a server keeps it: one connection for every transaction, each statement prepared once.</summary>
public sealed class SqliteServerStoreRules : SqliteStoreRules
{
    protected override bool KeepsOpen => true;
}
