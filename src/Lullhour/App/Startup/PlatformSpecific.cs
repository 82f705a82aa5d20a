namespace Lullhour.App;

/// <summary>A setting with one value for each store.</summary>
internal abstract class PlatformSpecific<T>(T? value = default)
{
    public T? Amazon { get; set; } = value;

    public T? Apple { get; set; } = value;

    public T? GooglePlay { get; set; } = value;

    public T? Standalone { get; set; } = value;

    /// <summary>The value for the store whose back ends the app runs.</summary>
    public T? Value
    {
        get => GooglePlay;
        set => GooglePlay = value;
    }
}
