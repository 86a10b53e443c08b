// The game's class-wide objects (AppController.Instance, LevelManager's selection, the framework, the quality level) are process-wide: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
