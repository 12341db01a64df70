namespace Runtime.Input;

/// <summary>
/// Pointer and text events collected by the host between frames. The frame loop's input step hands them to
/// whoever routes them; until then nothing in the scene sees them.
/// </summary>
public sealed class InputQueue
{
    private readonly List<RawPointerEvent> pointers = [];
    private readonly List<RawTextEvent> texts = [];
    private readonly List<RawScrollEvent> scrolls = [];

    public void Add(RawPointerEvent e) => pointers.Add(e);

    public void Add(RawTextEvent e) => texts.Add(e);

    public void Add(RawScrollEvent e) => scrolls.Add(e);

    /// <summary>Takes the pointer events queued since the last call, oldest first.</summary>
    public RawPointerEvent[] TakePointers()
    {
        var taken = pointers.ToArray();
        pointers.Clear();
        return taken;
    }

    public RawTextEvent[] TakeTexts()
    {
        var taken = texts.ToArray();
        texts.Clear();
        return taken;
    }

    public RawScrollEvent[] TakeScrolls()
    {
        var taken = scrolls.ToArray();
        scrolls.Clear();
        return taken;
    }
}
