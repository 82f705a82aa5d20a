namespace PimsyStudios.NativeUtilities.NativeWebView.Utilities;

/// <summary>At most one callback for each key.</summary>
internal sealed class CallbackHandler<T> where T : notnull
{
    private readonly Dictionary<T, Action?> m_NativeCallbacks = [];

    /// <exception cref="ArgumentException">The key has a callback already.</exception>
    public void Register(T key, Action? callback) => m_NativeCallbacks.Add(key, callback);

    public void Unregister(T key) => m_NativeCallbacks.Remove(key);

    public void Invoke(T key) => m_NativeCallbacks.GetValueOrDefault(key)?.Invoke();

    public void Clear() => m_NativeCallbacks.Clear();
}
