// Each test starts the program under its own X server; one at a time keeps them from starving each other.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
