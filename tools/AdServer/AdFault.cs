namespace WheelieWorks.AdServer;

/// <summary>The ways a misbehaving server answers, for the game's tests.</summary>
public enum AdFault
{
    None,
    /// <summary>The right answer, a little late.</summary>
    Slow,
    /// <summary>Headers, then a body that trickles and never ends.</summary>
    Stall,
    /// <summary>A body shorter than its announced length, then the connection drops.</summary>
    CutOff,
    NotFound,
    ServerError,
    /// <summary>A web page where a document or picture was asked for.</summary>
    WrongContent,
    /// <summary>A body larger than any document or picture (5 MB).</summary>
    Huge,
    /// <summary>A redirect to a plain-http address elsewhere.</summary>
    Redirect,
}
