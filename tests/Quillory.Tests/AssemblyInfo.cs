// The engine and the game keep one world per process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
