// The engine keeps one world per process: ./test runs shares of the classes in processes side by side instead.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TestCollectionOrderer("Quillory.Tests.ByName", "Quillory.Tests")]
