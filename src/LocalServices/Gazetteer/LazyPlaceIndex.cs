namespace LocalServices.Gazetteer;

/// <summary>
/// The gazetteer, read on first use rather than at start: a run that never searches or names a place
/// pays nothing for it. Concurrent first users wait for the one read in progress.
/// </summary>
internal sealed class LazyPlaceIndex
{
    private readonly Lazy<PlaceIndex> index;
    private int loads;

    public LazyPlaceIndex(Func<PlaceIndex> load)
    {
        ArgumentNullException.ThrowIfNull(load);
        index = new Lazy<PlaceIndex>(
            () =>
            {
                Interlocked.Increment(ref loads);
                return load();
            },
            LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public PlaceIndex Value => index.Value;

    public bool IsLoaded => index.IsValueCreated;

    /// <summary>How many times the data was read (1 after any number of uses, unless a read failed).</summary>
    public int Loads => Volatile.Read(ref loads);
}
