// Some of these start servers and processes of their own, on ports and folders that they pick: one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
