// Each test builds its own world with its own services, so tests run in parallel; the few that touch
// class-wide state join ClassWideCollection and run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
