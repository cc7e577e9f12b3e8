// The engine and the game keep one world per process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TestCollectionOrderer("Quillory.Tests.ByName", "Quillory.Tests")]
