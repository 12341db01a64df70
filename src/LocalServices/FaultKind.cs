namespace LocalServices;

/// <summary>What a faulty endpoint does instead of answering normally.</summary>
public enum FaultKind
{
    /// <summary>Answer normally (after the fault's delay, if any).</summary>
    None,

    /// <summary>Answer with the fault's HTTP status code and a short text body.</summary>
    ErrorStatus,

    /// <summary>Answer 200 with a body that is not valid JSON.</summary>
    MalformedBody,

    /// <summary>Answer 200 with only the first half of the real body.</summary>
    TruncatedBody,

    /// <summary>Close the connection without any answer.</summary>
    DropConnection,
}
