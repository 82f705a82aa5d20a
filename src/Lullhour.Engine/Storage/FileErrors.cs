namespace Lullhour.Engine.Storage;

/// <summary>Tells the failures of a disk from the failures of a program.</summary>
public static class FileErrors
{
    /// <summary>Whether a file was missing, forbidden or locked, or its disk full or failing.</summary>
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;
}
