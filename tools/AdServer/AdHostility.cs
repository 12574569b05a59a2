namespace WheelieWorks.AdServer;

/// <summary>The ways a hostile server attacks the game, for its tests (--hostile KIND).</summary>
public enum AdHostility
{
    None,
    /// <summary>Every number of the documents but the app ids set to int.MaxValue (counts, versions, modes).</summary>
    Counts,
    /// <summary>Every picture a small PNG that declares 16000 × 16000 pixels.</summary>
    Bomb,
    /// <summary>Every picture the magic bytes of a PNG or JPEG followed by junk.</summary>
    Garbage,
    /// <summary>Documents naming thousands of picture names, new at every fetch, that all answer 404.</summary>
    Flood,
}
