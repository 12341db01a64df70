namespace Runtime.Input;

/// <summary>Key state as of the current frame: which keys are held and which went down in this frame.</summary>
public sealed class Keyboard
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> downThisFrame = [];
    private readonly HashSet<Key> upThisFrame = [];
    private readonly Queue<(Key key, bool down)> queued = new();

    /// <summary>True only in the frame in which the key went down.</summary>
    public bool GetKeyDown(Key key) => downThisFrame.Contains(key);

    public bool GetKeyUp(Key key) => upThisFrame.Contains(key);

    public bool GetKey(Key key) => held.Contains(key);

    /// <summary>Hosts report key changes as they arrive; they take effect at the next frame's input step.</summary>
    public void Enqueue(Key key, bool down) => queued.Enqueue((key, down));

    /// <summary>A press and release in one go, as a test or a scripted run would send it.</summary>
    public void Tap(Key key)
    {
        Enqueue(key, true);
        Enqueue(key, false);
    }

    /// <summary>The frame loop's input step.</summary>
    public void BeginFrame()
    {
        downThisFrame.Clear();
        upThisFrame.Clear();
        while (queued.Count > 0)
        {
            var (key, down) = queued.Dequeue();
            if (down)
            {
                if (held.Add(key))
                {
                    downThisFrame.Add(key);
                }
            }
            else if (held.Remove(key))
            {
                upThisFrame.Add(key);
            }
            else if (downThisFrame.Contains(key))
            {
                upThisFrame.Add(key);
            }
        }
    }
}
