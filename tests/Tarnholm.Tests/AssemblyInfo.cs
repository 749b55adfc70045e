// The engine and the game keep one running scene in static state.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
