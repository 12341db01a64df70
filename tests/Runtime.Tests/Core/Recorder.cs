/*
 * Makes callback order visible to tests by appending "Tag.Method" to a list handed in by the
 * caller. Recorders given the same list interleave their entries, which shows their order relative
 * to each other. On request it also starts a routine from Start or throws from Update.
 */
using System.Collections;
using Runtime.Scene;

namespace Runtime.Tests.Core;

/// <summary>A component that writes every lifecycle call into a shared journal.</summary>
internal sealed class Recorder : Component
{
    public Recorder(List<string> journal, string tag)
    {
        Journal = journal;
        Tag = tag;
    }

    public List<string> Journal { get; }

    public string Tag { get; }

    /// <summary>
    /// Called in Start after the journal entry is written; null starts no routine.
    /// </summary>
    public Func<IEnumerator>? RoutineOnStart { get; set; }

    public bool ThrowInUpdate { get; set; }

    protected internal override void Awake() => Journal.Add($"{Tag}.Awake");

    protected internal override void OnEnable() => Journal.Add($"{Tag}.OnEnable");

    protected internal override void OnDisable() => Journal.Add($"{Tag}.OnDisable");

    protected internal override void Start()
    {
        Journal.Add($"{Tag}.Start");
        if (RoutineOnStart != null)
        {
            StartRoutine(RoutineOnStart());
        }
    }

    protected internal override void Update()
    {
        Journal.Add($"{Tag}.Update");
        // Checked after the entry is added, so an update that throws still appears in the journal.
        if (ThrowInUpdate)
        {
            throw new InvalidOperationException("boom");
        }
    }

    protected internal override void OnDestroy() => Journal.Add($"{Tag}.OnDestroy");
}
