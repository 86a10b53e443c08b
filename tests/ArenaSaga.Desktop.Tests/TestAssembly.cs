// The window tests drive real windows on one X display, clicking and capturing it: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
