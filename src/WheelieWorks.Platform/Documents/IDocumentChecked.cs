namespace WheelieWorks.Platform.Documents;

/// <summary>A component whose values must hold together or stay within bounds to work (a ground's step, a
/// spread's span). The document reader asks it once its fields are read and refuses the document with the
/// fault, so that every path that reads the document (the picker, --level, the load) refuses the same way.</summary>
public interface IDocumentChecked
{
    /// <summary>Why the values can't work, or null.</summary>
    string? Check();
}
