// The framework and the advert manager are class-wide, and nearly every test builds them: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
