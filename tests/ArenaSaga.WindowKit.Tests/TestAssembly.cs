// Every test draws through the class-wide window registry: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
