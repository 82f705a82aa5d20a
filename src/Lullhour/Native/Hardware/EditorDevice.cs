namespace Pimsy.Hardware;

/// <summary>A developer's computer, for which being internal has no meaning.</summary>
internal sealed class EditorDevice : IDevice
{
    public bool IsInternal
    {
        get => throw new InvalidOperationException();
        set => throw new InvalidOperationException();
    }

    public bool UseNetworkValidation => false;

    public string Name => Environment.MachineName;

    public void Log(string message) => Depimsy.Log(nameof(EditorDevice), message);

    public override string ToString() => $"{nameof(EditorDevice)} \"{Name}\"";
}
