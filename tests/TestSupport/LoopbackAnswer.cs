namespace TestSupport;

/// <summary>What the loopback server sends for one request; <see cref="Hang"/> accepts it and never answers.</summary>
public sealed record LoopbackAnswer(int Status, string Body, bool Hang = false)
{
    public static readonly LoopbackAnswer NotFound = new(404, "not found");

    public static readonly LoopbackAnswer Never = new(0, "", Hang: true);
}
