using Xunit.Abstractions;

namespace Quillory.Tests;

/// <summary>Runs the test classes in the same order every time, so that a failure can be repeated.</summary>
public sealed class ByName : ITestCollectionOrderer
{
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(collection => collection.DisplayName, StringComparer.Ordinal);
}
