// The framework, the advert manager and the developer log are class-wide, and nearly every test builds them: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
